/*
 * Holds the name list that GetRandomName draws from; while the list is empty, as before Init, it
 * returns an empty string instead of indexing.
 */
namespace Sentrix;

/// <summary>Names for the computer players of online battles.</summary>
public static class DataNames
{
    public static bool initialized;
    public static string[] name = [];

    public static void Init()
    {
        if (initialized) return;

        name = Sheet.Load("fake_names").Read(row => row.Text("name"));
        initialized = true;
    }

    public static string GetRandomName() => name.Length == 0 ? "" : name[Rng.Range(0, name.Length)];
}
