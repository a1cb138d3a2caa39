namespace Sentrix;

/// <summary>Names an entity by its place in the scene.</summary>
public static class TransformExtensions
{
    public static string GetPath(this Entity entity) => $"{entity.Parent?.GetPath()}/{entity.Name}";
}
