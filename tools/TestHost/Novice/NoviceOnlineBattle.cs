namespace Sentrix.TestHost;

/// <summary>
/// One online battle of a newcomer without a server, so against computer players alone: just past the tutorial, with the first tank
/// and the tutorial's shield, entered by the menu's button. The newcomer has no objective of its own: it fights what it sees.
/// </summary>
public sealed record NoviceOnlineBattle
{
    /// <summary>Longer than any match can last, the countdown before it and the overcharge included.</summary>
    const float LongestSeconds = 400;

    public int Seed { get; init; } = 1;

    /// <summary>The newcomer touches neither the keys nor the pointer in the battle.</summary>
    public bool Idle { get; init; }

    public OnlineResult Fight()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Seed = Seed });
        game.WaitUntil(() => !Scenes.IsLoading);
        Loadout.EquipShield();
        game.StartLocalMatch();

        var novice = new Novice(LivingRivals, () => null, Seed) { Idle = Idle };
        var battle = Gameplay.instance;
        var playedTicks = 0;
        for (var left = LongestSeconds * Time.TicksPerSecond; left > 0 && battle.IsAlive() && !battle.IsEnded(); left--)
        {
            novice.Act();
            if (battle.IsPlaying() && battle.player.isAlive) playedTicks++;
            game.Tick();
        }

        novice.LetGo();
        if (!battle.IsEnded()) throw new GameFailure($"the match was still on after {LongestSeconds} s");

        var match = MultiplayerGameplay.instance;
        var place = match.multiplayerResults.Count - match.multiplayerResults.LastIndexOf(battle.player.GetPlayerName());
        return new OnlineResult(battle.isWin, (float)playedTicks / Time.TicksPerSecond, place, match.endPosition);
    }

    /// <summary>The tanks of the other teams that still stand.</summary>
    static IEnumerable<Entity> LivingRivals()
    {
        var match = MultiplayerGameplay.instance;
        if (match?.playersTankController is not { } player) return [];

        return match.tanksList.Where(tank => tank.isAlive && tank.multiTeam != player.multiTeam && !match.IsPlayersTank(tank))
            .Select(tank => tank.Entity);
    }
}

/// <summary>How an online battle went for the player.</summary>
/// <param name="Seconds">How long the player's tank fought: until it died, or until the match ended.</param>
/// <param name="Place">The player's place in the ranking, from 1.</param>
/// <param name="RivalsLeft">The rivals still alive at the end.</param>
public sealed record OnlineResult(bool Won, float Seconds, int Place, int RivalsLeft)
{
    public override string ToString() =>
        $"{(Won ? "won" : "lost")} after {Seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} s, " +
        $"place {Place}, rivals left {RivalsLeft}";
}
