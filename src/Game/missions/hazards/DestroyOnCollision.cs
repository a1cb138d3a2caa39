/*
 * On contact with the player it hides the prop, throws its pieces away from the tank and reports
 * the collision to the player.
 */
namespace Sentrix;

/// <summary>A prop that the player's tank crushes, at the cost of its speed.</summary>
public sealed class DestroyOnCollision : Component
{
    public Template? explosionPrefab;

    Collider? coll;
    MeshRenderer[] mr = [];

    /// <summary>
    /// Must run before the first contact; until then there is no collider or renderer to switch
    /// off.
    /// </summary>
    public void Init()
    {
        coll = Entity.Find<Collider>();
        mr = [.. Entity.FindAllInChildren<MeshRenderer>()];
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Entity.Tag != Tags.Player) return;

        coll?.Enabled = false;
        foreach (var renderer in mr)
            renderer.Enabled = false;

        var player = Gameplay.instance.player;
        if (explosionPrefab is not null)
            Blast.Show(explosionPrefab, Entity.Position, player.Entity.Position);

        player.BreakableCollision();
        Entity.Destroy();
    }
}
