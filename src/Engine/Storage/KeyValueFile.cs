using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sentrix.Engine;

/// <summary>The file behind <see cref="Prefs"/>: one JSON object, replaced atomically off the main thread, with the last good copy kept.</summary>
sealed class KeyValueFile : EngineSystem
{
    readonly string? path = Runtime.Options.DataFolder is { } folder ? Path.Combine(folder, Prefs.FileName) : null;
    Dictionary<string, object>? unwritten;
    Task writing = Task.CompletedTask;
    volatile bool lastWriteFailed;

    public KeyValueFile()
    {
        if (path is null) return;

        if (TryRead(path, out var values))
        {
            Values = values;
            return;
        }

        if (File.Exists(path)) SetAside(path);
        if (TryRead(BackupPath, out values)) Values = values;
    }

    public Dictionary<string, object> Values { get; } = [];
    public bool Changed { get; set; }
    public string? DamagedCopy { get; private set; }
    public Action<string>? WriteFailed { get; set; }

    // Other systems may still store something while they shut down.
    public override int Order => int.MaxValue;

    string BackupPath => path + ".bak";

    public void Flush()
    {
        if (path is null || !(Changed || lastWriteFailed)) return;

        Changed = false;

        // A write that has not begun yet simply takes the newer values.
        if (Interlocked.Exchange(ref unwritten, new Dictionary<string, object>(Values)) is null)
        {
            writing = writing.ContinueWith(_ => Write(Interlocked.Exchange(ref unwritten, null)!), TaskScheduler.Default);
        }
    }

    public void WaitForWrites() => writing.Wait();

    public override void Shutdown() => WaitForWrites();

    void Write(Dictionary<string, object> values)
    {
        try
        {
            var sorted = new SortedDictionary<string, object>(values, StringComparer.Ordinal);
            AtomicFile.Write(path!, JsonConvert.SerializeObject(sorted, Formatting.Indented), BackupPath);
            lastWriteFailed = false;
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            if (!lastWriteFailed) Runtime.Post(() => Report(error));
            lastWriteFailed = true;
        }
    }

    void Report(Exception error)
    {
        Log.Warning($"The store could not be written: {error.Message}");
        WriteFailed?.Invoke(error.Message);
    }

    /// <summary>Moves an unreadable file out of the way, so that it is neither overwritten nor made the backup.</summary>
    void SetAside(string damaged)
    {
        DamagedCopy = $"{damaged}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(damaged, DamagedCopy, overwrite: true);
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            DamagedCopy = damaged;
        }

        Log.Warning($"The store could not be read. It is kept as {DamagedCopy}.");
    }

    static bool TryRead(string file, out Dictionary<string, object> values)
    {
        values = [];
        try
        {
            if (!File.Exists(file) || Json.Parse(File.ReadAllText(file)) is not JObject stored) return false;

            foreach ((string key, JToken? value) in stored)
            {
                if (value?.Type == JTokenType.String) values[key] = (string)value!;
                else if (value?.Type == JTokenType.Integer) values[key] = (int)value;
                else if (value?.Type == JTokenType.Float) values[key] = (float)value;
            }

            return true;
        }
        catch (Exception error) when (error is JsonException or OverflowException || AtomicFile.IsDiskTrouble(error))
        {
            return false;
        }
    }
}
