namespace Sentrix;

/// <summary>The cooldown of one ability button, shown as a dial that empties.</summary>
public sealed class GameplayButtonLock : Component
{
    const float Moment = 0.01f;

    public required Button btn;
    public required Image unlockProgress;
    public Entity? imgActive;
    public Entity? imgUnactive;
    public Entity? btnImgActive;
    public Entity? btnImgUnactive;

    /// <summary>Holds the lock shut after its time is up.</summary>
    public bool locked;
    public bool buttonActive = true;

    float startLockTime;
    float lockTime;

    protected override void OnStart()
    {
        if (buttonActive) Show(open: true);
    }

    protected override void OnUpdate()
    {
        if (buttonActive) return;

        var progress = (Time.Now - startLockTime) / lockTime;
        if (progress > 1 && !locked) ButtonUnlock();
        else unlockProgress.FillAmount = 1 - progress;
    }

    public bool IsActive() => buttonActive;

    public void ButtonLock() => ButtonLock(Moment);

    public void ButtonLock(float setLockTime)
    {
        startLockTime = Time.Now;
        lockTime = MathF.Max(setLockTime, Moment);
        SetOpen(false);
    }

    public void ButtonUnlock() => SetOpen(true);

    void SetOpen(bool open)
    {
        buttonActive = open;
        btn.Interactable = open;
        Show(open);
    }

    void Show(bool open)
    {
        unlockProgress.FillAmount = open ? 0 : 1;
        imgActive?.Active = open;
        btnImgActive?.Active = open;
        imgUnactive?.Active = !open;
        btnImgUnactive?.Active = !open;
    }
}
