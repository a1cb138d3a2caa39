namespace Sentrix.Engine;

/// <summary>How a control's pictures are recoloured to show its state.</summary>
enum Shading
{
    Normal,
    Bright,
    Dark,
    Grey,
}
