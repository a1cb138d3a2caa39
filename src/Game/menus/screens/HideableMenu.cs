namespace Sentrix;

/// <summary>A screen that is hidden by fading its canvas group out, so that it can come back at once.</summary>
public class HideableMenu : Component, IHideable
{
    public required CanvasGroup groupObject;
    public Raycaster? raycaster;
    public ScrollView? scrollRect;

    /// <summary>The screen is also switched with <see cref="disableGO"/>, which then tells whether it is shown.</summary>
    public bool disableObject;
    public Entity? disableGO;

    /// <summary>These run only while the screen is shown.</summary>
    public List<Animator> animators = [];

    public bool IsEnabled() => disableObject ? disableGO!.Active : groupObject.Alpha == 1;

    public virtual void Show()
    {
        if (!IsEnabled()) SetShown(true);
    }

    public virtual void Hide()
    {
        if (IsEnabled()) SetShown(false);
    }

    public void SetAnimatorsState(bool value)
    {
        foreach (var animator in animators) animator.Enabled = value;
    }

    void SetShown(bool shown)
    {
        if (disableObject) disableGO!.Active = shown;

        groupObject.Alpha = shown ? 1 : 0;
        SetAnimatorsState(shown);
        groupObject.Interactable = shown;
        groupObject.BlocksRaycasts = shown;
        raycaster?.Enabled = shown;
        scrollRect?.Enabled = shown;
    }
}
