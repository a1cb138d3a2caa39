namespace Sentrix;

/// <summary>Shows or hides several parts of a screen at once. A part that the scene does not have is skipped.</summary>
public static class Switches
{
    public static void On(params ReadOnlySpan<Entity?> parts) => Set(true, parts);

    public static void Off(params ReadOnlySpan<Entity?> parts) => Set(false, parts);

    public static void Set(bool active, params ReadOnlySpan<Entity?> parts)
    {
        foreach (var part in parts) part?.Active = active;
    }
}
