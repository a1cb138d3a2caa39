namespace Sentrix.Content;

/// <summary>Leaves something lying where its entity stood once that is destroyed.</summary>
public sealed class Remains : Component
{
    public required Template model;

    Entity? debris;

    // Made beforehand, because nothing may be spawned while a whole scene is being unloaded.
    protected override void OnStart() => debris = World.Spawn(() => model().Inactive(), Entity.Position, Entity.Rotation);

    protected override void OnDestroy() => debris.OrNull()?.Active = true;
}
