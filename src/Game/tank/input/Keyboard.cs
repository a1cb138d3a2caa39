namespace Sentrix;

/// <summary>The heading that the driving keys, or a pad's left stick, ask for.</summary>
public sealed class Keyboard : Component
{
    public Vector3 bodyDirection;

    public static Keyboard? instance { get => field.OrNull(); set; }

    /// <summary>Before the desktop controls, which hold the drive stick by it in the same tick.</summary>
    protected override int UpdateOrder => -2;

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => bodyDirection = new Vector3(Input.Axis("Horizontal"), 0, Input.Axis("Vertical"));

    protected override void OnDestroy() => Entity.Destroy();
}
