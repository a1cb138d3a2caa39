namespace Sentrix.Content;

/// <summary>
/// Keeps a banner across the battle off the tanks and the bars over them: while it lies on one, it moves to the first of its places
/// that lies on none, or else to the one that lies on least, and it goes back to its first place each time it is shown. Its words and
/// the time it stays up are the banner's own; only where it stands changes.
/// </summary>
public sealed class KeepsOffTanks(Camera battleCamera, params (Anchor Edge, float Inwards)[] places) : Component
{
    /// <summary>A new place keeps this far from every tank, so that a tank rolling on does not send the banner off again at once.</summary>
    const float Margin = 16;

    /// <summary>Below this the banner has faded out, as the opening captions do once the battle is on, and hides nothing.</summary>
    const float Faded = 0.01f;

    readonly List<Rect> tanks = [];
    int shown;

    /// <summary>After the bars and the arrows have taken their places.</summary>
    protected override int UpdateOrder => 104;

    protected override void OnEnable()
    {
        shown = 0;
        MoveTo(0);
    }

    protected override void OnLateUpdate()
    {
        if (Ui.Opacity(Entity) < Faded) return;

        TanksInSight.Find(tanks, battleCamera);
        if (!TanksInSight.AnyUnder(tanks, Ui.ScreenRect(Entity))) return;

        int best = shown;
        float least = float.MaxValue;
        for (int i = 0; i < places.Length; i++)
        {
            MoveTo(i);
            Ui.UpdateLayout();
            float covered = Covered(Ui.ScreenRect(Entity).Grown(Margin));
            if (covered < least) (best, least) = (i, covered);
            if (covered == 0) break;
        }

        shown = best;
        MoveTo(best);
        Ui.UpdateLayout();
    }

    void MoveTo(int place) => Entity.Anchored(places[place].Edge, 0, places[place].Inwards);

    /// <summary>How much of the tanks and their bars a banner here would hide, in square pixels.</summary>
    float Covered(Rect banner)
    {
        float covered = 0;
        foreach (var tank in tanks)
        {
            if (!tank.Overlaps(banner)) continue;

            var part = tank.Intersect(banner);
            covered += part.Width * part.Height;
        }

        return covered;
    }
}
