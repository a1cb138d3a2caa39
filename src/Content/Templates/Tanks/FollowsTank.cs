namespace Sentrix.Content;

/// <summary>
/// Keeps the words that pop up over a tank with that tank while they rise: a tank that drives on after a hit takes its number along,
/// so that the number never hangs over the empty ground where the tank was. The tank is the enemy or rival nearest to where the words
/// appeared; words with none near them, over the player's own tank, or whose tank is gone, stay where they are.
/// </summary>
public sealed class FollowsTank : Component
{
    /// <summary>How far along the ground from the words a tank may stand and still be the one they tell of: a shell bursts on the hull.</summary>
    const float Reach = 2;

    Entity? tank;
    Vector3 last;

    /// <summary>Before the words are moved clear of the player's tank, the bars and the window's edge.</summary>
    protected override int UpdateOrder => 101;

    protected override void OnStart()
    {
        tank = Nearest(Entity.Position);
        if (tank != null) last = tank.Position;
    }

    protected override void OnLateUpdate()
    {
        if (tank == null) return;
        if (!tank.IsAlive() || !tank.ActiveInHierarchy)
        {
            tank = null;
            return;
        }

        var moved = tank.Position - last;
        last = tank.Position;
        Entity.Position += moved with { Y = 0 };
    }

    /// <summary>The enemy or the online rival nearest to the point along the ground, within reach; null when none is.</summary>
    public static Entity? Nearest(Vector3 point)
    {
        Entity? nearest = null;
        Entity? own = null;
        float best = Reach;
        void Consider(Entity? candidate)
        {
            if (!candidate.IsAlive() || !candidate.ActiveInHierarchy) return;

            var apart = candidate.Position - point;
            var along = new Vector2(apart.X, apart.Z).Length();
            if (along > best) return;

            (nearest, best) = (candidate, along);
        }

        if (Gameplay.instance is { } battle && battle.IsAlive())
        {
            own = battle.player.OrNull()?.Entity;
            Consider(own);
        }

        if (ObjectsIndicator.instance is { } indicator && indicator.IsAlive())
        {
            for (int i = 0; i < indicator.enemy.Count; i++)
            {
                if (indicator.enemyActive[i]) Consider(indicator.enemy[i]);
            }
        }

        if (MultiplayerGameplay.instance is { } match && match.IsAlive())
        {
            foreach (var rival in match.tanksList) Consider(rival.OrNull()?.Entity);
        }

        // Words over the player's own tank stay put: they are set just above it, clear of it, and the tank driving under them as they
        // followed it would catch up with them before they could move clear again.
        return nearest == own ? null : nearest;
    }
}
