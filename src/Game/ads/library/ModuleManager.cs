/*
 * Finds classes by name in this assembly, creates the one ad module of the run, and connects or
 * calls members by reflection. InitModule fills both static fields, which nothing clears, so the
 * first module stays. GetClass and HookUpDelegate throw when the class is missing, whereas
 * InitModule and RunMethod log and carry on.
 */
using System.Reflection;

namespace Vantor.Ads.Internal;

/// <summary>Reaches network modules by their class names, so that the library works with whichever of them a build includes.</summary>
public static class ModuleManager
{
    const string LogTag = "[VantorAdsModuleManager] ";

    static object? classInstance;
    static IAdSetter? adSetter;

    /// <summary>False when the build has no such class, or a module is running already.</summary>
    public static bool InitModule(string moduleManagerClassName)
    {
        if (classInstance is not null || FindClass(moduleManagerClassName) is null)
        {
            Logger.Log(LogTag, $"Init of module: {moduleManagerClassName} failed.");
            return false;
        }

        // Both fields are set only after the constructor and the cast have succeeded, so an
        // exception here leaves no module running and InitModule can be tried again.
        classInstance = adSetter = GetClass<IAdSetter>(moduleManagerClassName);
        Logger.Log(LogTag, $"Init of module: {moduleManagerClassName} success.");
        return true;
    }

    public static IAdSetter? GetModuleIAdSetter() => adSetter;

    public static T GetClass<T>(string className) => (T)Activator.CreateInstance(RequireClass(className))!;

    /// <summary>
    /// Only the handler's method is kept, and its own target is dropped in favour of classInstance,
    /// so a lambda that captures variables will not bind.
    /// </summary>
    public static void HookUpDelegate(string className, string eventName, Action handler, object classInstance) =>
        Hook(className, eventName, GetMethodInfo(handler), classInstance);

    public static void HookUpDelegate(string className, string eventName, Action<string> handler, object classInstance) =>
        Hook(className, eventName, GetMethodInfo(handler), classInstance);

    public static MethodInfo GetMethodInfo(Action handler) => handler.Method;

    public static MethodInfo GetMethodInfo(Action<string> handler) => handler.Method;

    public static void RunMethod(string moduleManagerClassName, string methodName, object[] parameters)
    {
        // The method is looked up on the named class but invoked on the running module, so an
        // instance method needs that module to be of this class. Only public methods are found.
        if (FindClass(moduleManagerClassName)?.GetMethod(methodName) is { } method && classInstance is not null)
            method.Invoke(classInstance, parameters);
        else
            Logger.Log(LogTag, $"Cannot run {moduleManagerClassName}.{methodName}");
    }

    static Type? FindClass(string className) => typeof(ModuleManager).Assembly.GetType(className);

    static Type RequireClass(string className) => FindClass(className) ?? throw new TypeLoadException($"There is no class {className}.");

    static void Hook(string className, string eventName, MethodInfo handler, object target)
    {
        EventInfo source = RequireClass(className).GetEvent(eventName, BindingFlags.Public | BindingFlags.Static)
            ?? throw new MissingMemberException(className, eventName);
        MethodInfo signature = source.EventHandlerType?.GetMethod(nameof(Action.Invoke)) ?? throw new ArgumentException("Not a delegate.");
        if (signature.ReturnType != typeof(void)) throw new ArgumentException("Delegate has a return type.");

        // The delegate takes the event's own type, so a listener may declare a custom one.
        // Parameters that do not fit the handler make CreateDelegate throw.
        source.AddEventHandler(null, Delegate.CreateDelegate(source.EventHandlerType!, target, handler));
    }
}
