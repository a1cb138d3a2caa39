/*
 * Times one button's cooldown and keeps its press and pictures in line with it. ButtonLock notes
 * the time and closes the button; OnUpdate moves the dial and opens it again when the time is up.
 * Both go through SetOpen, so flag, button and pictures change together.
 */
namespace Sentrix;

/// <summary>The cooldown of one ability button, shown as a dial that empties. It counts play time, so it stands still in a pause.</summary>
public sealed class GameplayButtonLock : Component
{
    const float ShortestLock = 0.1f;

    public required Button btn;
    public required Image unlockProgress;
    public required Entity imgActive;
    public required Entity imgUnactive;
    public required Entity btnImgActive;
    public required Entity btnImgUnactive;

    /// <summary>Holds the lock shut after its time is up.</summary>
    public bool locked;
    public bool buttonActive = true;

    float startLockTime;
    float lockTime;
    float progress;

    /// <summary>
    /// Three quarters through a lock of 10 seconds this gives 2.5; the floor of 0 covers one held
    /// shut past its time.
    /// </summary>
    public float SecondsLeft => buttonActive ? 0 : MathF.Max(0, (1 - progress) * lockTime);

    public bool IsActive() => buttonActive;

    public void ButtonLock() => ButtonLock(ShortestLock);

    public void ButtonLock(float setLockTime)
    {
        startLockTime = Time.Now;
        // The minimum keeps OnUpdate from dividing by zero, and turns a negative cooldown into a
        // very short one.
        lockTime = MathF.Max(setLockTime, ShortestLock);
        progress = 0;
        SetOpen(false);
    }

    public void ButtonUnlock() => SetOpen(true);

    protected override void OnStart()
    {
        if (buttonActive) Show(open: true);
    }

    protected override void OnUpdate()
    {
        if (buttonActive) return;

        progress = (Time.Now - startLockTime) / lockTime;
        if (progress > 1 && !locked) ButtonUnlock();
        else unlockProgress.FillAmount = 1 - progress;
    }

    void SetOpen(bool open)
    {
        buttonActive = open;
        btn.Interactable = open;
        Show(open);
    }

    void Show(bool open)
    {
        unlockProgress.FillAmount = open ? 0 : 1;
        imgActive.Active = open;
        btnImgActive.Active = open;
        imgUnactive.Active = !open;
        btnImgUnactive.Active = !open;
    }
}
