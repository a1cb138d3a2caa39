/*
 * Builds the controls that a player operates by chaining the kit's containers, displays and
 * dressing steps. A builder makes the child widgets first, since the slider, toggle, dropdown or
 * text field attached afterwards is handed their rectangles, marks or labels. The caller places
 * the returned entity in a layout and keeps what comes out beside it, to listen to the control or
 * light a tab. An open drop-down gets its list from a separate builder, which reads the dropdown's
 * options and current choice when it is called.
 */
namespace Sentrix.Content;

/// <summary>The kit's controls other than plain buttons.</summary>
public static class Controls
{
    /// <summary>The lettering of a button.</summary>
    public static Entity ButtonText(Words words) => Heading(words).Styled(text =>
    {
        text.Color = Color.White;
        text.Outline = 1.2f;
        text.Shadow = 1;
        text.ShadowColor = Theme.Night.WithAlpha(0.42f);
    });

    public static Entity ButtonText(out Text text) => ButtonText(Verbatim("")).Handle(out text);

    /// <summary>A tab with its icon over its name, as in the bottom bar. Activate <paramref name="selected"/> to light it.</summary>
    public static Entity Tab(Sprite icon, Words words, out Button button, out Entity selected) =>
        Column(Lit(out selected), Icon(icon, 42), ButtonText(words).FontSize(TextSize.Caption))
            .Named(words.Name).Backed(Skins.Plain).Size(168, 76).Gap(Spacing.None)
            .Pad(new Insets(Spacing.Unit, Spacing.QuarterUnit, Spacing.Unit, Spacing.ThreeQuarterUnit)).Justified(Align.Center)
            .Clickable(out button);

    /// <summary>A low tab, as above a list. Activate <paramref name="selected"/> to light it.</summary>
    public static Entity Tab(Words words, out Button button, out Entity selected, Sprite? icon = null) =>
        Button.Of(Skins.Plain, out button, Lit(out selected), icon == null ? null : Icon(icon), ButtonText(words))
            .Named(words.Name).Small().Height(44);

    /// <summary>A slider from 0 to 1 with a knob.</summary>
    public static Entity SliderControl(out Slider slider) => Element(nameof(Slider)).Height(32).MinWidth(160).Blocking()
        .With(
            Plate(Skins.Track).Fill(10).With(Plate(Skins.Gloss, Theme.Blue).Fill().Out(out var fill)),
            Sheet("Travel", Plate(Skins.Knob).Size(30).Out(out var knob)).Fill((15, 0)))
        .With(new Slider { Fill = fill.Rect, Handle = knob.Rect }, out slider);

    /// <summary>
    /// Each side fills the whole switch and has a knob of its own, at the right for on and the left
    /// for off, so changing state swaps two pictures and slides nothing.
    /// </summary>
    public static Entity Switch(out Toggle toggle) => Stack(SwitchSide(on: false).Out(out var off), SwitchSide(on: true).Out(out var on))
        .Named(nameof(Switch)).Size(72, 36).Blocking()
        .With(new Toggle { OnMark = on, OffMark = off, Sound = Theme.PlayClick }, out toggle);

    /// <summary>One side of a switch, for rules that show and hide the two sides themselves.</summary>
    public static Entity SwitchSide(bool on) => Plate(on ? Skins.Capsule : Skins.Pill, on ? Theme.Green : Color.White)
        .Named(on ? "On" : "Off").Size(72, 36)
        .With(Plate(Skins.Knob, on ? Color.White : Theme.Dim).Size(32).Anchored(on ? Anchor.Right : Anchor.Left, 2));

    /// <summary>
    /// The toggle and the blocking area belong to the row, so a tap on the words counts as much as
    /// one on the box. A pressed scale of 1 keeps the row from shrinking under the finger.
    /// </summary>
    public static Entity Checkbox(Words words, out Toggle toggle) =>
        Row(Plate(Skins.Card).Size(32).With(Icon(Icons.Tick, IconSize.Inline).Out(out var tick)), Label(words).Left())
            .Named(words.Name).Gap(Spacing.UnitAndHalf).Justified(Align.Start).Blocking()
            .With(new Toggle { OnMark = tick, Sound = Theme.PlayClick, PressedScale = 1 }, out toggle);

    /// <summary>A drop-down list.</summary>
    public static Entity Choice(out Dropdown dropdown, params IEnumerable<string> options)
    {
        var face = Row(Label(out var caption).Left().Grow(), Icon(Symbols.Down, 18).Tinted(Theme.Dim))
            .Named(nameof(Choice)).Backed(Skins.Card).Height(48).MinWidth(144).Pad(Spacing.UnitAndThreeQuarters, Spacing.None)
            .With(new Dropdown { Caption = caption, ListTemplate = OptionList, Sound = Theme.PlayClick, PressedScale = 1 }, out dropdown);
        // This has to follow the chain above, which creates the dropdown.
        dropdown.AddOptions(options);
        return face;
    }

    /// <summary>A box to type into, one line high unless told otherwise.</summary>
    public static Entity Field(out TextField field, Words? placeholder = null, int lines = 1)
    {
        var align = lines > 1 ? Anchor.TopLeft : Anchor.Left;
        // The placeholder and the typed text have the same insets, so that one takes the other's
        // place exactly.
        var hint = Label(placeholder ?? Verbatim("")).Tinted(Theme.Dim.WithAlpha(0.7f)).Fill((14, 12));
        // The height comes to 48 for one line, as high as a drop-down's face, and 92 for three.
        return Stack(hint, Label(out var label).Styled(text => text.Wrap = lines > 1).Fill((14, 12)))
            .Named(nameof(Field)).Backed(Skins.Well).Clipped().Aligned(align).Height(26 + 22 * lines).MinWidth(160)
            .With(new TextField { Label = label, Placeholder = hint, Multiline = lines > 1 }, out field);
    }

    /// <summary>
    /// Tabs pass this as their first child, so that the icon and name are drawn over it.
    /// </summary>
    static Entity Lit(out Entity selected) => Plate(Skins.Selected).Fill().Inactive().Out(out selected);

    static Entity OptionList(Dropdown dropdown)
    {
        const float RowHeight = 40;
        const int MostRows = 7;
        // A row's index is its place in the options, which is what choosing it reports. The query
        // is lazy and builds new rows whenever it is enumerated, so enumerate it only once.
        var rows = dropdown.Options.Select((option, index) => Row(Label(Verbatim(option)).Left().Grow())
            .Named($"Option{index}").Backed(Skins.Rounded, index == dropdown.Index ? Theme.Blue * 0.7f : Theme.Navy).Height(RowHeight)
            .Pad(Spacing.Unit, Spacing.None)
            .Clickable(out _).OnClick(() => dropdown.Choose(index)));
        // Without a gap, rows lie exactly one row height apart, as the sums below assume.
        var content = Column([.. rows]).Gap(Spacing.None);
        var list = ScrollList(out _, content).Height(RowHeight * Math.Min(dropdown.Options.Count, MostRows));
        // Raises the content so that the current choice is in view, with three rows above it:
        // index 5 gives 5 - 3 = 2 rows, or 80 units, while indices up to 3 give none. It adds to
        // the position because the scroll list has already shifted the content sideways to make
        // room for its bar.
        content.Rect.AnchoredPosition += new Vector2(0, RowHeight * Math.Max(0, dropdown.Index - MostRows / 2));
        return Panel(list).Backed(Skins.Window).Pad(new Insets(Spacing.Unit, Spacing.Unit, Spacing.HalfUnit, Spacing.Unit));
    }
}
