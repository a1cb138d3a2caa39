namespace Sentrix.Content;

/// <summary>
/// Keeps the words that pop up over the player's own tank, or over anything beside it, off the tank itself: words that would lie on
/// the tank as the screen shows it start just above it instead, and rise from there, so that a hit's number or a blocked shot never
/// hides the tank that took it.
/// </summary>
public sealed class ClearOfOwnTank(WorldText words) : Component
{
    /// <summary>Pixels left between the tank and the words.</summary>
    const float Gap = 2;

    /// <summary>Before the words clear the bars, which stand above the tanks.</summary>
    protected override int UpdateOrder => 103;

    protected override void OnLateUpdate()
    {
        if (Gameplay.instance is not { } battle || battle.player.OrNull() is not { isAlive: true } own) return;

        var camera = battle.gameplayCamera;
        var tank = SeeThroughPanels.Hull(camera, own.Entity.Position);
        var rect = words.ScreenRect(camera);
        if (tank.IsEmpty || rect.IsEmpty || !tank.Overlaps(rect)) return;

        var here = camera.WorldToScreen(words.Entity.Position);
        var perUnit = camera.WorldToScreen(words.Entity.Position + Vector3.UnitY).Y - here.Y;
        var rise = tank.YMax + Gap - rect.Y;
        if (rise > 0 && perUnit > 0) Entity.Position += Vector3.UnitY * (rise / perUnit);
    }
}
