namespace Sentrix.Content;

/// <summary>
/// Holds an offer back while the reward just claimed is being shown, and fades it in after: an offer may follow a claim, as a crew
/// mission's does, but it must not hide what the player has just earned, nor lie under that reward's figure. The offer is open all the
/// while, so closing it works as ever; it is only not seen yet. Until it is seen it takes no click either: a press made meanwhile
/// does what its button says, and whatever that press opens is looked at before the offer comes.
/// </summary>
sealed class WaitsForClaim : Component
{
    CanvasGroup group = null!;
    float shown = 1;

    static bool RewardOnShow => World.Find<ClaimReveal>() is { } reveal && reveal.ShowingOrDue;

    /// <summary>Whether something that the player opened after the offer lies over it in the menu's stack.</summary>
    bool Covered => MenuController.instance is { } menu
        && menu.itemsStack.Contains(Entity)
        && menu.itemsStack.TryPeek(out var top)
        && top != Entity;

    bool Waiting => RewardOnShow || Covered;

    protected override void OnEnable()
    {
        group = Find<CanvasGroup>() ?? Entity.Add<CanvasGroup>();
        shown = Waiting ? 0 : 1;
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (shown >= 1) return;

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
