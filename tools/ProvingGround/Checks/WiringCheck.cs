/*
 * Builds the scenes and templates inside a running test game and looks through their components by
 * reflection. EmptyReferences walks an entity's tree, asks MustBeSet which members have to be
 * filled and IsEmpty whether they are, and words a problem for each that fails.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sentrix.ProvingGround;

/// <summary>Builds every scene and template, and names each required or wired reference that was left empty.</summary>
sealed class WiringCheck : IContentCheck
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public IEnumerable<string> FindProblems()
    {
        using TestGame game = TestGame.Start(Profile.Newcomer with { Developer = true });
        IEnumerable<string> inScenes = Scenes.Names.SelectMany(name => Scenes.Build(name).SelectMany(root => EmptyReferences(name, root)));
        IEnumerable<string> inTemplates = Resources.Templates.SelectMany(pair => EmptyReferences(pair.Key, pair.Value()));
        // Both queries are lazy. Spreading them here does the building while the game still runs,
        // before it is disposed on return.
        return [.. inScenes, .. inTemplates];
    }

    /// <summary>
    /// MustBeSet has to come first: it lets through just fields and properties, which the cast to
    /// PropertyInfo relies on.
    /// </summary>
    static IEnumerable<string> EmptyReferences(string source, Entity root) =>
        from entity in root.Tree()
        from component in entity.Components
        from member in component.GetType().GetMembers(Members)
        where MustBeSet(member) && IsEmpty(member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component))
        select $"{SourceTree.PlaceOf(member)}: {component.GetType().Name}.{member.Name} is empty in \"{source}\", at " +
            $"{entity.Path}: hand it its part where \"{source}\" is built{BuiltIn(source)}, as with .Out(out ...) or .With(...)";

    /// <summary>The file that registers a scene, as MenuScene.cs does "Menu", where its screens are put together; empty if none is.</summary>
    static string BuiltIn(string source) =>
        SourceTree.FileOf($"{source}Scene") is { } file && SourceTree.Root is { } root ? $" ({Path.GetRelativePath(root, file)} and the screens it builds)" : "";

    /// <summary>
    /// A wired member must be set even if its type is nullable. A required field counts when its
    /// type is not nullable, so one declared with "?" may stay null.
    /// </summary>
    static bool MustBeSet(MemberInfo member) => member switch
    {
        FieldInfo or PropertyInfo when member.IsDefined(typeof(WiredAttribute)) => true,
        FieldInfo field when field.IsDefined(typeof(RequiredMemberAttribute)) =>
            new NullabilityInfoContext().Create(field).ReadState == NullabilityState.NotNull,
        _ => false,
    };

    /// <summary>
    /// A list with a null among its items is empty here, but one with no items is not.
    /// </summary>
    static bool IsEmpty(object? value) => value is null || (value is IEnumerable<object?> items && items.Any(item => item is null));
}
