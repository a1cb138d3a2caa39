namespace Sentrix.Engine;

/// <summary>
/// Controls for developers' screens, which exist only while <c>OnDevGui</c> keeps asking for them. Their rectangles are screen pixels
/// from the top left corner. They are drawn over all canvases and keep presses from them.
/// </summary>
public static class DevGui
{
    public const int DefaultFontSize = 16;

    static DevControls Controls => Runtime.System<UiSystem>().DevControls;

    public static void Label(Rect area, string text, int fontSize = DefaultFontSize, bool bold = false) =>
        Controls.Add(area, text, new TextStyle(fontSize, bold), Color.Clear);

    public static void Box(Rect area, string text, int fontSize = DefaultFontSize, bool bold = false) =>
        Controls.Add(area, text, new TextStyle(fontSize, bold), Color.Hex(0x121926, 0.94f));

    /// <summary>True in the tick in which it is clicked.</summary>
    public static bool Button(Rect area, string text, int fontSize = DefaultFontSize, bool bold = false)
    {
        Controls.Add(area, text, new TextStyle(fontSize, bold), Color.Hex(Controls.IsHeld(area) ? 0x3FA2F0u : 0x34435Cu));
        return Controls.WasClicked(area);
    }

    /// <summary>True for as long as it is held.</summary>
    public static bool RepeatButton(Rect area, string text) => Button(area, text) || Controls.IsHeld(area);

    /// <summary>Gives the text back with whatever was typed, while the last press fell on this field.</summary>
    public static string TextField(Rect area, string text)
    {
        bool focused = Controls.WasPressedLast(area);
        if (focused) text += Input.TypedText;
        if (focused && Input.WasPressed(Key.Backspace) && text.Length > 0) text = text[..^1];
        Controls.Add(area, text, new TextStyle(DefaultFontSize, Tags: false), Color.Hex(focused ? 0x1D3350u : 0x0B101Au));
        return text;
    }
}
