/*
 * Polls a button's Interactable state and restyles the tab when it changes, so code that locks or
 * releases tabs need not know about their looks.
 */
namespace Sentrix;

/// <summary>Dresses a tab as selected for as long as its button cannot be pressed.</summary>
public sealed class SidePanelButton : Component
{
    public required Button button;
    public required Image innerPanel;
    public required Image icon;
    public required Sprite brightSprite;
    public required Sprite darkSprite;
    public required Text text;
    public Color selectedFontColor;
    public Color deselectedFontColor;

    bool prevFrameInteractable;

    public void Select() => Dress(false, darkSprite, selectedFontColor);

    public void Deselect() => Dress(true, brightSprite, deselectedFontColor);

    protected override void OnWake() => prevFrameInteractable = button.Interactable;

    /// <summary>
    /// Applied once regardless of change, since OnUpdate reacts only to a difference from the
    /// stored state.
    /// </summary>
    protected override void OnStart() => Apply();

    protected override void OnUpdate()
    {
        if (button.Interactable != prevFrameInteractable) Apply();
    }

    void Apply()
    {
        // Stored before dressing, so one change leads to one restyling.
        prevFrameInteractable = button.Interactable;
        if (button.Interactable) Deselect();
        else Select();
    }

    void Dress(bool panelShown, Sprite sprite, Color color)
    {
        // The inner panel belongs to the unselected look, so selecting hides it.
        innerPanel.Enabled = panelShown;
        icon.Sprite = sprite;
        text.Color = color;
    }
}
