namespace Sentrix.Content;

/// <summary>The kit's screens, dialogs, panels and other backgrounds. Panels, cards and wells are padded columns.</summary>
public static class Surfaces
{
    /// <summary>A full screen, hidden until its rule shows it, with its "Show" and "Hide" animations.</summary>
    public static Entity Page(string name, out PageParts parts, params Entity?[] children)
    {
        // A backdrop stays still, or its edge would show while the page slides.
        var body = Sheet("Body", children);
        var content = Sheet("Content", children.FirstOrDefault(child => child?.Name == nameof(Backdrop)), body);
        parts = new PageParts(
            new CanvasGroup { Interactable = false, BlocksRaycasts = false },
            new Raycaster(),
            Motions.Animator(content, body, Motion.Rise),
            Blocker().Inactive());
        return Sheet(name, content, parts.Blocker).With(parts.Group).With(new StartHidden()).With(parts.Raycaster).With(parts.Animator);
    }

    /// <summary>The part of a menu screen between the top and the bottom bar, as a column with a margin.</summary>
    public static Entity BetweenBars(params Entity?[] children) =>
        Column(children).Gap(Spacing.TwoUnits).Pad(Spacing.ThreeUnits, Spacing.TwoUnits)
            .Fill(new Insets(0, Theme.TopBarHeight, 0, Theme.BottomBarHeight));

    /// <summary>A window in the middle of a darkened screen, which pops up whenever it is activated. It grows to fit its content.</summary>
    public static Entity Dialog(Entity title, params Entity?[] body) => Dialog(Window(title, body));

    /// <summary>A dialog with a close button in its corner.</summary>
    public static Entity Dialog(Entity title, out Button close, params Entity?[] body) => Dialog(Window(title, out close, body));

    /// <summary>A dialog around a window of your own, such as <c>Window(...).Width(900)</c>.</summary>
    public static Entity Dialog(Entity window) =>
        Sheet(nameof(Dialog), Scrim().Appears(Motion.Fade), window.Anchored(Anchor.Center).Appears(Motion.Pop));

    /// <summary>A dialog's box alone. Its sentences wrap at 640 wide, unless something in it has a larger width of its own.</summary>
    public static Entity Window(Entity title, params Entity?[] body)
    {
        const float Margin = Theme.WindowMargin;
        foreach (var text in body.OfType<Entity>().SelectMany(part => part.FindAllInChildren<Text>(includeInactive: true)))
        {
            if (text.Wrap) text.Rect.MaxWidth = Math.Min(text.Rect.MaxWidth, 640 - 2 * Margin);
        }

        return Column([Row(title).Pad(40, 0).Named("Header"), Divider(), .. body])
            .Named(nameof(Window)).Backed(Skins.Window).Gap(Spacing.TwoUnits).Pad(new Insets(Margin, 20, Margin, Margin)).MinWidth(440)
                .MaxWidth(Theme.WidestContent);
    }

    public static Entity Window(Entity title, out Button close, params Entity?[] body) =>
        Window(title, body).With(Button.Close(out close).Anchored(Anchor.TopRight, 16, 16));

    public static Entity Panel(params Entity?[] children) =>
        Column(children).Named(nameof(Panel)).Backed(Skins.Panel).Pad(Spacing.TwoUnits);

    /// <summary>A lighter tile on a panel or a backdrop. Back it with another of the card skins to make it stand out.</summary>
    public static Entity Card(params Entity?[] children) =>
        Column(children).Named(nameof(Card)).Backed(Skins.Card).Pad(Spacing.UnitAndHalf);

    /// <summary>A sunken area inside a panel.</summary>
    public static Entity Well(params Entity?[] children) =>
        Column(children).Named(nameof(Well)).Backed(Skins.Well).Pad(Spacing.UnitAndHalf);

    /// <summary>A row in a dark capsule, for counters and timers.</summary>
    public static Entity Pill(params Entity?[] children) =>
        Row(children).Named(nameof(Pill)).Backed(Skins.Pill).Pad(Spacing.UnitAndThreeQuarters, Spacing.None).Height(Theme.PillHeight);

    /// <summary>A line of a list.</summary>
    public static Entity ListRow(params Entity?[] children) =>
        Row(children).Named(nameof(ListRow)).Backed(Skins.Card).Justified(Align.Start)
            .Gap(Spacing.UnitAndHalf).Pad(Spacing.UnitAndHalf, Spacing.Unit).MinHeight(Theme.ButtonHeight);

    /// <summary>A row along the top or the bottom of the screen.</summary>
    public static Entity EdgeBar(Anchor edge, params Entity?[] children) => Row(children)
        .Named(nameof(EdgeBar)).Backed(null, Theme.Navy.WithAlpha(0.94f)).Pad(Spacing.TwoUnits, Spacing.None).Gap(Spacing.UnitAndHalf)
        .Dock(edge, edge == Anchor.Top ? Theme.TopBarHeight : Theme.BottomBarHeight)
        .With(Plate(null, Theme.Slate.WithAlpha(0.8f)).Dock(edge == Anchor.Top ? Anchor.Bottom : Anchor.Top, 1));

    /// <summary>An announcement on a band that fades out at both ends.</summary>
    public static Entity Banner(params Entity?[] children) =>
        Column(children).Named(nameof(Banner)).Backed(Skins.Band, Theme.Night.WithAlpha(0.85f)).Pad(160, 16).ClickThrough();

    public static Entity Divider() => Plate(Skins.Band, Theme.Slate).Named(nameof(Divider)).Height(2);

    /// <summary>Darkens and guards everything under it.</summary>
    public static Entity Scrim(float darkness = 0.72f) => Sheet(nameof(Scrim)).Backed(null, Theme.Night.WithAlpha(darkness));

    /// <summary>Guards everything under it, unseen.</summary>
    public static Entity Blocker() => Sheet(nameof(Blocker)).Blocking();

    /// <summary>The opaque background of a screen that hides the garage.</summary>
    public static Entity Backdrop() => Sheet(nameof(Backdrop)).Backed(Skins.Backdrop);

    /// <summary>A skin, or with none a plain colour, that pointers pass through.</summary>
    public static Entity Plate(Sprite? skin, Color? tint = null) => Element(skin?.Name ?? nameof(Plate)).Backed(skin, tint).ClickThrough();

    /// <summary>A glowing outline around its parent, to switch on when that is selected.</summary>
    public static Entity Highlight(Color? color = null) =>
        Plate(Skins.Frame, color ?? Theme.PaleBlue).Named(nameof(Highlight)).Fill(-3);

    /// <summary>Covers its parent behind a padlock and whatever else is given, and keeps pointers from it.</summary>
    public static Entity LockCover(params Entity?[] children) => Column([Icon(Icons.Lock, IconSize.Large), .. children])
        .Named("Lock").Backed(Skins.Card, Theme.LockCover).Gap(Spacing.HalfUnit).Pad(Spacing.HalfUnit).Justified(Align.Center).Fill()
        .With(new Button { Interactable = false, ShowsState = false });
}
