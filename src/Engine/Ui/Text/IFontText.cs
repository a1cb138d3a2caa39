namespace Sentrix.Engine;

/// <summary>Words drawn in a font at a size, whether on the screen (<see cref="Text"/>) or in the world (<see cref="WorldText"/>).</summary>
public interface IFontText
{
    string Value { get; set; }
    Font Font { get; set; }
    int FontSize { get; set; }
}
