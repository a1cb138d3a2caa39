namespace Sentrix;

/// <summary>Puts a lock of another window back, two frames after it appears itself.</summary>
public sealed class TutorialUpgradesLockException : Component
{
    public required Entity upgradesLockOtherWindow;

    protected override void OnEnable() => StartSequence(LockSoon());

    IEnumerable<Wait> LockSoon()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;

        upgradesLockOtherWindow.Active = true;
    }
}
