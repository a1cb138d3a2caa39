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

    /// <summary>As <see cref="Of{T}"/>, and a problem that names every class when <paramref name="only"/> matches none.</summary>
    public static List<T> Chosen<T>(string? only, Report report, string what)
    {
        var chosen = Of<T>(only);
        if (chosen.Count == 0)
        {
            var all = string.Join(", ", Of<T>().Select(item => item!.GetType().Name));
            report.Problem($"--only \"{only}\" names no {what}: give a word of one of {all}, or several with commas between them");
        }

        return chosen;
    }
}
