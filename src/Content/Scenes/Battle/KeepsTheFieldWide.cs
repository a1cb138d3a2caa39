namespace Sentrix.Content;

/// <summary>
/// Keeps as much of the field in view across the screen on a narrow window as on a wide one: below the widest shape that the battle is
/// drawn for, the view grows taller in place of narrower. On a 4:3 screen the gauges and buttons take more of the width, and without
/// this the tanks that the player fights at the sides would stand under them.
/// </summary>
sealed class KeepsTheFieldWide(Camera camera, CullingFovExpander culling, float fieldOfView, float narrowestAspect) : Component
{
    /// <summary>Before anything reads the camera for the frame.</summary>
    protected override int UpdateOrder => -100;

    /// <summary>The upright field of view, in degrees, that shows as much across as the given one does at the narrowest aspect.</summary>
    public static float UprightFor(float aspect, float fieldOfView, float narrowestAspect)
    {
        if (aspect >= narrowestAspect) return fieldOfView;

        var across = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * narrowestAspect;
        return float.RadiansToDegrees(2 * MathF.Atan(across / aspect));
    }

    protected override void OnUpdate() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        var wanted = UprightFor(camera.Aspect, fieldOfView, narrowestAspect);
        camera.FieldOfView = wanted;
        culling.defaultCameraFov = wanted;
    }
}
