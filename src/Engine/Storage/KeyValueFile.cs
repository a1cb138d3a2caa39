namespace Sentrix.Engine;

/// <summary>
/// The file behind <see cref="Prefs"/>, replaced atomically off the main thread, with the copy it replaced kept beside it. An entry
/// that is damaged or missing at start is taken from that copy, and a file that is not whole is moved aside, never overwritten.
/// </summary>
sealed class KeyValueFile : EngineSystem
{
    readonly string? path = Runtime.Options.DataFolder is { } folder ? Path.Combine(folder, Prefs.FileName) : null;
    readonly KeyValueCopy[] found = [];
    Unwritten? unwritten;
    Task writing = Task.CompletedTask;
    volatile bool lastWriteFailed;

    public KeyValueFile()
    {
        if (path is null) return;

        KeyValueCopy current = KeyValueCopy.Read(path), backup = KeyValueCopy.Read(BackupPath);
        found = [current, backup];
        foreach ((string key, object value) in current.Values) Values[key] = value;
        if (current.Whole || !current.Exists && !backup.Exists) return;

        Mend(current, backup);
    }

    public Dictionary<string, object> Values { get; } = [];
    public bool Changed { get; set; }
    public string? DamagedCopy { get; private set; }
    public StoreRepair? Repair { get; private set; }
    public Action<string>? WriteFailed { get; set; }

    // Other systems may still store something while they shut down.
    public override int Order => int.MaxValue;

    string BackupPath => path + ".bak";

    /// <summary>The whole copies of a key in the files as they were found at start, newest first.</summary>
    public IEnumerable<StoredCopy> CopiesOf(string key)
    {
        for (int age = 0; age < found.Length; age++)
        {
            if (found[age].Values.TryGetValue(key, out object? value)) yield return new StoredCopy(value, found[age].Written, age);
        }
    }

    public void Flush()
    {
        if (path is null || !(Changed || lastWriteFailed)) return;

        Changed = false;

        // A write that has not begun yet simply takes the newer values.
        if (Interlocked.Exchange(ref unwritten, new Unwritten(new Dictionary<string, object>(Values), Clock.UtcNow)) is null)
        {
            writing = writing.ContinueWith(_ => Write(Interlocked.Exchange(ref unwritten, null)!), TaskScheduler.Default);
        }
    }

    public void WaitForWrites() => writing.Wait();

    public override void Shutdown() => WaitForWrites();

    /// <summary>Keeps what is whole in the newer file, takes the rest from the older one, and puts the repaired store on the disk.</summary>
    void Mend(KeyValueCopy current, KeyValueCopy backup)
    {
        var restored = new List<string>();
        foreach ((string key, object value) in backup.Values)
        {
            if (Values.TryAdd(key, value)) restored.Add(key);
        }

        // A damaged key names an entry that never was, unless the file lacks entries that the older one did not make up for.
        bool lacking = current.Counted < 0 || current.Values.Count + restored.Count < current.Counted;
        var lost = lacking ? current.DamagedKeys.Where(key => !Values.ContainsKey(key)).Order(StringComparer.Ordinal).ToList() : [];

        // The backup is replaced by the write after next; one that is damaged is kept as it is.
        if (backup.Exists && !backup.Whole) SetAside(BackupPath, move: false);
        if (current.Exists) DamagedCopy = SetAside(path!, move: true);

        if (restored.Count > 0 || lost.Count > 0 || !current.Exists)
        {
            Repair = new StoreRepair(restored, lost, backup.Written, DamagedCopy);
            Log.Warning($"The store was mended: {restored.Count} entries taken from the copy of {backup.Written:O}, {lost.Count} lost.");
        }

        Changed = true;
        Flush();
    }

    void Write(Unwritten state)
    {
        try
        {
            AtomicFile.Write(path!, KeyValueCopy.Format(state.Values, state.Written), BackupPath);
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

    /// <summary>Keeps a file that is not whole beside the store, under a name of its own, so that no later write replaces it.</summary>
    static string SetAside(string damaged, bool move)
    {
        string kept = $"{damaged}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            if (move) File.Move(damaged, kept, overwrite: true);
            else File.Copy(damaged, kept, overwrite: true);
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            Log.Warning($"{damaged} is damaged and could not be kept aside: {error.Message}");
            return damaged;
        }

        Log.Warning($"{damaged} is damaged. It is kept as {kept}.");
        return kept;
    }

    /// <summary>The values of a flush that has not reached the disk yet, and when it was asked for.</summary>
    sealed record Unwritten(Dictionary<string, object> Values, DateTime Written);
}
