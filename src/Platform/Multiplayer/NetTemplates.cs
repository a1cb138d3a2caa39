namespace Sentrix.Platform;

/// <summary>The templates that may be created over the network. A peer can name no other.</summary>
public static class NetTemplates
{
    static Dictionary<string, Template> Templates => PerGame<Registry>.Value.Templates;

    public static void Register(string name, Template template) => Templates[name] = template;

    public static Template? Find(string name) => Templates.GetValueOrDefault(name);

    public static Template Get(string name) => Find(name) ?? throw new ArgumentException($"No networked template '{name}'.", nameof(name));

    sealed class Registry
    {
        public Dictionary<string, Template> Templates { get; } = [];
    }
}
