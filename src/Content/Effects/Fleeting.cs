namespace Sentrix.Content;

/// <summary>Removes a spent effect.</summary>
public sealed class Fleeting : Component
{
    public float seconds;

    protected override void OnStart() => Entity.Destroy(seconds);
}
