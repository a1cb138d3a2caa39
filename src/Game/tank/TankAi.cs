namespace Sentrix;

/// <summary>The brain of an online computer player.</summary>
public sealed class TankAi : Component
{
    // For each equipment slot, the limits within which its item is drawn.
    public int[] aiModMinRarirty = [];
    public int[] aiModMaxRarirty = [];
    public int[] aiModMinLvl = [];
    public int[] aiModMaxLvl = [];

    // TODO(online): Init with the four limits, and the wandering, wall avoidance and firing
}
