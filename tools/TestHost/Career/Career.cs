namespace Sentrix.TestHost;

/// <summary>
/// A player who pays nothing and watches no video, going through the campaign by its real menus. They buy up to each stage's
/// recommended strength, and after a loss replay the stage before it for silver.
/// </summary>
public sealed class Career(TestGame game)
{
    /// <summary>With more replays than this before one stage, the player is walled in.</summary>
    public const int MostReplays = 5;

    const float MenuSeconds = 60;

    static readonly string[] WaysOut = ["LevelUpPopup/Collect", "Briefing/Hint", "Calendar/Claim", "GiveUp"];

    /// <summary>Raised after each battle, with its stage.</summary>
    public event Action<int, BattleResult>? Fought;

    /// <summary>The last stage won.</summary>
    public int StageReached { get; private set; }

    public int Battles { get; private set; }
    public int Losses { get; private set; }
    public int LongestGrind { get; private set; }

    /// <summary>Plays a new player's first steps, which end with the first stages won.</summary>
    public void PlayTutorial()
    {
        new TutorialRoad(game).Play();
        StageReached = Global.highestStage - 1;
        Battles = StageReached + 1;
        ClearTheWay(IsInMenu, "the menu");
    }

    /// <summary>Plays on until a stage is won, or until one on the way has taken too many replays.</summary>
    public void PlayTo(int lastStage)
    {
        while (StageReached < lastStage && Conquer(StageReached + 1)) StageReached++;
    }

    bool Conquer(int stage)
    {
        for (var replays = 0; ; replays++)
        {
            LongestGrind = Math.Max(LongestGrind, replays);
            if (replays > MostReplays) return false;

            // Each loss makes them want a little more than is recommended.
            new Shopper(game, Press).BuyUpTo(DataStages.stage[stage - 1].overall * (1 + 0.03f * replays));
            if (Fight(stage)) return true;

            Fight(Math.Max(stage - 1, 1));
        }
    }

    bool Fight(int stage)
    {
        Launch(stage);
        new Autopilot(game.Profile.Seed + Battles++).Play(game, Sortie.LongestSeconds);
        var result = BattleResult.OfCurrentBattle();
        Fought?.Invoke(stage, result);
        if (result.End == BattleEnd.Stalled) throw new GameFailure($"Stage {stage} has stalled.");
        if (!result.Won) Losses++;

        Press(result.Won ? "Results/Continue" : "Results/Exit");
        ClearTheWay(IsInMenu, "the menu");
        return result.Won;
    }

    bool IsInMenu() => game.CanClick("BottomBar/Continue") || game.CanClick("Campaign/Left");

    void Launch(int stage)
    {
        var marker = $"Mission{stage}";
        for (var clicks = 0; !game.CanClick($"Campaign/{marker}"); clicks++)
        {
            if (clicks > MenuSeconds) throw new GameFailure($"There is no way to stage {stage}.");

            if (game.CanClick("SkipUnlocking")) game.Click("SkipUnlocking");
            else if (game.CanClick("Campaign/Left")) game.Click(Global.selectedStage + 1 > stage ? "Campaign/Left" : "Campaign/Right");
            else if (game.CanClick("BottomBar/Continue")) game.Click("BottomBar/Continue");
            else Dismiss();
            game.Wait(0.5f);
        }

        while (!game.Sees("Briefing/Battle")) game.Click($"Campaign/{marker}");
        Press("Briefing/Battle");
        if (game.CanClick("Popup/Left")) game.Click("Popup/Left");
        game.WaitUntil(() => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying());
    }

    void Press(string path)
    {
        ClearTheWay(() => game.CanClick(path), path);
        game.Click(path);
    }

    /// <summary>Waits for something, closing whatever keeps it from coming.</summary>
    void ClearTheWay(Func<bool> isThere, string what)
    {
        for (var second = 0; !game.TryWaitUntil(() => Time.Frame % 20 == 0 && isThere(), 1); second++)
        {
            if (second > MenuSeconds)
                throw new GameFailure($"{what} never came. On screen: {string.Join(" | ", Ui.VisibleTexts().Select(text => text.Value))}");

            if (second % 10 == 9 || game.IsAdShowing() || Array.Exists(WaysOut, game.CanClick)) Dismiss();
        }
    }

    void Dismiss()
    {
        if (game.IsAdShowing()) game.WatchAd();
        else if (Array.Find(WaysOut, game.CanClick) is { } button) game.Click(button);
        else game.Press(Key.Escape);
    }
}
