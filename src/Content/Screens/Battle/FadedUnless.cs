namespace Sentrix.Content;

/// <summary>Fades a group in while something holds, and out when it does not.</summary>
sealed class FadedUnless(CanvasGroup group, Func<bool> holds) : Component
{
    /// <summary>Keeps a widget out of sight until the intro is over.</summary>
    public static Entity AfterIntro(Entity widget) =>
        widget.With(new FadedUnless(widget.Add<CanvasGroup>(), () => CameraFollow.instance.finished));

    protected override void OnStart() => group.Alpha = 0;

    protected override void OnLateUpdate() => group.Alpha += (holds() ? 1 : -1) * Time.UnscaledDelta / Theme.TransitionSeconds;
}
