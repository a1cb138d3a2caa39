namespace Sentrix.Engine;

/// <summary>Keeps agents out of its entity's collider, also where that is a trigger or on a layer that the grid ignores.</summary>
public sealed class NavObstacle : Component
{
    protected override void OnEnable() => Restamp();

    protected override void OnDisable() => Restamp();

    void Restamp()
    {
        foreach (Collider collider in Entity.FindAll<Collider>()) Navigation.Grid?.Follow(collider);
    }
}
