using Newtonsoft.Json.Linq;

namespace Sentrix.TestHost;

/// <summary>Reads and edits the store's file by hand, as a player with a text editor would.</summary>
public static class StoreFile
{
    /// <summary>The stored values by key, without the checksums that the game writes beside them.</summary>
    public static JObject Read(string text)
    {
        var values = new JObject();
        foreach (JProperty entry in ((JObject)Json.Parse(text)).Properties().Where(entry => !entry.Name.StartsWith('#')))
        {
            values[entry.Name] = entry.Value is JArray { Count: 2 } signed ? signed[0] : entry.Value;
        }

        return values;
    }

    /// <summary>
    /// Writes the values as an edited file: plain, like the files of versions before checksums, which are taken as they stand.
    /// </summary>
    public static void Edit(string dataFolder, Action<JObject> edit)
    {
        string path = Path.Combine(dataFolder, Prefs.FileName);
        JObject values = Read(File.ReadAllText(path));
        edit(values);
        File.WriteAllText(path, values.ToString());
    }
}
