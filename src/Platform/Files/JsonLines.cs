namespace Sentrix.Platform;

/// <summary>A file in the data folder with one JSON record a line. When it is full it becomes "NAME.1.jsonl", and a new one is begun.</summary>
public sealed class JsonLines(string name, long maxBytes = 1 << 20)
{
    public string Path { get; } = System.IO.Path.Combine(App.DataFolder, name + ".jsonl");

    public void Append(object record)
    {
        string line = Json.Write(record) + "\n";
        DiskQueue.Enqueue(() =>
        {
            var file = new FileInfo(Path);
            file.Directory!.Create();
            if (file.Exists && file.Length >= maxBytes) file.MoveTo(System.IO.Path.ChangeExtension(Path, "1.jsonl"), overwrite: true);
            File.AppendAllText(Path, line);
        });
    }
}
