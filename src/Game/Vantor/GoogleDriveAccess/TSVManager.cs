namespace Vantor.GoogleDriveAccess;

/// <summary>Finds a sheet by name: a downloaded copy in the cache folder if there is one, else the one shipped with the game.</summary>
public sealed class TSVManager : MonoSingleton<TSVManager>
{
    public const string ResourcesConfigPath = "tsvcfg";
    public const string TSVFileExtension = ".txt";

    const string LibraryFolder = "/Vantor/GoogleDriveAccess/";
    const string ResourcesFolder = "Resources/";

    /// <summary>Replaces the cache folder when it is not empty.</summary>
    public static string externalTSVPath = "";

    public static string DefaultExternalTSVPath => $"{App.DataFolder}{LibraryFolder}TSV/";

    public static string DefaultEditorTSVPath => $"{InstallFolder}{LibraryFolder}{ResourcesFolder}TSV/";

    public static string DefaultEditorConfigPath => $"{InstallFolder}{LibraryFolder}{ResourcesFolder}{ResourcesConfigPath}.json";

    public static string ExternalTSVPath => externalTSVPath.Length > 0 ? externalTSVPath : DefaultExternalTSVPath;

    public static string ExternalConfigPath => $"{ExternalTSVPath}{ResourcesConfigPath}.json";

    public TSVFileList Files { get; private set; } = new();

    static string InstallFolder => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    string ShippedFolder =>
        !string.IsNullOrEmpty(Files.editorTSVStorageOverride) ? Files.editorTSVStorageOverride
        : Resources.Text(ResourcesConfigPath) != null ? "TSV/"
        : DefaultEditorTSVPath;

    public override void Init()
    {
        Load();
        AuthManager.Instance.SetParent(Entity);
        Requester.Instance.SetParent(Entity);
    }

    /// <summary>The sheet, or null when it is not listed or not shipped.</summary>
    public TSVData? LoadTSV(string internalName)
    {
        if (Files[internalName] is not { } file) return null;

        var cached = CachedPath(internalName);
        return FileHelper.DoesFileExist(cached) ? TSVData.GetDataFromTSVFile(cached, file.descriptorRow) : LoadShipped(file);
    }

    public void Load()
    {
        var json = FileHelper.DoesFileExist(ExternalConfigPath)
            ? FileHelper.ReadAllText(ExternalConfigPath)
            : Resources.Text(ResourcesConfigPath);
        Files = json == null ? new TSVFileList() : TSVFileList.FromJson(json);
        if (json == null) Save();
    }

    public void Save() => FileHelper.WriteAllText(ExternalConfigPath, Files.ToJson());

    public void SaveTSV(string internalName, string text)
    {
        FileHelper.WriteAllText(CachedPath(internalName), text);
        Files.tsvs[internalName].modifiedDate = Clock.Now;
        Save();
    }

    public void DownloadTSV(string internalName, Action? onSuccess = null, Action? onFailure = null)
    {
        if (Files[internalName] is not { } file) return;

        file.status = FileUpdateStatus.Working;
        Requester.Instance.StartRequest<AuthorizedRequest>(
            GetUrlForTSV(file.id, file.gid), Finish, _ => Finish(null), progress => file.progress = progress);

        void Finish(string? text)
        {
            if (text != null && IsCopyOfShipped(file, text))
            {
                SaveTSV(internalName, text);
                file.status = FileUpdateStatus.Ready;
                onSuccess?.Invoke();
            }
            else
            {
                file.status = FileUpdateStatus.Error;
                onFailure?.Invoke();
            }
        }
    }

    public void ClearCache()
    {
        if (!ExternalTSVPath.Contains(App.DataFolder)) return;

        // Until the first download the cache folder does not exist, and there is nothing to clear.
        if (Directory.Exists(ExternalTSVPath)) FileHelper.ClearDirectory(ExternalTSVPath);
        Load();
    }

    public string GetUrlForTSV(string id, string gid) =>
        $"{SheetService.ExportHost}/spreadsheets/export?id={Uri.EscapeDataString(id)}&gid={Uri.EscapeDataString(gid)}&exportFormat=tsv";

    static string CachedPath(string internalName) => ExternalTSVPath + internalName + TSVFileExtension;

    static string? FirstHeader(TSVData? sheet) => sheet?.FirstOrDefault()?.Dict.Keys.FirstOrDefault();

    TSVData? LoadShipped(TSVFile file)
    {
        var path = ShippedFolder + file.internalName;
        var resources = path.LastIndexOf(ResourcesFolder, StringComparison.Ordinal);
        if (resources < 0) return TSVData.GetDataFromTSVFile(path + TSVFileExtension, file.descriptorRow);

        var text = Resources.Text(path[(resources + ResourcesFolder.Length)..]);
        return text == null ? null : TSVData.GetDataFromTSVText(text, file.descriptorRow);
    }

    /// <summary>A cached copy wins at every later start, so a sign-in page or half a download must never become one.</summary>
    bool IsCopyOfShipped(TSVFile file, string text)
    {
        try
        {
            var header = FirstHeader(TSVData.GetDataFromTSVText(text, file.descriptorRow));
            return header != null && header == (FirstHeader(LoadShipped(file)) ?? header);
        }
        catch (Exception e) when (e is FormatException or IOException)
        {
            return false;
        }
    }
}
