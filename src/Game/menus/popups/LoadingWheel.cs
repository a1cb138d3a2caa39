/*
 * Adds up frame time until it reaches delay, then turns the entity in one jump by speed times
 * wheelVect, so speed is an amount per step and not per second.
 */
namespace Sentrix;

/// <summary>The loading screen's spinner, which turns in steps.</summary>
public sealed class LoadingWheel : Component
{
    public float speed = 320;
    public float delay = 0.1f;
    public Vector3 wheelVect = new(0, 0, -1);

    float currentDelay;

    protected override void OnUpdate()
    {
        currentDelay += Time.Delta;
        if (currentDelay < delay) return;

        currentDelay = 0;
        var step = speed * wheelVect;
        Entity.Rotate(step.X, step.Y, step.Z);
    }

    public void LoadingFinished() => Entity.Rotation = Quaternion.Identity;
}
