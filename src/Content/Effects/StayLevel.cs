namespace Sentrix.Content;

/// <summary>Keeps an effect upright however its parent is turned, and optionally spinning or down on the ground.</summary>
public sealed class StayLevel : Component
{
    public bool onGround;
    public float degreesPerSecond;

    protected override void OnEnable() => Settle();

    protected override void OnLateUpdate() => Settle();

    void Settle()
    {
        Entity.Rotation = Maths.Euler(0, Time.Now * degreesPerSecond, 0);
        if (onGround && Entity.Parent is { } parent) Entity.Position = parent.Position with { Y = Fx.MarkHeight };
    }
}
