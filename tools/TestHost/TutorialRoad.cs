namespace Sentrix.TestHost;

/// <summary>A new player who does as the game says: clicks where the hand points, reads each hint away, and fights.</summary>
public sealed class TutorialRoad(TestGame game)
{
    const int MostMoves = 200;

    /// <summary>What is pressed without a hand: the one amber button of a dialog, or its free way out.</summary>
    static readonly string[] mainActions =
    [
        "Consent/Accept", "HouseCard/Close", "LevelUpPopup/Collect", "Popup/Middle", "PausePanel/Resume", "Revive", "GiveUp",
        "Results/Continue", "Results/Restart",
    ];

    /// <summary>Called before each move with what is about to be clicked or played.</summary>
    public Action<string>? BeforeMove { get; init; }

    public bool IsOver =>
        game.Save.tutorial >= Global.tutorial2Finish && !Global.tutorial && MenuController.instance.IsAlive() && !SceneLoader.instance.IsAlive();

    /// <summary>Plays from wherever the game is to the menu after the third mission.</summary>
    public TestGame Play() => PlayUntil(() => IsOver);

    public TestGame PlayUntil(Func<bool> hasArrived)
    {
        for (int moves = 0; !hasArrived(); moves++)
        {
            if (moves > MostMoves) throw Stuck("The tutorial goes round in circles");
            if (!game.TryWaitUntil(() => hasArrived() || NextClick() is not null || IsFighting())) throw Stuck("Nothing is clearly next");
            if (hasArrived()) break;

            game.Wait(0.6f);
            if (NextClick() is { } control) Click(control);
            else if (IsFighting()) Fight(hasArrived);
        }

        return game;
    }

    static bool IsFighting() => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying() && Gameplay.instance.player.isAlive && Time.Scale > 0;

    Entity? NextClick()
    {
        if (World.Find<Spotlight>()?.Target is { } shown) return shown;

        var controls = Ui.Controls().Select(control => control.Entity).ToList();
        return controls.Find(control => control.Name == "Next" || (Gameplay.instance.IsAlive() && HasHand(control)))
            ?? mainActions.Where(game.CanClick).Select(game.Widget).FirstOrDefault(controls.Contains);
    }

    static bool HasHand(Entity control) =>
        World.FindAll<TutHandScript>().Exists(hand => Ui.Opacity(hand.Entity) > 0 && Ui.ScreenRect(control).Contains(Ui.ScreenRect(hand.Entity).Center));

    void Click(Entity control)
    {
        BeforeMove?.Invoke(control.Path);
        if (control.IsAlive() && control == NextClick()) game.ClickAt(Ui.VisibleRect(control).Center).Wait(0.3f);
    }

    void Fight(Func<bool> hasArrived)
    {
        BeforeMove?.Invoke("battle");
        if (!IsFighting()) return;

        var pilot = new Autopilot(Time.Frame);
        game.TryWaitUntil(() =>
        {
            if (!IsFighting() || GameplayTutorialController.instance.HoldsTheTank || hasArrived()) return true;

            pilot.Act();
            return false;
        }, Sortie.LongestSeconds);
        pilot.LetGo();
    }

    GameFailure Stuck(string how) => new(
        $"{how} at step {game.Save.tutorial} on {MenuController.instance?.CurrentMenuItem}. Controls: {string.Join(", ", Ui.Controls().Select(each => each.Entity.Path))}"
        + $"\nHands: {string.Join(", ", World.FindAll<TutHandScript>().Select(hand => hand.Entity.Path))}");
}
