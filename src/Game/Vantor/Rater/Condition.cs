/*
 * Order compares the values of the two getters, and the evaluator built from the operator turns
 * its sign into a yes or no. Setting ComparisonOperator rebuilds that evaluator; IsSatisfied and
 * GetDebugString run it. Nothing is cached, so a new check calls the getters again.
 */
namespace Vantor.Rater.Controller;

/// <summary>Compares a value of the game with a configured target. Both are read afresh each time; without a target it fails.</summary>
public sealed class Condition<T> : ICondition where T : struct, IComparable<T>
{
    readonly Func<T?>? targetValueGetter;
    readonly Func<T>? gameValueGetter;
    Func<bool>? conditionEvaluator;

    public Condition(Func<T?>? targetValueGetter, Func<T>? gameValueGetter, ConditionOperator comparisonOperator)
    {
        this.targetValueGetter = targetValueGetter;
        this.gameValueGetter = gameValueGetter;
        ComparisonOperator = comparisonOperator;
    }

    public ConditionOperator ComparisonOperator
    {
        get;
        set
        {
            field = value;
            // An operator outside the enum yields no evaluator, so the previous one stays; if
            // there was none, IsSatisfied is false.
            conditionEvaluator = CreateEvaluator(value) ?? conditionEvaluator;
        }
    }

    public bool IsSatisfied() => conditionEvaluator?.Invoke() ?? false;

    public string GetDebugString() =>
        $"{gameValueGetter?.Invoke().ToString() ?? "null"} [{ComparisonOperator}] {targetValueGetter?.Invoke()?.ToString() ?? "null"} = {IsSatisfied()}";

    Func<bool>? CreateEvaluator(ConditionOperator comparison) => comparison switch
    {
        ConditionOperator.Equal => () => Order() is 0,
        ConditionOperator.NotEqual => () => Order() is < 0 or > 0,
        ConditionOperator.LessThan => () => Order() < 0,
        ConditionOperator.LEqualThan => () => Order() <= 0,
        ConditionOperator.GreaterThan => () => Order() > 0,
        ConditionOperator.GEqualThan => () => Order() >= 0,
        _ => null,
    };

    /// <summary>
    /// Game value 5 against target 3 gives a positive order, so GreaterThan holds. A missing getter
    /// or a null target gives null, which fails every comparison, NotEqual included.
    /// </summary>
    int? Order() => targetValueGetter?.Invoke() is { } target ? gameValueGetter?.Invoke().CompareTo(target) : null;
}
