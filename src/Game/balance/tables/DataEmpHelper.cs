namespace Sentrix;

/// <summary>The pulse's damage, by stage index.</summary>
public static class DataEmpHelper
{
    public static bool initialized;
    public static EmpStage[] empStage = [];

    public static void Init()
    {
        if (initialized) return;

        empStage = Sheet.Load("emp_helper").Read(row => new EmpStage
        {
            minDamage = row.Float("min_emp_damage"),
            maxDamage = row.Float("max_emp_damage"),
        });
        initialized = true;
    }

    /// <summary>The range the damage is drawn from.</summary>
    public sealed class EmpStage
    {
        public float minDamage;
        public float maxDamage;
    }
}
