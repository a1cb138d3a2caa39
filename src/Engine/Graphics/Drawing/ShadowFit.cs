namespace Sentrix.Engine;

/// <summary>Finds the part of the world that a picture's shadows must cover. Sizes move in steps, so that edges do not crawl.</summary>
static class ShadowFit
{
    const float CasterReach = 40;
    const float FarthestGround = 60;
    const float GroundSizeStep = 4;
    const float GroundSnaps = 32;

    /// <summary>Slides a point along the sunlight down to the ground; its y becomes its height above the ground.</summary>
    public static Matrix4x4 OntoGround(Lighting lighting)
    {
        var slope = lighting.SunDirection / Math.Max(-lighting.SunDirection.Y, 0.2f);
        return Matrix4x4.CreateTranslation(0, -lighting.GroundHeight, 0) * (Matrix4x4.Identity with { M21 = slope.X, M23 = slope.Z });
    }

    /// <summary>A view straight down on the ground that the camera sees.</summary>
    public static Matrix4x4 GroundView(Camera camera, float groundHeight)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            var origin = camera.ViewportToWorld(new Vector3(corner % 2, corner / 2, 0));
            var step = camera.ViewportToWorld(new Vector3(corner % 2, corner / 2, 1)) - origin;
            float depth = step.Y < 0 ? Math.Clamp((groundHeight - origin.Y) / step.Y, 0, FarthestGround) : FarthestGround;
            (min, max) = (Vector3.Min(min, origin + step * depth), Vector3.Max(max, origin + step * depth));
        }

        var size = Ceiling(((max - min) * 1.1f + Vector3.One) / GroundSizeStep) * GroundSizeStep;
        var centre = Vector3.Round((min + max) / 2 / size * GroundSnaps) * size / GroundSnaps;
        return new Matrix4x4(
            2 / size.X, 0, 0, 0,
            0, 0, 0, 0,
            0, 2 / size.Z, 0, 0,
            -2 * centre.X / size.X, -2 * centre.Z / size.Z, 0.5f, 1);
    }

    /// <summary>The sun's view of whatever is both drawn and near enough to the camera.</summary>
    public static Matrix4x4 SunView(Camera camera, Lighting lighting, List<DrawItem> visible)
    {
        var up = Math.Abs(lighting.SunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, lighting.SunDirection, up);

        Vector3 min = new(float.MaxValue), max = new(float.MinValue), drawnMin = min, drawnMax = max;
        for (int corner = 0; corner < 8; corner++)
        {
            float depth = corner < 4 ? camera.Near : Math.Min(camera.Far, lighting.ShadowDistance);
            var point = Vector3.Transform(camera.ViewportToWorld(new Vector3(corner % 2, corner / 2 % 2, depth)), view);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        foreach (var item in visible)
        {
            var box = item.Bounds.Transformed(view);
            (drawnMin, drawnMax) = (Vector3.Min(drawnMin, box.Min), Vector3.Max(drawnMax, box.Max));
        }

        min = -Ceiling(-Vector3.Max(min, drawnMin));
        max = Vector3.Max(Ceiling(Vector3.Min(max, drawnMax)), min + Vector3.One);
        return view * Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, min.Z - CasterReach, max.Z + 1);
    }

    static Vector3 Ceiling(Vector3 value) => Vector3.Round(value, MidpointRounding.ToPositiveInfinity);
}
