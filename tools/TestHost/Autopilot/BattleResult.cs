namespace Sentrix.TestHost;

/// <summary>How a battle went. <paramref name="LifeLeft"/> is a share of the full life and armor.</summary>
public sealed record BattleResult(BattleEnd End, float Seconds, float LifeLeft, int Kills, int Objectives)
{
    public bool Won => End == BattleEnd.Won;

    /// <summary>The share of the defended object's life that is left, where there is one.</summary>
    public float? PostLeft { get; init; }

    /// <summary>Where the player's shells ended, where they were followed.</summary>
    public ShellEnds? Shells { get; init; }

    /// <summary>An enemy that wanted to drive and could not, and where.</summary>
    public string? StuckEnemy { get; init; }

    public static BattleResult OfCurrentBattle()
    {
        var battle = Gameplay.instance;
        var tank = battle.player;
        var end = !battle.IsEnded() ? BattleEnd.Stalled
            : battle.isWin ? BattleEnd.Won
            : !tank.isAlive ? BattleEnd.Destroyed
            : DefendObject.instance is { destroyed: true } ? BattleEnd.Overrun
            : BattleEnd.OutOfTime;
        var life = (tank.lifes + tank.armor) / (tank.maxLifes + tank.maxArmor);
        return new BattleResult(end, battle.gameplayTime, life, Global.tanksDestroyed, battle.missionCopleted.Count(met => met))
        {
            PostLeft = DefendObject.instance is { } post ? Math.Max(post.lifes, 0) / post.startLife : null,
        };
    }

    public override string ToString() =>
        $"{End} after {Seconds:0} s, life {LifeLeft * 100:0}%, {Kills} kills, {Objectives} objectives"
        + (PostLeft is { } post ? $", post {post * 100:0}%" : "")
        + (Shells is { } shells ? $", {shells}" : "");
}
