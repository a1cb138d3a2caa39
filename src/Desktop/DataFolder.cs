namespace Sentrix.Desktop;

/// <summary>The folder of saves and logs, held for as long as the game runs so that a second game cannot overwrite its save.</summary>
sealed class DataFolder : IDisposable
{
    public const string LogName = "sentrix.log";

    // An error in an update comes sixty times a second, and must not fill the disk.
    const int MostLogLines = 5000;

    readonly FileStream claim;
    readonly StreamWriter log;
    readonly Lock writing = new();
    int linesWritten;
    string? lastMessage;

    public DataFolder(string path)
    {
        try
        {
            FullPath = Path.GetFullPath(path);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new StartupException($"--data-dir \"{path}\" is not a folder that {App.Name} can use: {error.Message}");
        }

        string lockPath = Path.Combine(FullPath, "running.lock"), logPath = Path.Combine(FullPath, LogName);
        try
        {
            Directory.CreateDirectory(FullPath);

            // A lock file left by an earlier run cannot be opened on a read-only disk either, which is no sign of another game.
            ProveWritable(FullPath);
            // The lock goes with the game that holds it; one left by a crash is taken over, since nothing holds it any more.
            claim = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            if (File.Exists(logPath)) File.Move(logPath, Path.ChangeExtension(logPath, ".previous.log"), overwrite: true);
            log = new StreamWriter(logPath) { AutoFlush = true };
        }
        catch (IOException) when (claim == null && File.Exists(lockPath))
        {
            throw new StartupException($"{App.Name} is already running on {FullPath}: close it, or give this one its own --data-dir.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{App.Name} cannot write to {FullPath} ({error.Message}): choose another folder with --data-dir.");
        }

        Log.Written += Write;
    }

    static void ProveWritable(string folder)
    {
        string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{App.Name} cannot write to {folder} ({error.Message}): choose another folder with --data-dir.");
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), App.Name);

    public string FullPath { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        claim.Dispose();
        try
        {
            log.Dispose();
        }
        catch (IOException)
        {
            // The disk is full, and the last lines are lost.
        }
    }

    void Write(LogLevel level, string message)
    {
        lock (writing)
        {
            if (message == lastMessage || linesWritten++ >= MostLogLines) return;

            lastMessage = message;
            if (level == LogLevel.Error) Console.Error.WriteLine(message);
            try
            {
                log.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}");
            }
            catch (IOException)
            {
                linesWritten = MostLogLines;
            }
        }
    }
}
