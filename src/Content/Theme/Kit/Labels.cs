using Vantor.Localization;

namespace Sentrix.Content;

/// <summary>
/// The kit's texts. Each style comes in two forms: with words, which it shows by itself, or with a handle, for a rule to write into.
/// </summary>
public static class Labels
{
    /// <summary>Words that are shown as they stand, such as "x2" or a tank's name.</summary>
    public static Words Verbatim(string text) => new(text, IsKey: false);

    /// <summary>A word that fills the screen, such as a victory's.</summary>
    public static Entity Headline(Words words) =>
        Say(words, new Text { FontSize = TextSize.Headline, Bold = true, Uppercase = true, Outline = 3, Shadow = 4 });

    public static Entity Headline(out Text text) => Headline(Verbatim("")).Handle(out text);

    /// <summary>The name of a screen or a dialog.</summary>
    public static Entity Title(Words words) =>
        Say(words, new Text { FontSize = TextSize.Title, Bold = true, Uppercase = true, Shadow = 2 });

    public static Entity Title(out Text text) => Title(Verbatim("")).Handle(out text);

    /// <summary>The name of a panel or a card.</summary>
    public static Entity Heading(Words words) => Say(words, new Text { FontSize = TextSize.Heading, Bold = true, Uppercase = true });

    public static Entity Heading(out Text text) => Heading(Verbatim("")).Handle(out text);

    /// <summary>One line of ordinary text.</summary>
    public static Entity Label(Words words) => Say(words, new Text { FontSize = TextSize.Label });

    public static Entity Label(out Text text) => Label(Verbatim("")).Handle(out text);

    /// <summary>A small, dim line.</summary>
    public static Entity Caption(Words words) => Say(words, new Text { FontSize = TextSize.Caption, Bold = true }).Tinted(Theme.Dim);

    public static Entity Caption(out Text text) => Caption(Verbatim("")).Handle(out text);

    /// <summary>Sentences, which wrap.</summary>
    public static Entity Paragraph(Words words) =>
        Say(words, new Text { FontSize = TextSize.Label, Wrap = true, LineSpacing = 1.12f }).Tinted(Theme.Prose);

    public static Entity Paragraph(out Text text) => Paragraph(Verbatim("")).Handle(out text);

    /// <summary>A bold figure.</summary>
    public static Entity Number(Words words, int size = TextSize.Number) => Say(words, new Text { Bold = true }).FontSize(size);

    public static Entity Number(out Text text, int size = TextSize.Number) => Number(Verbatim(""), size).Handle(out text);

    /// <summary>Sets the size of the first text in a widget.</summary>
    public static Entity FontSize(this Entity entity, int size) => entity.Styled(text =>
    {
        text.FontSize = size;
        text.Find<LocalizedLabel>()?.referenceSize = size;
    });

    public static Entity Bold(this Entity entity) => entity.Styled(text => text.Bold = true);

    public static Entity Wrapping(this Entity entity) => entity.Styled(text => text.Wrap = true);

    /// <summary>Texts are centred unless told otherwise. This aligns every text in the widget.</summary>
    public static Entity Aligned(this Entity entity, Anchor align)
    {
        foreach (var text in entity.FindAllInChildren<Text>(includeInactive: true)) text.Align = align;
        return entity;
    }

    public static Entity Left(this Entity entity) => entity.Aligned(Anchor.Left);

    public static Entity Right(this Entity entity) => entity.Aligned(Anchor.Right);

    /// <summary>Gives a text a dark rim, so that it can be read over the battlefield.</summary>
    public static Entity Outlined(this Entity entity) => entity.Styled(text =>
    {
        text.Outline = Math.Max(1.5f, text.FontSize / 14f);
        text.Shadow = 1;
    });

    /// <summary>Changes the first text in a widget.</summary>
    public static Entity Styled(this Entity entity, Action<Text> change)
    {
        entity.Handle(out Text text);
        change(text);
        return entity;
    }

    static Entity Say(Words words, Text text)
    {
        text.Color = Theme.White;
        var entity = Element(words.Name is "" ? "Text" : words.Name + "Text").With(text);
        if (words.IsKey) entity.Add(new LocalizedLabel { display = text, localizationId = words.Value, referenceSize = text.FontSize });
        else text.Value = words.Value;

        return entity;
    }
}
