using Game;

namespace Sentrix.ProvingGround;

/// <summary>The rate windows with what follows them, and the local profile.</summary>
sealed class ServiceShots : IShotSet
{
    public void Take(Studio studio)
    {
        using TestGame game = studio.Start(Profile.AfterTutorial);
        Show("rate-plain", Rater.instance.raterWindow);
        Show("rate-reward", Rater.instance.raterWindow2);
        Entity canvas = World.Spawn(Containers.CanvasRoot("Follow-ups", 300));
        Show("rate-feedback", World.Spawn(RaterScreens.Feedback(out _), canvas));
        Show("rate-claim", World.Spawn(RaterScreens.Claim(out _), canvas));
        GameServices.ShowAchievements();
        game.Wait(1);
        studio.Shot("account");

        void Show(string name, Entity window)
        {
            // A question is held while the menu settles, and then pops in.
            window.Active = true;
            game.Tick(1);
            game.WaitUntil(() => window.Active).Wait(1);
            studio.Shot(name);
            window.Active = false;
        }
    }
}
