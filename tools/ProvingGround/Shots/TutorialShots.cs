namespace Sentrix.ProvingGround;

/// <summary>A new player's road, with a picture before every move.</summary>
sealed class TutorialShots : IShotSet
{
    public void Take(Studio studio)
    {
        using TestGame game = studio.Start(Profile.Newcomer);
        int move = 0;
        new TutorialRoad(game) { BeforeMove = _ => studio.Shot($"tutorial-{++move:D2}-step-{game.Save.tutorial}") }.Play();
    }
}
