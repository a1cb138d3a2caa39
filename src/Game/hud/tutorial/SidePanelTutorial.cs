/*
 * Covers the menu's tabs with locks and lets the tutorial controllers open one tab at a time.
 * LockAllExcept starts from everything locked and all paired hands hidden, so the result does not
 * depend on what was open before.
 */
namespace Sentrix;

/// <summary>The locks over the menu's tabs, and the hands that point at the one that is open.</summary>
public sealed class SidePanelTutorial : Component
{
    public required Entity tanksLock;
    public required Entity upgradesLock;
    public required Entity shopLock;
    public required Entity backLock;
    public required Entity settingsLock;
    public required Entity upgradesHand;
    public required Entity tanksHand;
    public required Entity shopHand;

    Dictionary<Entity, Entity> lockHands = [];

    public Entity[] AllLocks => [tanksLock, upgradesLock, shopLock, backLock, settingsLock];

    public void LockAll()
    {
        Switches.On(AllLocks);
        Switches.Off([.. lockHands.Values]);
    }

    public void LockAllExcept(Entity unlockedLock, bool showHand)
    {
        LockAll();
        unlockedLock.Active = false;
        // The back and settings locks have no entry in lockHands, so opening one of them shows no
        // hand.
        if (showHand) lockHands.GetValueOrDefault(unlockedLock)?.Active = true;
    }

    public void UnlockAll() => Switches.Off(AllLocks);

    protected override void OnWake() => lockHands = new() { [upgradesLock] = upgradesHand, [tanksLock] = tanksHand, [shopLock] = shopHand };
}
