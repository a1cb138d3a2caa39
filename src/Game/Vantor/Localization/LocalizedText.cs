namespace Vantor.Localization;

/// <summary>One text in one language.</summary>
public sealed class LocalizedText
{
    public string id = "";
    public string text = "";

    /// <summary>Scales a label's font, for a translation that would not fit otherwise.</summary>
    public float sizeMod = 1;
}
