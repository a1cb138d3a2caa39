namespace Sentrix.Content;

/// <summary>
/// Turns low cover see-through while it stands between the camera and the player's own tank: a wall, a row of sandbags or a crate
/// that the tank stands right behind hides its nose and tracks, and the tank looks sunk into it, whether the rest shows plainly or its
/// outline is painted over the wall's top. Seen through the wall, the tank stands behind it. What stands higher than a tank, a house or
/// a tree, stays as it is, and the outline shows the tank through it. Sits on the part that turns with the hull, whose origin is on the
/// ground.
/// </summary>
/// <param name="tank">The whole tank, whose own meshes are no cover.</param>
/// <param name="size">Width, height and length of the model without its barrel.</param>
/// <param name="watched">Whether the tank is the player's own and still fights.</param>
public sealed class LowCoverStepsAside(Entity tank, Vector3 size, Func<bool> watched) : Component
{
    /// <summary>How much of a piece of cover is left to see while it stands before the tank: enough to show where the wall runs.</summary>
    public const float SeenShare = 0.4f;

    /// <summary>Cover whose top is no higher than this above the tank's ground is low: walls, sandbags, crates, fences and bushes.</summary>
    const float LowTop = 1.05f;

    const float FadeSeconds = 0.15f;

    /// <summary>How far round the line from the camera to the tank cover is sought.</summary>
    const float SearchMargin = 1;

    /// <summary>Points on the hull, as shares of the model's size from its middle on the ground: its nose, tail, sides and deck.</summary>
    static readonly Vector3[] Spots =
    [
        .. HullSpots.Grid([-0.4f, 0, 0.4f], [-0.45f, 0, 0.45f], height: 0.35f),
        new Vector3(0, 0.7f, 0),
    ];

    /// <summary>A piece of cover that stands aside: the material it had, the see-through copy it wears, and how much of it shows.</summary>
    sealed class StoodAside(Material whole)
    {
        public readonly Material Whole = whole;
        public readonly Material SeeThrough = whole.SeeThrough(1);
        public float Shown = 1;
    }

    // Kept from tick to tick, so that watching the tank allocates nothing once its cover is known.
    readonly Dictionary<MeshRenderer, StoodAside> aside = [];
    readonly List<MeshRenderer> near = [];
    readonly HashSet<MeshRenderer> inFront = [];
    readonly List<MeshRenderer> whole = [];
    readonly Vector3[] seen = new Vector3[Spots.Length];

    /// <summary>The pieces of cover that stand aside now, fading or faded.</summary>
    public IReadOnlyCollection<MeshRenderer> StandingAside => aside.Keys;

    /// <summary>After the cameras have moved.</summary>
    protected override int UpdateOrder => 100;

    protected override void OnLateUpdate()
    {
        inFront.Clear();
        if (watched() && Camera.Main is { } camera) FindCoverInFront(camera);

        foreach (var part in inFront)
        {
            if (aside.ContainsKey(part)) continue;

            var state = new StoodAside(part.Material);
            aside.Add(part, state);
            part.Material = state.SeeThrough;
        }

        var step = Time.UnscaledDelta / FadeSeconds;
        foreach (var (part, state) in aside)
        {
            // A crate that breaks takes its splinters' look, and is no longer ours to give back.
            if (!part.IsAlive() || part.Material != state.SeeThrough)
            {
                whole.Add(part);
                continue;
            }

            state.Shown = Maths.MoveTowards(state.Shown, inFront.Contains(part) ? SeenShare : 1, step);
            if (state.Shown >= 1)
            {
                part.Material = state.Whole;
                whole.Add(part);
            }
            else
            {
                state.SeeThrough.Color = state.Whole.Color.WithAlpha(state.Whole.Color.A * state.Shown);
            }
        }

        foreach (var part in whole) aside.Remove(part);
        whole.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var (part, state) in aside)
        {
            if (part.IsAlive() && part.Material == state.SeeThrough) part.Material = state.Whole;
        }

        aside.Clear();
    }

    void FindCoverInFront(Camera camera)
    {
        var pose = Entity.WorldMatrix;
        for (int i = 0; i < Spots.Length; i++)
            seen[i] = Vector3.Transform(Spots[i] * size, pose);

        var eye = camera.Entity.Position;
        var middle = Entity.TransformPoint(new Vector3(0, size.Y / 2, 0));
        near.Clear();
        Graphics.FindSolids(eye, middle, size.Length() / 2 + SearchMargin, camera.CullingMask, near, besides: tank);

        // Cover that already stands aside is see-through, no solid, and is looked at as well.
        near.AddRange(aside.Keys);
        var ground = tank.Position.Y;
        foreach (var part in near)
        {
            if (!part.IsAlive() || !part.IsRunning || part.Bounds.Max.Y - ground > LowTop || part.Entity.Find<SceneObject>() is null) continue;

            foreach (var point in seen)
            {
                if (!part.IsCrossedBy(eye, point)) continue;

                inFront.Add(part);
                break;
            }
        }
    }
}
