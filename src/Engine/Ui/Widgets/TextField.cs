namespace Sentrix.Engine;

/// <summary>A box that is typed into after a click. Typing and erasing happen at the end of the text.</summary>
public class TextField : Selectable
{
    const float BlinkSeconds = 0.5f;

    string text = "";
    string shown = "";
    string shownWithCaret = "";
    int erasingFor;

    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the focus, by Enter or by a press elsewhere.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text; it should have its tags on, which the caret needs.</summary>
    public Text? Label { get; set; }

    /// <summary>Shown while the field is empty and not being typed into.</summary>
    public Entity? Placeholder { get; set; }
    public int CharacterLimit { get; set; } = 500;
    public bool Multiline { get; set; }
    public bool DigitsOnly { get; set; }
    public bool IsFocused { get; private set; }

    public string Value
    {
        get => text;
        set
        {
            if (text == value) return;

            text = value;
            Show();
            Changed?.Invoke(text);
        }
    }

    public void Focus()
    {
        if (IsFocused) return;

        IsFocused = true;
        Runtime.System<UiSystem>().Pointers.AnyPress += BlurIfElsewhere;
        Show();
    }

    public void Blur()
    {
        if (!IsFocused) return;

        IsFocused = false;
        Runtime.System<UiSystem>().Pointers.AnyPress -= BlurIfElsewhere;
        Show();
        Submitted?.Invoke(text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPressed) Focus();
    }

    protected override void OnWake() => Show();

    protected override void OnDisable() => Blur();

    protected override void OnUpdate()
    {
        if (!IsFocused) return;

        foreach (char letter in Input.TypedText)
        {
            if (DigitsOnly ? char.IsAsciiDigit(letter) : !char.IsControl(letter)) Append(letter);
        }

        if (ShouldErase() && text.Length > 0) Value = text[..^(text.Length > 1 && char.IsLowSurrogate(text[^1]) ? 2 : 1)];
        Label?.Value = Time.Real % (2 * BlinkSeconds) < BlinkSeconds ? shownWithCaret : shown;
        if (!Input.WasPressed(Key.Enter)) return;

        if (Multiline) Append('\n');
        else Blur();
    }

    void Append(char letter)
    {
        if (text.Length < CharacterLimit) Value = text + letter;
    }

    /// <summary>Once on the press, and quickly again and again once the key has been held for a moment.</summary>
    bool ShouldErase()
    {
        const int RepeatAfterTicks = 24;
        erasingFor = Input.IsHeld(Key.Backspace) ? erasingFor + 1 : 0;
        return Input.WasPressed(Key.Backspace) || (erasingFor > RepeatAfterTicks && erasingFor % 2 == 0);
    }

    void BlurIfElsewhere(Entity? hit)
    {
        if (hit?.IsWithin(Entity) != true) Blur();
    }

    void Show()
    {
        // An idle tag after each bracket keeps typed tags from being obeyed, and a clear caret keeps the text still as it blinks.
        string plain = text.Replace("<", "<<i>");
        shownWithCaret = plain + "|";
        shown = IsFocused ? plain + "<color=#00000000>|</color>" : plain;
        Label?.Value = shown;
        Placeholder?.Active = text.Length == 0 && !IsFocused;
    }
}
