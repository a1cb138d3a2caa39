namespace Sentrix.Engine;

/// <summary>Names for the 32 layers by which physics and cameras tell entities apart. Layer 0 is "Default" and layer 5 "UI".</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Ui = 5;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    static readonly Dictionary<string, int> indices = new() { ["Default"] = Default, ["UI"] = Ui };

    public static void Define(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count);
        indices[name] = index;
    }

    public static int Index(string name) =>
        indices.TryGetValue(name, out int index) ? index : throw new ArgumentException($"No layer is named \"{name}\".", nameof(name));

    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names) mask |= 1 << Index(name);
        return mask;
    }

    public static string Name(int index) => indices.FirstOrDefault(pair => pair.Value == index).Key ?? "";
}
