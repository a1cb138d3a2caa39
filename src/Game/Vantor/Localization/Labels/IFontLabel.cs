namespace Vantor.Localization;

/// <summary>A label that uses the current language's font.</summary>
public interface IFontLabel
{
    void Refresh();

    Entity GetTransform();
}
