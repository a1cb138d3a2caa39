/*
 * Makes the full-screen images that the battle camera shows for low health and explosions, and the
 * canvas that holds them. Each effect carries its own animation; the follow camera only starts a
 * clip or shows the entity.
 */
namespace Sentrix.Content;

/// <summary>What the battle camera lays over its picture, beneath the HUD.</summary>
static class ScreenEffects
{
    /// <summary>
    /// Clear up to 0.4 from the centre, then rising smoothly: about 0.16 opaque at the middle of an
    /// edge (distance 0.5) and 0.86 in a corner (0.71).
    /// </summary>
    static readonly Texture Rim = Texture.Paint(128, 128, uv =>
        Color.White.WithAlpha(Maths.SmoothStep(0, 1, Maths.InverseLerp(0.4f, 0.8f, Vector2.Distance(uv, new Vector2(0.5f))))));

    public static Entity Layer(params Entity[] effects) => new Entity("ScreenEffects").With(new Canvas { SortOrder = -10 }).With(effects);

    /// <summary>A red rim that beats like a pulse.</summary>
    public static Animator LowHealth(out Entity vignette)
    {
        var rim = new Image { Texture = Rim, PreserveAspect = false, Color = Color.Hex(0xEA2F1D), RaycastTarget = false, Enabled = false };
        // The image starts disabled and the two clips switch it. The beat begins and ends at 0.4,
        // so the loop of 0.9 seconds has no jump.
        var animator = new Animator(
            new AnimationClip("StopVignette").At(0, () => rim.Enabled = false),
            new AnimationClip("StartVignette").At(0, () => rim.Enabled = true)
                .Track(alpha => rim.Alpha = alpha, Ease.InOut, (0, 0.4f), (0.2f, 0.75f), (0.9f, 0.4f))
                .Looping());
        vignette = FullScreen("LowHealth", rim).With(animator);
        return animator;
    }

    /// <summary>Flashes each time it is shown.</summary>
    public static Entity Flash()
    {
        var light = new Image { Color = Color.Hex(0xFFE9B8), RaycastTarget = false };
        var flash = FullScreen("ExplosionFlash", light).Inactive();
        // The clip hides its own entity at the end, so that showing it again enables it anew and
        // replays the flash. Unscaled time lets it finish even while the game is slowed or paused.
        var fade = new AnimationClip("Flash")
            .Track(alpha => light.Alpha = alpha, (0, 0.3f), (0.25f, 0))
            .Show(flash, (0, true), (0.25f, false));
        return flash.With(new ClipPlayer(fade) { PlayOnEnable = true, UnscaledTime = true });
    }

    static Entity FullScreen(string name, Image image) => new Entity(name)
        .With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero })
        .With(image);
}
