namespace Sentrix;

/// <summary>Tells listeners of a change of selection, unless it is locked.</summary>
public sealed class TemporaryEventSystem : Component
{
    public bool locked;

    /// <summary>With the newly selected entity and the one before it.</summary>
    public static event Action<Entity?, Entity?>? OnSelectionUpdated;

    public static TemporaryEventSystem instance { get; set; } = null!;

    public static void DispatchSelectionUpdated(Entity? selected, Entity? previous)
    {
        if (OnSelectionUpdated is { } listeners && !instance.locked) listeners(selected, previous);
    }

    protected override void OnWake() => instance = this;
}
