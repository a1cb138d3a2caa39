namespace Vantor.Localization.Support;

/// <summary>Loads and holds fonts that a language needs besides its main one. Needs a constructor without arguments.</summary>
public abstract class CustomFontKeeper
{
    public abstract string Name { get; }

    public abstract void LoadFont(string path);

    public abstract void UnloadAllFonts();
}
