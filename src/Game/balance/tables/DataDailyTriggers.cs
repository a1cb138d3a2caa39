namespace Sentrix;

/// <summary>What sets off each daily task. Start-up leaves this table unloaded.</summary>
public static class DataDailyTriggers
{
    public static bool initialized;
    public static Trigger[] trigger = [];

    public static void Init()
    {
        if (initialized) return;

        trigger = Sheet.Load("daily_tasks_triggers").Read(row => new Trigger
        {
            task = row.Text("task"),
            trigger = row.Text("trigger"),
            triggerParameter = row.IntOr("trigger_parameter", SheetRow.NotAvailable, 0),
        });
        initialized = true;
    }

    /// <summary>A task and its trigger.</summary>
    public sealed class Trigger
    {
        public string task = "";
        public string trigger = "";
        public int triggerParameter;
    }
}
