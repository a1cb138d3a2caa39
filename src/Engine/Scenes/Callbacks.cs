namespace Sentrix.Engine;

/// <summary>The callbacks of a <see cref="Component"/>. Each is named after its method, less the "On".</summary>
[Flags]
public enum Callbacks
{
    None = 0,
    Wake = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    PhysicsStep = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    ParentChanged = 1 << 8,
    ChildrenChanged = 1 << 9,
    Pause = 1 << 10,
    Focus = 1 << 11,
    Quit = 1 << 12,
    ContactEnter = 1 << 13,
    ContactStay = 1 << 14,
    ContactExit = 1 << 15,
    TriggerEnter = 1 << 16,
    TriggerStay = 1 << 17,
    TriggerExit = 1 << 18,
    BecameVisible = 1 << 19,
    BecameInvisible = 1 << 20,
    DevGui = 1 << 21,
}
