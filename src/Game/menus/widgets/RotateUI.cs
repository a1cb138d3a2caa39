/*
 * Turns its entity about the z axis by speed times frame time, whatever the frame rate.
 */
namespace Sentrix;

/// <summary>A spinner.</summary>
public sealed class RotateUI : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 360;

    public float RotationSpeed { get => rotationSpeed; set => rotationSpeed = value; }

    protected override void OnUpdate() => Entity.Rotate(0, 0, rotationSpeed * Time.Delta);
}
