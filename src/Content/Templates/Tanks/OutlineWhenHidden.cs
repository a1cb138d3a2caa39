namespace Sentrix.Content;

/// <summary>
/// Lets a tank's outline show through scenery only while most of its hull and turret is out of the camera's sight. Under trees or
/// behind a house the outline shows it in its side's colour; behind a row of sandbags or a low wall, over which the tank stands
/// plainly in view, it does not, since an outline of its tracks painted over the wall's top would set the tank on the wall. A wreck
/// shows none. Sits on the part that turns with the hull, whose origin is on the ground.
/// </summary>
/// <param name="tank">The whole tank, whose own meshes do not hide it.</param>
/// <param name="size">Width, height and length of the model without its barrel.</param>
/// <param name="inPlay">Whether the tank still fights; a wreck shows no outline.</param>
public sealed class OutlineWhenHidden(Entity tank, Vector3 size, Func<bool> inPlay) : Component
{
    /// <summary>
    /// From this share of the hull and turret out of sight the outline shows: the tank no longer reads by itself. Low cover in front
    /// hides up to a quarter of the points, a crown or a roof over the tank half of them or more.
    /// </summary>
    public const float ShownFromHiddenShare = 0.35f;

    /// <summary>
    /// The outline comes quickly, so that a tank driving under trees is not lost, and goes gently, so that one driving past a trunk
    /// does not flicker.
    /// </summary>
    const float FadeInSeconds = 0.1f, FadeOutSeconds = 0.25f;

    /// <summary>Ticks between two looks along the lines of sight; the fade covers the wait.</summary>
    const int TicksBetweenLooks = 4;

    /// <summary>
    /// Looks between two searches for the scenery that might stand in the way, and how far round the lines of sight it is sought:
    /// farther than a tank drives, with the camera behind it, in that time.
    /// </summary>
    const int LooksBetweenSearches = 6;
    const float SearchMargin = 2;

    /// <summary>
    /// Points on the upper hull and on the turret, as shares of the model's size from its middle on the ground: the tracks are left
    /// out, since grass, stones and low walls hide them without hiding the tank.
    /// </summary>
    static readonly Vector3[] Spots =
    [
        .. from across in new[] { -0.4f, 0, 0.4f }
           from along in new[] { -0.4f, 0, 0.4f }
           select new Vector3(across, 0.45f, along),
        .. from across in new[] { -0.15f, 0.15f }
           from along in new[] { -0.15f, 0.15f }
           select new Vector3(across, 0.8f, along),
        new Vector3(0, 0.9f, 0),
    ];

    readonly Vector3[] seen = new Vector3[Spots.Length];
    readonly List<MeshRenderer> outlined = [];
    readonly List<MeshRenderer> inTheWay = [];
    int untilLook;
    int untilSearch;
    bool shown;
    float strength;

    /// <summary>How strongly the outline is drawn now, 0 to 1.</summary>
    public float Strength => strength;

    protected override void OnStart()
    {
        FindOutlinedParts();
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (--untilLook <= 0)
        {
            untilLook = TicksBetweenLooks;
            shown = inPlay() && Camera.Main is { } camera && InView(camera) && MostlyHidden(camera);
        }

        var wanted = shown ? 1 : 0;
        if (strength == wanted) return;

        strength = Maths.MoveTowards(strength, wanted, Time.UnscaledDelta / (shown ? FadeInSeconds : FadeOutSeconds));
        Apply();
    }

    /// <summary>Parts such as a fresh rocket rack are fitted during play, and are found again from time to time.</summary>
    /// <remarks>The list is filled again in place, without a search that makes a list of its own, so that a battle's tick allocates nothing.</remarks>
    void FindOutlinedParts()
    {
        outlined.Clear();
        tank.FindAllInChildren(outlined, includeInactive: true);
        outlined.RemoveAll(static part => part.ShowThrough.A <= 0);
    }

    void Apply()
    {
        foreach (var part in outlined)
        {
            if (part.IsAlive()) part.ShowThroughStrength = strength;
        }
    }

    /// <summary>Whether the tank is on the screen, or near enough to its edge to drive onto it before its outline could come.</summary>
    bool InView(Camera camera)
    {
        const float Margin = 0.1f;

        var spot = camera.WorldToViewport(Entity.Position);
        return spot.Z > 0 && spot.X > -Margin && spot.X < 1 + Margin && spot.Y > -Margin && spot.Y < 1 + Margin;
    }

    /// <summary>Whether scenery hides enough of the hull and turret from the camera for the outline to show.</summary>
    bool MostlyHidden(Camera camera)
    {
        var pose = Entity.WorldMatrix;
        var eye = camera.Entity.Position;
        for (int i = 0; i < Spots.Length; i++)
            seen[i] = Vector3.Transform(Spots[i] * size, pose);

        // Most of the scenery lies nowhere near the lines of sight, and is left out for a while at once.
        if (--untilSearch <= 0)
        {
            untilSearch = LooksBetweenSearches;
            FindOutlinedParts();
            inTheWay.Clear();
            var middle = Entity.TransformPoint(new Vector3(0, size.Y / 2, 0));
            Graphics.FindSolids(eye, middle, size.Length() / 2 + SearchMargin, camera.CullingMask, inTheWay, besides: tank);
        }

        return Graphics.HiddenShare(eye, seen, inTheWay, enough: ShownFromHiddenShare) >= ShownFromHiddenShare;
    }
}
