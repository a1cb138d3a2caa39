using System.Xml;
using System.Xml.Serialization;

namespace Vantor.GoogleDriveAccess;

/// <summary>The sheet loader's file and XML operations.</summary>
public static class FileHelper
{
    public static string GetTag() => "[FileManager] ";

    public static bool DoesFileExist(string path) => File.Exists(path);

    public static string ReadAllText(string path) => File.ReadAllText(path);

    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text);
    }

    /// <summary>Copies the file into the working folder.</summary>
    public static void BackupFile(string path)
    {
        var backup = $"{Path.GetFileNameWithoutExtension(path)}_backup{Path.GetExtension(path)}";
        if (File.Exists(path)) File.Copy(path, backup, overwrite: true);
    }

    public static bool ClearDirectory(string path)
    {
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
        foreach (var folder in Directory.GetDirectories(path)) Directory.Delete(folder, recursive: true);

        return true;
    }

    // The library also runs inside an editor. A running game has none, and so no asset paths and nothing to refresh.
    public static bool IsEditor() => false;

    public static string GetEditorAssetPath(object asset) => "";

    public static void RefreshIfEditor(string? assetPath = null)
    {
    }

    public static T GetFromXMLText<T>(string text, Type[]? extraTypes = null)
    {
        using var reader = XmlReader.Create(new StringReader(text));
        return (T)new XmlSerializer(typeof(T), extraTypes).Deserialize(reader)!;
    }

    public static T GetFromXMLFile<T>(string path, Type[]? extraTypes = null) => GetFromXMLText<T>(ReadAllText(path), extraTypes);

    public static T GetFromXMLResource<T>(string resource, Type[]? extraTypes = null) =>
        GetFromXMLText<T>(Resources.Text(resource) ?? throw new FileNotFoundException(null, resource), extraTypes);

    public static string XMLTextFromObject<T>(T value, Type[]? extraTypes = null)
    {
        using var text = new StringWriter();
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true, IndentChars = "\t", OmitXmlDeclaration = true }))
        {
            new XmlSerializer(typeof(T), extraTypes).Serialize(writer, value);
        }

        return text.ToString();
    }

    public static void XMLFileFromObject<T>(string path, T value, Type[]? extraTypes = null) =>
        WriteAllText(path, XMLTextFromObject(value, extraTypes));
}
