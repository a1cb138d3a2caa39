namespace Sentrix.Content;

/// <summary>
/// Where the tanks of a battle show on the screen, the player's own among them, and the bars and names that stand over them: what a
/// marker or a banner must never lie on, since the player looks there first.
/// </summary>
static class TanksInSight
{
    /// <summary>Below this a bar has faded out of the way, and nothing needs to keep clear of it.</summary>
    const float Faded = 0.01f;

    /// <summary>Kept from call to call, so that finding the bars each tick allocates nothing.</summary>
    static readonly List<EnemyLifebar> bars = [];

    /// <summary>Fills the list with the box of every living tank that shows in the window, and of every bar or name shown over one.</summary>
    public static void Find(List<Rect> into, Camera battleCamera)
    {
        into.Clear();
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        void Add(Rect box)
        {
            if (!box.IsEmpty && box.Overlaps(window)) into.Add(box);
        }

        if (Gameplay.instance is { } battle && battle.IsAlive() && battle.player.IsAlive() && battle.player.isAlive)
            Add(SeeThroughPanels.Hull(battleCamera, battle.player.Entity.Position));

        if (ObjectsIndicator.instance is { } indicator)
        {
            for (int i = 0; i < indicator.enemy.Count; i++)
            {
                var enemy = indicator.enemy[i];
                if (indicator.enemyActive[i] && enemy.IsAlive() && enemy.ActiveInHierarchy) Add(SeeThroughPanels.Hull(battleCamera, enemy.Position));
            }
        }

        // Online, a rival's tank or a team-mate's may not be among the enemies that the indicator knows.
        if (MultiplayerGameplay.instance is { } match)
        {
            foreach (var tank in match.tanksList)
            {
                if (tank.IsAlive() && tank.isAlive && tank.Entity.ActiveInHierarchy) Add(SeeThroughPanels.Hull(battleCamera, tank.Entity.Position));
            }
        }

        if (Lifebars.instance is { } all)
        {
            bars.Clear();
            all.Entity.FindAllInChildren(bars);
            foreach (var bar in bars)
            {
                if (bar.lifebar.ActiveInHierarchy && Ui.Opacity(bar.lifebar) > Faded) Add(Ui.ScreenRect(bar.lifebar));
            }

            bars.Clear();
        }

        if (GameplayMenuController.instance is { } hud && hud.IsAlive() && hud.playersName.Entity is { ActiveInHierarchy: true } own
            && Ui.Opacity(own) > Faded)
        {
            Add(Ui.ScreenRect(own));
        }
    }

    /// <summary>Whether a part of the screen lies on any of the boxes found.</summary>
    public static bool AnyUnder(List<Rect> tanks, Rect place)
    {
        foreach (var tank in tanks)
        {
            if (tank.Overlaps(place)) return true;
        }

        return false;
    }
}
