using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sentrix.TestHost;

/// <summary>Puts the rules' statics back to how a new process has them, so that the rules need no reset hooks.</summary>
public static class Statics
{
    const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly (Type Type, FieldInfo[] Fields)[] holders = FindHolders();

    public static unsafe void Reset()
    {
        foreach ((_, FieldInfo[] fields) in holders)
        {
            foreach (FieldInfo field in fields) field.SetValue(null, null);
        }

        foreach ((Type type, _) in holders)
        {
            if (type.TypeInitializer is { } initialiser) ((delegate*<void>)initialiser.MethodHandle.GetFunctionPointer())();
        }
    }

    static (Type, FieldInfo[])[] FindHolders()
    {
        Assembly rules = Assembly.Load("Sentrix.Rules");
        return
        [
            .. rules.GetTypes()
                .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
                .SelectMany(WithBases)
                .Where(type => type.Assembly == rules)
                .Distinct()
                .Select(type => (Type: type, Fields: type.GetFields(OwnStatics).Where(field => !field.IsLiteral && !field.IsInitOnly).ToArray()))
                .Where(holder => holder.Fields.Length > 0),
        ];
    }

    // A generic base has one set of statics for each class that derives from it.
    static IEnumerable<Type> WithBases(Type type) => type.BaseType is { } parent ? WithBases(parent).Append(type) : [type];
}
