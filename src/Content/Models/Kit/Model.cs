using System.Collections.Concurrent;

namespace Sentrix.Content;

/// <summary>Turns drawings into entities. Each drawing is made once per process and is known by its name.</summary>
public static class Model
{
    static readonly ConcurrentDictionary<string, Mesh> Meshes = new();

    public static Mesh Mesh(string name, Action<MeshKit> draw) => Meshes.GetOrAdd(name, _ => Draw(draw).ToMesh(name));

    public static MeshKit Draw(Action<MeshKit> draw)
    {
        var kit = new MeshKit();
        draw(kit);
        return kit;
    }

    /// <summary>Something that may move, break or vanish.</summary>
    public static Entity Part(string name, Action<MeshKit> draw) => Show(name, Mesh(name, draw), Material.Lit);

    public static Entity Show(string name, Mesh mesh, Material material) =>
        new Entity(name).With(new MeshRenderer { Mesh = mesh, Material = material });

    public static Entity At(this Entity entity, Xyz position) => entity.At((float)position.X, (float)position.Y, (float)position.Z);
}
