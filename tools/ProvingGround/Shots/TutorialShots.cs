namespace Sentrix.ProvingGround;

/// <summary>Each move of the tutorial, just before it is made, and a padlock of the lessons that has been asked why.</summary>
sealed class TutorialShots : IShotSet
{
    public void Take(Studio studio)
    {
        using (TestGame game = studio.Start(Profile.Newcomer))
        {
            int move = 0;
            new TutorialRoad(game) { BeforeMove = _ => studio.Shot($"tutorial-{++move:D2}-step-{game.Save.tutorial}") }.Play();
        }

        using TestGame asking = studio.Start(Profile.Newcomer);
        new TutorialRoad(asking).PlayUntil(() => asking.Save.hpUpgrade[0] == 1);
        asking.Press(Key.Escape).Wait(1).ClickAt(Ui.VisibleRect(MenuDownBelt.instance.tanksLock).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-says-why");
    }
}
