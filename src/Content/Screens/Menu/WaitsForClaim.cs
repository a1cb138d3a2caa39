namespace Sentrix.Content;

/// <summary>
/// Holds an offer back while the reward just claimed is being shown, and fades it in after: an offer may follow a claim, as a crew
/// mission's does, but it must not hide what the player has just earned, nor lie under that reward's figure. The offer is open all the
/// while, so closing it works as ever; it is only not seen yet. Until it is seen it takes no click either: a press made meanwhile
/// does what its button says, and whatever that press opens is looked at before the offer comes. Nor does it come while the player
/// is pressing, or straight after: a press that began on a button ends on that button, not on an offer that rose under the finger.
/// </summary>
sealed class WaitsForClaim : Component
{
    /// <summary>How long the pointer must rest before an offer that was held back comes.</summary>
    const float QuietSeconds = 0.5f;

    CanvasGroup group = null!;
    float shown = 1;
    float sincePress = QuietSeconds;

    static bool RewardOnShow => World.Find<ClaimReveal>() is { } reveal && reveal.ShowingOrDue;

    /// <summary>Whether something that the player opened after the offer lies over it in the menu's stack.</summary>
    bool Covered => MenuController.instance is { } menu
        && menu.itemsStack.Contains(Entity)
        && menu.itemsStack.TryPeek(out var top)
        && top != Entity;

    bool Waiting => RewardOnShow || Covered || sincePress < QuietSeconds;

    /// <summary>Whether the offer is open but not seen yet, as when a claim's reward is still on show.</summary>
    public bool HeldBack => shown < 1;

    protected override void OnEnable()
    {
        group = Find<CanvasGroup>() ?? Entity.Add<CanvasGroup>();
        // The press that opened the offer has ended by now; only one still held keeps it back.
        sincePress = Input.Touches.Any(touch => !touch.Ended) ? 0 : QuietSeconds;
        shown = Waiting ? 0 : 1;
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (shown >= 1) return;

        sincePress = Input.TouchCount > 0 ? 0 : sincePress + Time.UnscaledDelta;
        shown = Waiting ? 0 : Math.Min(1, shown + Time.UnscaledDelta / Theme.TransitionSeconds);
        Apply();
    }

    protected override void OnDisable()
    {
        shown = 1;
        Apply();
    }

    void Apply()
    {
        group.Alpha = shown;
        group.Interactable = shown >= 1;
        group.BlocksRaycasts = shown >= 1;
    }
}
