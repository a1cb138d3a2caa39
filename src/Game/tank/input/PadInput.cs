namespace Sentrix;

/// <summary>A game pad's aiming stick.</summary>
public sealed class PadInput
{
    public Vector2 PadJoy2() => new(Input.Axis("Horizontal2"), Input.Axis("Vertical2"));
}
