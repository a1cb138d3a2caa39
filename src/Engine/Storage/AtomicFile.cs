using System.Text;

namespace Sentrix.Engine;

/// <summary>Writes a file so that a crash leaves either the old text or the new one, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Creates the folder if need be. With a backup path, the text that is replaced is kept there.</summary>
    public static void Write(string path, string text, string? backupPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + ".new";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path)) File.Replace(draft, path, backupPath);
        else File.Move(draft, path, overwrite: true);
    }

    /// <summary>Whether an exception only means that the disk is full, read-only or otherwise unwilling.</summary>
    public static bool IsDiskTrouble(Exception error) => error is IOException or UnauthorizedAccessException;
}
