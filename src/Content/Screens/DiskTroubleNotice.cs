/*
 * Builds a warning with a title, a text and a close button, hangs it just below the top bar and
 * spawns it under its own canvas root; it outlives scene loads and stays until a click on the
 * close button destroys it.
 */
namespace Sentrix.Content;

/// <summary>Tells the player, without stopping play, that progress is not reaching the disk.</summary>
static class DiskTroubleNotice
{
    const float TextWidth = 560;
    const int SortOrder = 2000;

    public static void Show(string reason)
    {
        Entity notice = CanvasRoot("DiskTrouble", SortOrder,
            Panel(Row(
                Icon(Icons.Warning, IconSize.Larger),
                Column(Heading("disk_trouble_title").Left(), Label("disk_trouble_text").Left().Wrapping()).Gap(Spacing.HalfUnit)
                    .Width(TextWidth),
                Button.Close(out var close)).Gap(Spacing.TwoUnits))
            .Named("Notice")
            .Anchored(Anchor.Top, 0, Theme.TopBarHeight + Theme.Unit));
        close.Clicked += () => notice.Destroy();
        World.Spawn(notice).KeepAcrossLoads();
    }
}
