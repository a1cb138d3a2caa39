/*
 * Redraws a two-point line on each update, from the entity to what its ray hits.
 */
namespace Sentrix;

/// <summary>Draws its line straight ahead, up to the first wall or the player's tank.</summary>
public sealed class Laser : Component
{
    const float Reach = 100;
    const float Endless = 5000;

    public int layerMask;
    public bool initialized;

    LineRenderer lr = null!;

    public void Init()
    {
        lr = Entity.Get<LineRenderer>();
        layerMask = Layers.Mask(GameLayers.Player, GameLayers.Default);
        initialized = true;
    }

    protected override void OnEnable()
    {
        if (!initialized)
            Init();

        // Drawn at once, so that a re-enabled laser does not show its old end points.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var from = Entity.Position;
        var ahead = Entity.Forward;
        lr.SetPosition(0, from);
        // The ray tests 100 units; on a miss the line runs on for 5000.
        lr.SetPosition(1, Physics.Raycast(from, ahead, out var hit, Reach, layerMask) ? hit.Point : from + ahead * Endless);
    }
}
