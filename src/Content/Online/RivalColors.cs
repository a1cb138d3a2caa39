namespace Sentrix.Content;

/// <summary>
/// Every online tank is a player's model, so a red disc under it, and a warm outline where it stands behind scenery, are what tell
/// a rival from one's own.
/// </summary>
sealed class RivalColors(TankController tank, Entity marker) : Component
{
    const float DiscRadius = 1.2f;

    protected override void OnStart() => StartSequence(Paint());

    IEnumerable<Wait> Paint()
    {
        // The tag comes once the tank knows whose it is.
        yield return Wait.Until(() => tank.lifebar != null);
        if (tank.multiControlable)
        {
            // The HUD has a name and a health bar of its own for this tank.
            foreach (var part in tank.lifebar!.lifebar.Children) part.Active = false;
            yield break;
        }

        var shownThrough = tank.Entity.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(part => part.ShowThrough.A > 0);
        Silhouettes.Paint(shownThrough, Silhouettes.Rival);
        foreach (var paint in marker.Children) paint.Active = false;
        World.Spawn(MarkEffects.Disc(Fx.Danger.WithAlpha(0.85f), DiscRadius), marker);
    }
}
