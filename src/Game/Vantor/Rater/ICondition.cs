namespace Vantor.Rater.Controller;

public enum ConditionOperator
{
    Equal,
    NotEqual,
    LessThan,
    LEqualThan,
    GreaterThan,
    GEqualThan,
}

/// <summary>Something that must hold before the rate window opens.</summary>
public interface ICondition
{
    bool IsSatisfied();

    string GetDebugString();
}
