namespace Vantor.GoogleDriveAccess.UI;

/// <summary>The download panel's list, with a line for each sheet.</summary>
public sealed class TSVFileItemList : Component
{
    public required Template listPrefab;
    public required Entity anchor;

    readonly Dictionary<string, TSVFileItem> items = [];
    TSVFileList fileList = new();

    public void Populate() => Populate(TSVManager.Instance.Files);

    public void Populate(TSVFileList list)
    {
        fileList = list;
        foreach (var item in items.Values) item.Entity.Destroy();
        items.Clear();
        foreach (var (internalName, file) in list)
        {
            var item = World.Spawn(listPrefab().Named(internalName), anchor).Get<TSVFileItem>();
            item.Set(file);
            item.Setup(this);
            items[internalName] = item;
        }
    }

    public void Refresh()
    {
        foreach (var internalName in items.Keys) RefreshItem(internalName);
    }

    public void RefreshItem(string internalName)
    {
        if (fileList[internalName] is { } file) LineOf(internalName)?.Set(file);
    }

    public void TSVRefreshRequestFor(string internalName) =>
        TSVManager.Instance.DownloadTSV(internalName, () => OnSuccess(internalName), () => OnFailure(internalName));

    public void OnSuccess(string internalName)
    {
        LineOf(internalName)?.SetStatus(TSVFileItem.UpdateStatus.Ready);
        RefreshItem(internalName);
    }

    public void OnFailure(string internalName) => LineOf(internalName)?.SetStatus(TSVFileItem.UpdateStatus.Error);

    public void ClearCache()
    {
        TSVManager.Instance.ClearCache();
        Populate();
    }

    protected override void OnStart() => Populate();

    // A download can end after the panel's scene has gone.
    TSVFileItem? LineOf(string internalName) => items.GetValueOrDefault(internalName).OrNull();
}
