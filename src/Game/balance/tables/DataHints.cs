namespace Sentrix;

/// <summary>The text keys of the playing hints.</summary>
public static class DataHints
{
    public static bool initialized;
    public static List<string> hint = [];

    public static void Init()
    {
        if (initialized) return;

        hint = [.. Sheet.Load("hints_texts").Select(row => row.Text("text"))];
        initialized = true;
    }
}
