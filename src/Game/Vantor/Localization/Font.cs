namespace Vantor.Localization;

// TODO(foundation): remove once the engine has its own
/// <summary>A font by name.</summary>
public sealed record Font(string Name)
{
    public static Font Default { get; } = new("Inter");
    public static IReadOnlyList<string> InstalledNames => [];
    public Texture? Texture => null;

    public static Font Builtin(string name) => new(name);

    public static Font FromInstalled(params IReadOnlyList<string> names) => new(names[0]);
}
