/*
 * Turns its entity about Z, scaled by frame time so frame rate doesn't matter.
 */
namespace Sentrix;

/// <summary>A spinner.</summary>
public sealed class RotateUI : Component
{
    /// <summary>Degrees per second.</summary>
    public float RotationSpeed { get; set; } = 360;

    protected override void OnUpdate() => Entity.Rotate(0, 0, RotationSpeed * Time.Delta);
}
