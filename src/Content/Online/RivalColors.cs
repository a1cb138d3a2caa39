namespace Sentrix.Content;

/// <summary>
/// Every online tank is a player's model, so a rival is repainted in the warm colour of its seat, with a disc of that colour under it and
/// an outline of it where it stands behind scenery: one's own tank is the only cool one, and no two rivals look alike.
/// </summary>
sealed class RivalColors(TankController tank, Entity marker) : Component
{
    const float DiscRadius = 1.2f;
    const float DiscAlpha = 0.85f;
    const float SeatCheckSeconds = 0.5f;
    const int NoSeat = -1;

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

        var parts = RivalPaint.ModelParts(tank.Entity);
        var shownThrough = tank.Entity.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(part => part.ShowThrough.A > 0).ToList();
        foreach (var paint in marker.Children) paint.Active = false;

        // In a room the seat may reach this copy after the tank itself: the paint follows it.
        Entity? disc = null;
        var painted = NoSeat;
        while (true)
        {
            if (tank.multiTeam != painted)
            {
                painted = tank.multiTeam;
                var colour = RivalPaint.Of(painted);
                RivalPaint.Paint(parts, painted);
                Silhouettes.Paint(shownThrough, colour.WithAlpha(Silhouettes.Rival.A));
                disc.OrNull()?.Destroy();
                disc = World.Spawn(MarkEffects.Disc(colour.WithAlpha(DiscAlpha), DiscRadius), marker);
            }

            yield return Wait.Seconds(SeatCheckSeconds);
        }
    }
}
