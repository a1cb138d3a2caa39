namespace Vantor.Localization;

/// <summary>Materials that draw glyphs, and so must follow the current font.</summary>
public sealed class LocalizationFontMaterials
{
    public Material?[] materials = [];

    public void SetFontTexture(Texture? texture)
    {
        foreach (var material in materials) material?.Texture = texture;
    }
}
