namespace Sentrix;

/// <summary>Stretches the aiming line as far as its ray reaches.</summary>
public sealed class ViewfinderScaler : Component
{
    RayCheck? rayCheck;

    protected override void OnStart() => rayCheck = Find<RayCheck>();

    protected override void OnPhysicsStep()
    {
        if (rayCheck.IsAlive()) Entity.LocalScale = Entity.LocalScale with { Y = rayCheck.UpdateRay() };
    }
}
