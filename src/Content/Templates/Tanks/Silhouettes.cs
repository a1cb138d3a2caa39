namespace Sentrix.Content;

/// <summary>The outlines in which tanks show through the trees and houses that stand between them and the camera.</summary>
static class Silhouettes
{
    /// <summary>The player's own tank: cool, like every model in the garage.</summary>
    public static readonly Color Own = Fx.Electric.WithAlpha(0.9f);

    /// <summary>Enemies and rivals: warm, like their paint.</summary>
    public static readonly Color Rival = Color.Hex(0xFF5A2E).WithAlpha(0.75f);

    public static void Paint(IEnumerable<MeshRenderer> renderers, Color color)
    {
        foreach (var renderer in renderers) renderer.ShowThrough = color;
    }

    /// <summary>
    /// Paints every mesh of a tank, its racks and side guns too: a part that did not show through would stand before the rest of it
    /// and show it through itself.
    /// </summary>
    public static void Paint(Entity tank, Color color) => Paint(tank.FindAllInChildren<MeshRenderer>(includeInactive: true), color);
}
