using System.Reflection;

namespace Sentrix.Platform;

/// <summary>Checks the values that a peer sent before any rule sees them.</summary>
public static class NetArguments
{
    public const int MaxArrayLength = 32;
    public const int MaxTextLength = 128;

    /// <summary>Far above any figure of a game, and small enough that a product of a few stays finite.</summary>
    public const float MaxMagnitude = 1e6f;

    /// <summary>The arguments as the parameters take them, or null when their number, a type or a value is wrong.</summary>
    public static object[]? Fit(IReadOnlyList<object?> arguments, ParameterInfo[] parameters)
    {
        if (arguments.Count != parameters.Length) return null;

        var values = new object[parameters.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var type = parameters[i].ParameterType;

            // An enum travels as its number.
            var value = type.IsEnum && arguments[i] is int number ? Enum.ToObject(type, number) : arguments[i];
            if (value == null || value.GetType() != type || !IsSound(value)) return null;

            values[i] = value;
        }

        return values;
    }

    /// <summary>Whether a value is of a type that may travel, finite, and not too long.</summary>
    public static bool IsSound(object value) => value switch
    {
        int or bool => true,
        float number => IsModest(number),
        double number => double.IsFinite(number),
        string text => text.Length <= MaxTextLength,
        Vector3 vector => IsModest(vector.Length()),
        Quaternion rotation => IsModest(rotation.Length()),
        Enum kind => Enum.IsDefined(kind.GetType(), kind),
        float[] numbers => numbers.Length <= MaxArrayLength && Array.TrueForAll(numbers, IsModest),
        int[] or bool[] => ((Array)value).Length <= MaxArrayLength,
        _ => false,
    };

    static bool IsModest(float number) => MathF.Abs(number) <= MaxMagnitude;
}
