namespace Sentrix;

/// <summary>Knows whether a camera sees the renderer of its entity.</summary>
public sealed class ObjOnScreen : Component
{
    public bool isObjectOnScreen;

    /// <summary>It has been seen at least once.</summary>
    public bool initialized;

    public Entity tr => Entity;

    protected override void OnBecameVisible()
    {
        isObjectOnScreen = true;
        initialized = true;
    }

    protected override void OnBecameInvisible() => isObjectOnScreen = false;
}
