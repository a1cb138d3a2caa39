namespace Sentrix.Content;

/// <summary>Lets its entity outlive the scene that it was loaded with.</summary>
public sealed class Persistent : Component
{
    protected override void OnWake() => Entity.KeepAcrossLoads();
}
