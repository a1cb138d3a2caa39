namespace Sentrix.Content;

/// <summary>
/// Keeps the bars and name tags of tanks that stand close from lying on one another. After every bar has gone to its tank, a bar
/// that would cover one lower on the screen rises above it, so that each name and health reads. Each bar still follows its own tank:
/// only how high above it the bar is drawn changes, and only while another is in the way.
/// </summary>
sealed class BarsApart(Text ownName) : Component
{
    const float Gap = 2;

    // Kept from tick to tick so that laying the bars out allocates nothing.
    readonly TankBarList tankBars = new();
    readonly List<Rect> placed = [];
    readonly Comparison<EnemyLifebar> lowestFirst = (a, b) => Ui.ScreenRect(a.lifebar).Y.CompareTo(Ui.ScreenRect(b.lifebar).Y);

    /// <summary>After every bar has gone to its tank.</summary>
    protected override int UpdateOrder => 101;

    protected override void OnLateUpdate()
    {
        var bars = tankBars.Under(Entity);
        placed.Clear();
        // The player's own name, online, is placed first and never moves: the others rise above it.
        if (ownName.Entity.ActiveInHierarchy) placed.Add(Ui.ScreenRect(ownName.Entity));

        bars.Sort(lowestFirst);
        foreach (var bar in bars)
        {
            if (!bar.lifebar.ActiveInHierarchy) continue;

            var rect = Ui.ScreenRect(bar.lifebar);
            float rise = Rise(rect);
            if (rise > 0) Lift(bar, rise);
            placed.Add(rect with { Y = rect.Y + rise });
        }
    }

    /// <summary>How far up the rect must go, in pixels, to clear every bar placed below it.</summary>
    float Rise(Rect rect)
    {
        float rise = 0;
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (var other in placed)
            {
                var lifted = rect with { Y = rect.Y + rise };
                if (!lifted.Overlaps(other)) continue;

                rise = other.YMax + Gap - rect.Y;
                moved = true;
            }
        }

        return rise;
    }

    /// <summary>Raises the bar by so many pixels, measuring how far one unit of the HUD's camera goes at this window size.</summary>
    static void Lift(EnemyLifebar bar, float pixels)
    {
        var before = Ui.ScreenRect(bar.lifebar).Y;
        bar.Entity.Position += Vector3.UnitY;
        var perUnit = Ui.ScreenRect(bar.lifebar).Y - before;
        bar.Entity.Position += Vector3.UnitY * (perUnit > 0 ? pixels / perUnit - 1 : 0);
    }
}
