namespace Vantor.Localization.Extensions.Printables;

/// <summary>Whether a collection is printed on one line or an element a line.</summary>
public enum PrintDir
{
    Horizontal,
    Vertical,
}
