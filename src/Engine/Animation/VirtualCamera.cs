namespace Sentrix.Engine;

/// <summary>A second point of view, which a real camera takes on by <see cref="Weight"/>.</summary>
public sealed class VirtualCamera : Component
{
    Vector3 restPosition, writtenPosition;
    Quaternion restRotation, writtenRotation;
    bool holdsOutput;

    /// <summary>The real camera's entity. Whoever else places it decides where it is at weight 0.</summary>
    public Entity? Output { get; set; }

    /// <summary>The cart it rides. Without one it stays where its entity is.</summary>
    public DollyCart? Cart { get; set; }

    public Entity? LookAt { get; set; }
    public Vector3 LookOffset { get; set; }

    /// <summary>0 leaves the real camera alone, 1 takes it over.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>When set, gives the weight by the cart's position on its track.</summary>
    public Curve? WeightAlongPath { get; set; }

    protected override void OnDisable() => Release();

    protected override void OnLateUpdate()
    {
        Release();
        if (Cart is not null)
        {
            Entity.Position = Cart.Point;
            Weight = WeightAlongPath?.Evaluate(Cart.PathPosition) ?? Weight;
        }

        if (LookAt.IsAlive()) Entity.LookAt(LookAt.Position + LookOffset);
        if (Weight > 0 && Output.IsAlive()) Blend(Output, MathF.Min(Weight, 1));
    }

    void Blend(Entity camera, float weight)
    {
        (restPosition, restRotation) = (camera.LocalPosition, camera.LocalRotation);
        camera.Position += (Entity.Position - camera.Position) * weight;
        camera.Rotation = Quaternion.Slerp(camera.Rotation, Entity.Rotation, weight);
        (writtenPosition, writtenRotation) = (camera.LocalPosition, camera.LocalRotation);
        holdsOutput = true;
    }

    /// <summary>Undoes the last blend, except where someone has placed the camera since.</summary>
    void Release()
    {
        if (holdsOutput && Output.IsAlive())
        {
            if (Output.LocalPosition == writtenPosition) Output.LocalPosition = restPosition;
            if (Output.LocalRotation == writtenRotation) Output.LocalRotation = restRotation;
        }

        holdsOutput = false;
    }
}
