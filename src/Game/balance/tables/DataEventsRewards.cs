namespace Sentrix;

/// <summary>The rewards of a timed online event, indexed [stage index, reward group].</summary>
public static class DataEventsRewards
{
    public static bool initialized;
    public static string[] eventGroup = [];
    public static string[,] reward = new string[0, 0];

    public static void Init()
    {
        if (initialized) return;

        var sheet = Sheet.Load("events_rewards");
        sheet.RequireAtMost(Global.levelsNum);
        if (sheet.Count > 0)
        {
            // The first row names the groups.
            eventGroup = ReadCells(sheet[0], sheet[0].Count);
            reward = new string[Global.levelsNum - 1, eventGroup.Length];
        }

        foreach (var row in sheet.Skip(1))
        {
            var cells = ReadCells(row, eventGroup.Length);
            for (var group = 0; group < cells.Length; group++) reward[row.Index - 1, group] = cells[group];
        }

        initialized = true;
    }

    static string[] ReadCells(SheetRow row, int count) => [.. Enumerable.Range(1, count).Select(group => row.Text($"range_{group}"))];

    /// <summary>A kind of reward and its amount.</summary>
    public sealed class Reward
    {
        public int type;
        public int value;
    }
}
