namespace Sentrix.Content;

/// <summary>
/// Fades a supply box, parachute and all, while it stands between the camera and the player's own tank, so that the tank is never
/// lost under it. Once it is clear it is whole again and draws as it always did.
/// </summary>
sealed class FadesOverPlayer : Component
{
    /// <summary>
    /// How much of the box is left to see while it covers the tank: a glimpse, since the canopy lies over the tank twice, its near
    /// and its far side, and the cords and the box below it add to that. Its shadow and its marker still tell where it comes down.
    /// </summary>
    public const float FadedAlpha = 0.15f;

    const float FadeSeconds = 0.2f;

    /// <summary>The share of the tank's outline on the screen that the box must cover before it gives way.</summary>
    const float CoveredShare = 0.1f;

    /// <summary>What the camera must see of the tank: a box round its origin on the ground, a little larger than the largest hull.</summary>
    static readonly Bounds TankBox = new(new Vector3(-0.75f, 0, -0.85f), new Vector3(0.75f, 1, 0.85f));

    // Kept from tick to tick, so that watching the tank allocates nothing.
    readonly List<MeshRenderer> parts = [];
    readonly List<(MeshRenderer Part, Material Whole)> fadedParts = [];
    readonly Material faded = new(Shader.Lit) { Blend = BlendMode.Alpha };
    readonly Action<MeshRenderer> gather;
    float alpha = 1;

    public FadesOverPlayer() => gather = part =>
    {
        if (part.Material.Blend == BlendMode.Opaque || part.Material == faded) parts.Add(part);
    };

    /// <summary>After the cameras have moved.</summary>
    protected override int UpdateOrder => 100;

    protected override void OnLateUpdate()
    {
        parts.Clear();
        Entity.ForEachInChildren(gather);
        alpha = Maths.MoveTowards(alpha, Covers() ? FadedAlpha : 1, Time.Delta / FadeSeconds);
        if (alpha < 1)
            Fade();
        else
            Restore();
    }

    /// <summary>Fades every solid part, the icon that hangs from the box once it has landed too.</summary>
    void Fade()
    {
        faded.Color = Color.White.WithAlpha(alpha);
        foreach (var part in parts)
        {
            if (part.Material == faded) continue;

            fadedParts.Add((part, part.Material));
            part.Material = faded;
        }
    }

    void Restore()
    {
        foreach (var (part, whole) in fadedParts)
            part.Material = whole;

        fadedParts.Clear();
    }

    bool Covers()
    {
        if (Gameplay.instance?.player.OrNull() is not { } player || parts.Count == 0) return false;

        var camera = Gameplay.instance.gameplayCamera;
        var tank = OnScreen(camera, TankBox.Transformed(player.Entity.WorldMatrix));
        var box = OnScreen(camera, parts[0].Bounds);
        var nearest = camera.WorldToViewport(parts[0].Bounds.Center).Z;
        foreach (var part in parts)
        {
            var around = OnScreen(camera, part.Bounds);
            box = Rect.FromCorners(Vector2.Min(box.Min, around.Min), Vector2.Max(box.Max, around.Max));
            nearest = MathF.Min(nearest, camera.WorldToViewport(part.Bounds.Center).Z);
        }

        var covered = Overlap(box, tank);
        return nearest < camera.WorldToViewport(player.Entity.Position).Z && covered > CoveredShare * tank.Width * tank.Height;
    }

    static Rect OnScreen(Camera camera, Bounds bounds)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var point = camera.WorldToScreen(corner).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    static float Overlap(Rect a, Rect b)
    {
        var across = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        var down = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
