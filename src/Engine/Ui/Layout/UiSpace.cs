namespace Sentrix.Engine;

/// <summary>Maps between an entity's own units and the screen.</summary>
static class UiSpace
{
    public static Matrix3x2 ToScreen(Entity entity) => ToScreen(entity, entity.FindInParents<Canvas>()?.Root.Camera);

    /// <summary>Without a camera the world is the screen. With one the mapping is exact for what faces it.</summary>
    public static Matrix3x2 ToScreen(Entity entity, Camera? camera)
    {
        ref readonly var world = ref entity.WorldMatrix;
        if (camera == null) return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);

        // A long step, because one unit can be too small a part of the world for single precision.
        const float Step = 64;
        var origin = camera.WorldToScreen(world.Translation);
        if (origin.Z <= 0) return default;

        var right = (camera.WorldToScreen(entity.TransformPoint(Vector3.UnitX * Step)) - origin) / Step;
        var up = (camera.WorldToScreen(entity.TransformPoint(Vector3.UnitY * Step)) - origin) / Step;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }

    public static Rect Around(Rect local, Matrix3x2 toScreen)
    {
        var centre = Vector2.Transform(local.Center, toScreen);
        var reach = Vector2.Abs(new Vector2(toScreen.M11, toScreen.M12)) * local.Width / 2
            + Vector2.Abs(new Vector2(toScreen.M21, toScreen.M22)) * local.Height / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }

    public static bool Covers(UiRect rect, Matrix3x2 toScreen, Vector2 point) =>
        Matrix3x2.Invert(toScreen, out var toLocal) && rect.LocalRect.Contains(Vector2.Transform(point, toLocal));
}
