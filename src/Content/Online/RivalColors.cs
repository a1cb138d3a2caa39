namespace Sentrix.Content;

/// <summary>
/// Every online tank is a player's model, so a rival is repainted in the warm colour of its seat, with a disc of that colour under it and
/// an outline of it where it stands behind scenery: one's own tank is the only cool one, and no two rivals look alike.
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

        var seat = RivalPaint.Of(tank.multiTeam);
        RivalPaint.Paint(tank.Entity, tank.multiTeam);
        var shownThrough = tank.Entity.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(part => part.ShowThrough.A > 0);
        Silhouettes.Paint(shownThrough, seat.WithAlpha(Silhouettes.Rival.A));
        foreach (var paint in marker.Children) paint.Active = false;
        World.Spawn(MarkEffects.Disc(seat.WithAlpha(0.85f), DiscRadius), marker);
    }
}
