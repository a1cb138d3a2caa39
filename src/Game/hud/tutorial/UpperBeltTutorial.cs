namespace Sentrix;

/// <summary>The locks over the top bar's ways into the store.</summary>
public sealed class UpperBeltTutorial : Component
{
    public required Entity fuelLock;
    public required Entity shopLock;

    public Entity[] AllLocks => [fuelLock, shopLock];

    public void LockAll() => Switches.On(AllLocks);

    public void LockAllExcept(Entity unlockedLock)
    {
        LockAll();
        unlockedLock.Active = false;
    }
}
