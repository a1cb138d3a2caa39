namespace Sentrix.Engine;

/// <summary>A loaded set of entities that is unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<Entity> Roots => RootList;

    internal List<Entity> RootList { get; } = [];
}
