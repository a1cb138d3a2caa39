namespace Sentrix.Content;

/// <summary>
/// Counts a balance up to its new value when it grows, instead of letting the figure jump, so that a purchase or a claim is seen to
/// arrive. A balance that falls is shown at once: paying needs no show.
/// </summary>
sealed class CountsUp(Text figure, Func<int?> balance) : Component
{
    const float Seconds = 0.8f;

    int shown = -1;
    int from;
    float counted = Seconds;

    protected override void OnEnable() => shown = -1;

    protected override void OnLateUpdate()
    {
        if (balance() is not { } target) return;

        if (shown < 0 || target < shown)
        {
            Show(target);
            return;
        }

        if (target > shown && counted >= Seconds)
        {
            (from, counted) = (shown, 0);
        }

        counted += Time.UnscaledDelta;
        float share = Maths.Clamp01(counted / Seconds);
        if (share >= 1)
        {
            Show(target);
            return;
        }

        // Eases out, so that the figure settles on its new value rather than stopping on it.
        Show(from + (int)((target - from) * (1 - (1 - share) * (1 - share))), keep: false);
    }

    void Show(int value, bool keep = true)
    {
        figure.Value = NumbersRound.GetValue(value);
        if (keep) shown = value;
    }
}
