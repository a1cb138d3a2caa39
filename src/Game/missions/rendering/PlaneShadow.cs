namespace Sentrix;

/// <summary>The shadow of a plane passing overhead: a flat card that slides off along its own up axis.</summary>
public sealed class PlaneShadow : Component
{
    public float speed = 10;

    protected override void OnStart()
    {
        Entity.SetParent(null);
        Entity.Destroy(5);
    }

    protected override void OnUpdate() => Entity.Position += Entity.Up * (speed * Time.Delta);
}
