namespace Sentrix.ProvingGround;

/// <summary>Finds the tool's verbs, checks, picture sets and benches, so that adding a class is all it takes to add one.</summary>
static class Catalogue
{
    /// <summary>With <paramref name="only"/>, a comma-separated list, just the classes whose names contain one of its words.</summary>
    public static List<T> Of<T>(string? only = null) =>
    [
        .. typeof(Catalogue).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .Where(type => only is null || only.Split(',').Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
