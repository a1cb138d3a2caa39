/*
 * Builds a hidden dialog with sign-in, test and cache controls on the left and a scrolling list of
 * sheets on the right. Two components on the dialog share the work: Control takes the sign-in and
 * test load clicks, with the status label and the name field, while TSVFileItemList owns the list
 * and clearing the cache. The list gets Line as a method to call, so no line is built here.
 */
using Vantor.GoogleDriveAccess.UI;

namespace Sentrix.Content;

/// <summary>Signs in to the spreadsheets and downloads balance sheets into the cache, from where the next start takes them.</summary>
static class SheetPanel
{
    /// <summary>
    /// Shared by the controls column and the list so that they end level; the status well grows to
    /// take what the buttons leave.
    /// </summary>
    const float ListHeight = 480;
    const float ControlsWidth = 300;
    const float ListWidth = 640;
    const float IndicatorSide = 20;
    const float DateWidth = 110;

    public static Entity Build() =>
        Dialog(Title(Verbatim("Balance sheets")), out var close,
            Row(
                Column(
                    Well(Label(out var status).Wrapping().Aligned(Anchor.TopLeft).Named("Status").Grow()).Grow(),
                    Button.Of(Skins.Primary, out var auth, ButtonText(out var authLabel)).Named("Auth"),
                    Field(out var sheetName, Verbatim("Sheet name")).Named("SheetName"),
                    Button.Plain(Verbatim("Test load"), out var testLoad).Named("TestLoad"),
                    Button.Danger(Verbatim("Clear cache"), out var clear).Named("ClearCache")).Size(ControlsWidth, ListHeight),
                ScrollList(out _, Column().Out(out var lines)).Size(ListWidth, ListHeight)).Gap(Spacing.ThreeUnits))
        .Named("Sheets")
        .With(new Control { authButtonLabel = authLabel, authStatusLabel = status, inputField = sheetName }, control =>
        {
            auth.Clicked += control.AuthAction;
            testLoad.Clicked += control.TestLoad;
        })
        .With(new TSVFileItemList { listPrefab = Line, anchor = lines }, list => clear.Clicked += list.ClearCache)
        .With(new TestBackable(), window => close.Clicked += window.Back)
        .Inactive();

    /// <summary>
    /// Each call builds a fresh line with its own TSVFileItem, so a download click reaches that
    /// line's item alone. The indicator starts green, and the item holds its image along with the
    /// labels.
    /// </summary>
    static Entity Line() =>
        ListRow(
            Plate(Skins.Capsule, Color.Green).Named("Indicator").Size(IndicatorSide).Handle(out Image indicator),
            Column(Label(out var name).Bold().Left(), Caption(out var internalName).Left()).Gap(Spacing.None).Grow(),
            Caption(out var date).Named("Date").Width(DateWidth),
            Button.Icon(Symbols.Download, out var download, Theme.SmallIconButtonSide).Named("Download"))
        .With(
            new TSVFileItem { nameDisplay = name, internalNameDisplay = internalName, lastModifiedDateDisplay = date, statusIndicator = indicator },
            item => download.Clicked += item.RefreshAction);
}
