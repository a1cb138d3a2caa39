using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Vantor.GoogleDriveAccess;

/// <summary>Every sheet the game knows, by internal name.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TSVFileList : IEnumerable<KeyValuePair<string, TSVFile>>
{
    [JsonProperty]
    public string? editorTSVStorageOverride;

    [JsonProperty]
    public string? externalTSVStorageOverride;

    [JsonProperty]
    public Dictionary<string, TSVFile> tsvs = new() { ["testfile"] = new TSVFile("testfile", "test-spreadsheet", "0") };

    public int Count => tsvs.Count;

    public TSVFile? this[string internalName] => tsvs.GetValueOrDefault(internalName);

    public static string GetTag() => "[TSVFileList] ";

    public static TSVFileList FromJson(string json)
    {
        var list = Json.Read<TSVFileList>(json);
        list.RefreshKeys();
        return list;
    }

    public string ToJson() => Json.Write(this, indented: true);

    public bool TryGetValue(string internalName, [MaybeNullWhen(false)] out TSVFile file) => tsvs.TryGetValue(internalName, out file);

    public void Add(TSVFile file) => tsvs.Add(file.internalName, file);

    public bool Remove(TSVFile file) => tsvs.Remove(file.internalName);

    public void RefreshKeys()
    {
        foreach (var (name, file) in tsvs) file.internalName = name;
    }

    public IEnumerator<KeyValuePair<string, TSVFile>> GetEnumerator() => tsvs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
