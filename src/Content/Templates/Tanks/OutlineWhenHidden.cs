namespace Sentrix.Content;

/// <summary>
/// Lets a tank's outline show through scenery only while most of its hull and turret is out of the camera's sight. Under trees or
/// behind a house the outline shows it in its side's colour; an enemy behind a row of sandbags or a low wall, over which it stands
/// plainly in view, shows none, since an outline of its tracks painted over the wall's top would set the tank on the wall. The player's
/// own tank is the one thing never to lose, so it shows through much sooner: under the skirt of a pine, the edge of a roof or a wreck;
/// low cover before it turns see-through for it instead. A wreck shows none. Sits on the part that turns with the hull, whose origin is
/// on the ground.
/// </summary>
/// <param name="tank">The whole tank, whose own meshes do not hide it.</param>
/// <param name="size">Width, height and length of the model without its barrel.</param>
/// <param name="inPlay">Whether the tank still fights; a wreck shows no outline.</param>
/// <param name="own">Whether it is the player's own tank, which shows through from a smaller share hidden.</param>
public sealed class OutlineWhenHidden(Entity tank, Vector3 size, Func<bool> inPlay, Func<bool>? own = null) : Component
{
    /// <summary>
    /// From this share of the hull and turret out of sight the outline shows: the tank no longer reads by itself. Low cover in front
    /// hides up to a quarter of the points, a crown or a roof over the tank half of them or more.
    /// </summary>
    public const float ShownFromHiddenShare = 0.35f;

    /// <summary>
    /// From this share of the hull and turret out of sight the player's own tank shows: two of the points, which the lowest boughs of a
    /// pine over one corner of it or a wreck beside it already hide. Low cover before it, a wall or sandbags, turns see-through instead
    /// and is no longer in the way, so that no outline is painted over a wall's top as if the tank stood inside it.
    /// </summary>
    public const float OwnShownFromHiddenShare = 0.14f;

    /// <summary>
    /// The outline comes quickly, so that a tank driving under trees is not lost, and goes gently, so that one driving past a trunk
    /// does not flicker.
    /// </summary>
    const float FadeInSeconds = 0.1f, FadeOutSeconds = 0.25f;

    /// <summary>The player's own tank shows at once, as it drives under a crown, with no moment lost under it.</summary>
    const float OwnFadeInSeconds = 0.05f;

    /// <summary>
    /// Ticks between two looks along the lines of sight; the fade covers the wait. The player's own tank, only one, is looked at
    /// every tick.
    /// </summary>
    const int TicksBetweenLooks = 4, OwnTicksBetweenLooks = 1;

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
        .. HullSpots.Grid([-0.4f, 0, 0.4f], [-0.4f, 0, 0.4f], height: 0.45f),
        .. HullSpots.Grid([-0.15f, 0.15f], [-0.15f, 0.15f], height: 0.8f),
        new Vector3(0, 0.9f, 0),
    ];

    /// <summary>Every tank with an outline, so that the player's own can count the others that stand before it.</summary>
    static List<OutlineWhenHidden> tanks = [];

    readonly Vector3[] seen = new Vector3[Spots.Length];
    readonly List<MeshRenderer> outlined = [];
    readonly List<MeshRenderer> inTheWay = [];
    int untilLook;
    int untilSearch;
    bool shown;
    float strength;

    /// <summary>How strongly the outline is drawn now, 0 to 1.</summary>
    public float Strength => strength;

    /// <summary>Width, height and length of the model without its barrel.</summary>
    public Vector3 Size => size;

    /// <summary>Whether the tank still fights.</summary>
    public bool InPlay => inPlay();

    /// <summary>The solid parts of the tank, which draw its outline.</summary>
    public IReadOnlyList<MeshRenderer> Parts => outlined;

    protected override void OnStart()
    {
        FindOutlinedParts();
        Apply();
        tanks.Add(this);
    }

    protected override void OnDestroy() => tanks.Remove(this);

    protected override void OnLateUpdate()
    {
        var isOwn = own?.Invoke() == true;
        if (--untilLook <= 0)
        {
            untilLook = isOwn ? OwnTicksBetweenLooks : TicksBetweenLooks;
            shown = inPlay() && Camera.Main is { } camera && InView(camera) && MostlyHidden(camera, isOwn);
        }

        var wanted = shown ? 1 : 0;
        if (strength == wanted) return;

        var fadeIn = isOwn ? OwnFadeInSeconds : FadeInSeconds;
        strength = Maths.MoveTowards(strength, wanted, Time.UnscaledDelta / (shown ? fadeIn : FadeOutSeconds));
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

    /// <summary>
    /// Adds the parts of the other tanks close by, which show through scenery themselves and so are not among the solids found: an
    /// enemy that drives over the player's tank, as after a revive among them, hides it as a pine does, and the player's outline is
    /// drawn over that enemy.
    /// </summary>
    void AddTanksBefore(Vector3 middle)
    {
        const float Near = 3;

        foreach (var other in tanks)
        {
            if (other == this || !other.IsAlive() || !other.InPlay) continue;
            if (Vector3.DistanceSquared(other.Entity.Position, middle) > Near * Near) continue;

            inTheWay.AddRange(other.outlined);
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
    bool MostlyHidden(Camera camera, bool isOwn)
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
            if (isOwn) AddTanksBefore(middle);
        }

        var enough = isOwn ? OwnShownFromHiddenShare : ShownFromHiddenShare;
        return Graphics.HiddenShare(eye, seen, inTheWay, enough: enough) >= enough;
    }
}
