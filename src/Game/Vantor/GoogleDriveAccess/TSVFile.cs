using Newtonsoft.Json;

namespace Vantor.GoogleDriveAccess;

/// <summary>One entry of the file list: a sheet, and the spreadsheet tab it is downloaded from.</summary>
public sealed class TSVFile
{
    public string displayName = " ";

    [JsonIgnore]
    public string internalName = " ";

    public string id = " ";
    public string gid = " ";
    public DateTime? modifiedDate;
    public int descriptorRow = -1;

    [JsonIgnore]
    public FileUpdateStatus status;

    [JsonIgnore]
    public float progress;

    [JsonIgnore]
    public bool isCached;

    public TSVFile()
    {
    }

    public TSVFile(string name, string id, string gid)
    {
        internalName = name;
        displayName = name;
        this.id = id;
        this.gid = gid;
    }

    public override string ToString() =>
        $"[TSVFile: displayName={displayName}, internalName={internalName}, id={id}, gid={gid}, modifiedDate={modifiedDate}]";
}
