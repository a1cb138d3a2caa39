namespace Sentrix.Content;

/// <summary>
/// Lets the player's own tank show through the bar and name of any other tank that lies on it, as the HUD's panels do over tanks:
/// after a revive among enemies, or in a close fight, their bars stand over the player's tank and would hide it. A bar comes back
/// whole as soon as it has moved off the tank.
/// </summary>
sealed class BarsOverOwnTank : Component
{
    /// <summary>
    /// Pixels round the tank within which a bar already fades, and how quickly: a bar that rides in with its tank has faded by the time
    /// it reaches the player's.
    /// </summary>
    const float Margin = 24, FadeSeconds = 0.1f;

    readonly TankBarList bars = new();

    /// <summary>After the bars have gone to their tanks and moved apart.</summary>
    protected override int UpdateOrder => 102;

    protected override void OnLateUpdate()
    {
        var own = OwnTank();
        var step = Time.UnscaledDelta / FadeSeconds;
        foreach (var bar in bars.Under(Entity))
        {
            if (bar.lifebar.Find<CanvasGroup>() is not { } look) continue;

            var over = !own.IsEmpty && bar.lifebar.ActiveInHierarchy && Ui.ScreenRect(bar.lifebar).Overlaps(own);
            look.Alpha = Maths.MoveTowards(look.Alpha, over ? SeeThroughPanels.SeeThrough : 1, step);
        }
    }

    /// <summary>The box that the player's tank fills on the screen, or an empty one when there is no tank to keep in sight.</summary>
    static Rect OwnTank()
    {
        if (Gameplay.instance is not { } battle || battle.player.OrNull() is not { isAlive: true } own) return default;

        var hull = SeeThroughPanels.Hull(battle.gameplayCamera, own.Entity.Position);
        return hull.IsEmpty ? hull : hull.Grown(Margin);
    }
}
