using Sentrix.Content;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Tutorial;

public sealed class LockTests
{
    /// <summary>The tabs and buttons that a newcomer sees along the lessons and may try before the hand says so.</summary>
    static readonly Dictionary<string, MenuItem?> tried = new()
    {
        ["BottomBar/Store"] = MenuItem.Store,
        ["BottomBar/Upgrades"] = MenuItem.Upgrades,
        ["BottomBar/Tanks"] = MenuItem.Tanks,
        ["BottomBar/Crew"] = MenuItem.CrewMission,
        ["TopBar/Settings"] = null,
        ["TopBar/Back"] = null,
        ["TopBar/Silver"] = null,
        ["TopBar/Gold"] = null,
        ["Campaign/Right"] = null,
        ["MapPage1/Mission5"] = null,
    };

    [Fact]
    public void Along_the_lessons_every_control_that_a_tap_cannot_reach_says_why()
    {
        using var game = TestGame.Start(Profile.New);
        HashSet<string> silent = [];
        List<string> triedAt = [];
        void TryEach(string next)
        {
            if (!MenuController.instance.IsAlive() || World.Find<Spotlight>()?.Target is null) return;

            foreach (var (path, screen) in tried.Where(entry => game.Sees(entry.Key)))
            {
                // The tab of the open screen is the one that cannot be pressed.
                if (screen == MenuController.instance.CurrentMenuItem) continue;

                var control = game.Widget(path);
                var point = Ui.VisibleRect(control).Center;
                var beneathTheLesson = Ui.HitTestAll(point).Find(entity => entity.Name != "Wall");
                var bar = path.StartsWith("MapPage") ? control : game.Widget(path.Split('/')[0]);
                if (World.Find<Spotlight>()!.Target!.IsWithin(control) || beneathTheLesson?.IsWithin(bar) != true) continue;

                game.WaitUntil(() => !World.FindAll<TellsWhenTapped>().Exists(says => says.Speaking), 3);
                var before = (MenuController.instance.CurrentMenuItem, game.Save.tutorial);
                game.QuickClickAt(point).Wait(0.1f);
                if ((MenuController.instance.CurrentMenuItem, game.Save.tutorial) != before) return;
                triedAt.Add($"{path} {game.Save.tutorial}");
                if (!World.FindAll<TellsWhenTapped>().Exists(says => says.Speaking)) silent.Add($"{path} at step {game.Save.tutorial}");
            }
        }

        new TutorialRoad(game) { BeforeMove = TryEach }.Play();
        Assert.True(silent.Count == 0, string.Join("\n", silent));
        File.WriteAllLines("/tmp/garage-tried.txt", triedAt);
    }
}
