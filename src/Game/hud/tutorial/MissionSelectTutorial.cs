namespace Sentrix;

/// <summary>The locks that keep a new player to one mission of the map.</summary>
public sealed class MissionSelectTutorial : Component
{
    public required Entity leftArrowLock;
    public required Entity rightArrowLock;
    public required Entity missionSelectUpperBarLock;
    public required Entity[] missionLocks;

    public Entity[] AllLocks => [leftArrowLock, rightArrowLock, missionSelectUpperBarLock, .. missionLocks];

    public void LockAll() => Switches.On(AllLocks);

    public void LockAllExcept(int missionIndex)
    {
        LockAll();
        missionLocks[missionIndex].Active = false;
    }
}
