namespace Sentrix.Content;

/// <summary>Fades a group in while something holds, and out when it does not.</summary>
sealed class FadedUnless(CanvasGroup group, Func<bool> holds) : Component
{
    protected override void OnStart() => group.Alpha = 0;

    protected override void OnLateUpdate() => group.Alpha += (holds() ? 1 : -1) * Time.UnscaledDelta / Theme.TransitionSeconds;
}
