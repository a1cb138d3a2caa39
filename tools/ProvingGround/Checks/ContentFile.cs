namespace Sentrix.ProvingGround;

/// <summary>A shipped file of the content, so that a problem can send the designer to the line that holds a name.</summary>
sealed class ContentFile
{
    readonly string[] lines;

    /// <summary>The resource is named as the game loads it, such as "Economy/items"; the file ending is the one on disk.</summary>
    public ContentFile(string resource, string ending)
    {
        File = $"src/Content/Resources/{resource}.{ending}";
        lines = Resources.Text(resource)!.Split('\n');
    }

    public string File { get; }

    /// <summary>The first line that holds the text, or the first line of all when none does.</summary>
    public int LineOf(string part) => Array.FindIndex(lines, line => line.Contains(part, StringComparison.Ordinal)) + 1 is > 0 and var line
        ? line
        : 1;

    /// <summary>The file and the line that holds the text, as a problem begins.</summary>
    public string At(string part) => $"{File}, line {LineOf(part)}";
}
