namespace Sentrix;

/// <summary>Keeps its entity at fixed world angles, however its parent turns.</summary>
public sealed class RotationLock : Component
{
    public Vector3 lockRot;

    // Late, because agents turn their tanks after the updates.
    protected override void OnLateUpdate() => Entity.Euler = lockRot;
}
