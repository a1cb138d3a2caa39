namespace Vantor.GoogleDriveAccess;

/// <summary>Where the spreadsheets live and how to sign in there. All of it comes from the developer's settings.</summary>
static class SheetService
{
    public static string TokenHost => PlatformSettings.Get("sheets_token_host", "");
    public static string ExportHost => PlatformSettings.Get("sheets_export_host", "");
    public static string ListingHost => PlatformSettings.Get("sheets_listing_host", "");
    public static string? Account => PlatformSettings.Get("sheets_account");
    public static string? KeyFile => PlatformSettings.Get("sheets_key_file");
    public static string? KeyPassword => PlatformSettings.Get("sheets_key_password");
    public static float TimeoutSeconds => float.TryParse(PlatformSettings.Get("sheets_timeout_seconds"), out var seconds) ? seconds : 15;
}
