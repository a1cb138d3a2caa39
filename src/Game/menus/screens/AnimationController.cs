namespace Sentrix;

/// <summary>Plays a screen's named animations, with callbacks, and keeps pointers off it during the first half of each.</summary>
/// <remarks>It counts real time, as the screens' animators do, so that a screen can open over a paused battle.</remarks>
public class AnimationController : Component
{
    const float LongAgo = 99;

    public static float showDelay;
    public static float animSpeed = 1;

    public Entity? raycastBlock;
    public Animator? anim;

    bool canDisableBlock;
    Action? actionAfterAnimation;
    float currentTime = LongAgo;
    float currentAnimLength;

    // An animation begins a frame after it is asked for at the earliest, so the one that played last may be out of date.
    string requestedAnimation = "";

    public bool isPlaying { get; set; }
    public string currentAnimation { get; private set; } = "";

    Animator Animator => anim ??= Get<Animator>();

    /// <summary>Asking again for the animation that was asked for last changes nothing.</summary>
    public void Play(
        string animationName,
        float delay = 0,
        Action? _actionOnStart = null,
        Action? _actionAfterAnimation = null,
        bool resetStartTime = false)
    {
        if (animationName == requestedAnimation || !Entity.ActiveInHierarchy) return;

        requestedAnimation = animationName;
        Animator.Speed = animSpeed;
        actionAfterAnimation = _actionAfterAnimation;
        RestartSequence(Begin(animationName, delay, _actionOnStart, resetStartTime), nameof(Begin));
    }

    public void StopActionAfterShow() => actionAfterAnimation = null;

    /// <summary>An animated screen's show: "Show" after the show delay, with the screen's start and end callbacks.</summary>
    public void PlayShow(Action actionOnShow, Action? actionAfterShow = null) => Play("Show", showDelay, actionOnShow, actionAfterShow);

    /// <summary>The show of a screen that keeps a flag of being shown.</summary>
    public void PlayShow(ref bool showInvoked, Action actionOnShow, Action? actionAfterShow = null)
    {
        showInvoked = true;
        PlayShow(actionOnShow, actionAfterShow);
    }

    /// <summary>An animated screen's hide: the end of a show that it interrupts is dropped, and "Hide" plays at once.</summary>
    public void PlayHide(Action actionAfterHide)
    {
        StopActionAfterShow();
        Play("Hide", 0, null, actionAfterHide);
    }

    /// <summary>The hide of a screen that keeps a flag of being shown, only while it is. False when the screen was not shown.</summary>
    public bool PlayHide(ref bool showInvoked, Action actionAfterHide)
    {
        if (!showInvoked) return false;

        showInvoked = false;
        PlayHide(actionAfterHide);
        return true;
    }

    public void CallActionAfterAnimation()
    {
        isPlaying = false;
        actionAfterAnimation?.Invoke();
    }

    /// <summary>Where the next animation starts, so that a screen which is interrupted turns back from where it is.</summary>
    public float GetStartTime()
    {
        var start = Math.Clamp(currentAnimLength - currentTime, 0, currentAnimLength);
        return start == currentAnimLength ? 0 : start;
    }

    public float AnimLength(string animationName) => Animator.ClipLength(animationName) / Animator.Speed;

    /// <summary>Screens may share a blocker: only the one that put it up takes it down.</summary>
    public void SetRaycastLock(bool value)
    {
        if (!raycastBlock.IsAlive() || (!value && !canDisableBlock)) return;

        canDisableBlock = value;
        raycastBlock.Active = value;
    }

    protected override void OnStart() => currentTime = LongAgo;

    // Deactivating ends the sequence, and with it a request that had not begun.
    protected override void OnDisable()
    {
        if (!Entity.ActiveInHierarchy) requestedAnimation = currentAnimation;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;

        currentTime += Time.UnscaledDelta;
        if (currentTime > currentAnimLength / 2) SetRaycastLock(false);
        if (currentTime >= currentAnimLength) CallActionAfterAnimation();
    }

    IEnumerable<Wait> Begin(string animationName, float delay, Action? onStart, bool fromBeginning)
    {
        isPlaying = false;
        yield return Wait.RealSeconds(delay);

        onStart?.Invoke();
        if (requestedAnimation != animationName) yield break;

        currentAnimation = animationName;
        currentAnimLength = AnimLength(animationName);
        currentTime = fromBeginning ? 0 : GetStartTime();
        Animator.Play(animationName, currentTime * Animator.Speed);
        isPlaying = true;
        SetRaycastLock(true);
    }
}
