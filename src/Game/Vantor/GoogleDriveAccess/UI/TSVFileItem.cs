namespace Vantor.GoogleDriveAccess.UI;

/// <summary>One sheet's line in the download panel.</summary>
public sealed class TSVFileItem : Component
{
    public required Text nameDisplay;
    public required Text internalNameDisplay;
    public required Text lastModifiedDateDisplay;
    public required Image statusIndicator;

    TSVFileItemList? parent;
    string internalName = "";

    public enum UpdateStatus
    {
        Ready,
        Working,
        Error,
    }

    public void Setup(TSVFileItemList list) => parent = list;

    public void Set(TSVFile file)
    {
        internalName = file.internalName;
        nameDisplay.Value = file.displayName;
        internalNameDisplay.Value = internalName;
        lastModifiedDateDisplay.Value = file.modifiedDate is { } date ? $"{date:yyyy/MM/dd}\n{date:HH:mm:ss}" : "Never";
    }

    public void SetStatus(UpdateStatus status) => statusIndicator.Color = status switch
    {
        UpdateStatus.Ready => Color.Green,
        UpdateStatus.Working => Color.FromBytes(255, 235, 4),
        _ => Color.Red,
    };

    public void RefreshAction()
    {
        SetStatus(UpdateStatus.Working);
        parent?.TSVRefreshRequestFor(internalName);
    }
}
