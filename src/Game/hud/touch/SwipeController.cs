namespace Sentrix;

/// <summary>Fires from the centre of the screen towards a held touch.</summary>
public sealed class SwipeController : Component
{
    const float ShortestSwipe = 0.00001f;

    /// <summary>The tank that fires; the player's, unless another is set.</summary>
    public TankController? controller;

    public Vector2 downPosition;
    public Vector2 upPosition;
    public bool touchActive;

    int touchId;

    public void SetDown()
    {
        touchActive = true;
        downPosition = Screen.Size / 2;
        touchId = Input.TouchCount - 1;
    }

    public void SetUp() => touchActive = false;

    protected override void OnUpdate()
    {
        if (!touchActive || Input.TouchCount == 0) return;

        upPosition = Input.Touches[touchId > 0 && touchId < Input.TouchCount ? touchId : 0].Position;
        var swipe = upPosition - downPosition;
        (controller ?? Gameplay.instance.player).SetSwipeShoot(swipe.Length() > ShortestSwipe ? swipe / swipe.Length() : Vector2.Zero);
    }
}
