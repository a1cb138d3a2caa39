namespace Sentrix.Content;

/// <summary>
/// Keeps the words that pop up over a tank whole on the screen: words over a tank at the window's edge move in until all of them
/// read, measured at the size that they pop up to, so that they do not creep in while they grow.
/// </summary>
public sealed class KeptInWindow(WorldText words) : Component
{
    /// <summary>Pixels kept between the words and the window's edge.</summary>
    const float Margin = 6;

    /// <summary>After the words have risen clear of the bars.</summary>
    protected override int UpdateOrder => 105;

    protected override void OnLateUpdate()
    {
        if (Gameplay.instance is not { } battle || !words.Entity.ActiveInHierarchy) return;

        var camera = battle.gameplayCamera;
        var rect = words.ScreenRect(camera);
        if (rect.IsEmpty) return;

        var full = AtFullSize(rect, words.Entity.LocalScale.X);
        var window = new Rect(0, 0, Screen.Width, Screen.Height).Grown(-Margin);
        var shift = new Vector2(Inwards(full.X, full.XMax, window.X, window.XMax), Inwards(full.Y, full.YMax, window.Y, window.YMax));
        if (shift == Vector2.Zero) return;

        MoveOnScreen(Entity, words, camera, shift);
    }

    /// <summary>
    /// Moves the entity that carries the words so that they shift the given pixels on the screen, along the camera's right and up.
    /// Nothing moves where the camera sees the words edge on.
    /// </summary>
    internal static void MoveOnScreen(Entity carrier, WorldText words, Camera camera, Vector2 shift)
    {
        var here = camera.WorldToScreen(words.Entity.Position).AsVector2();
        var right = camera.Entity.Right;
        var up = camera.Entity.Up;
        float perRight = (camera.WorldToScreen(words.Entity.Position + right).AsVector2() - here).X;
        float perUp = (camera.WorldToScreen(words.Entity.Position + up).AsVector2() - here).Y;
        if (perRight <= 0 || perUp <= 0) return;

        carrier.Position += right * (shift.X / perRight) + up * (shift.Y / perUp);
    }

    static Rect AtFullSize(Rect rect, float scale)
    {
        if (scale <= 0.01f || scale >= 1) return rect;

        var size = rect.Size / scale;
        return new Rect(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>How far a span must move to lie within the bounds: nothing when it does, and when it is wider than they are.</summary>
    static float Inwards(float low, float high, float lowest, float highest)
    {
        if (high - low > highest - lowest) return 0;
        if (low < lowest) return lowest - low;

        return high > highest ? highest - high : 0;
    }
}
