namespace Sentrix;

/// <summary>The silver that a rewarded video pays, by stage index.</summary>
public static class DataVideoReward
{
    public static bool initialized;
    public static int[] videoReward = [];

    public static void Init()
    {
        if (initialized) return;

        videoReward = Sheet.Load("video_reward").Read(row => row.Int("reward"));
        initialized = true;
    }
}
