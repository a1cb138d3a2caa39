namespace Sentrix;

/// <summary>Turns a prop smoothly about its own upright axis.</summary>
public sealed class script_object_rotation : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 100;

    protected override void OnUpdate() => Entity.Rotate(new Vector3(0, speed * Time.Delta, 0));
}
