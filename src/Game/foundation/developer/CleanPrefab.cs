namespace Sentrix;

/// <summary>Tidies level objects: only what can be broken needs a navigation obstacle of its own.</summary>
public sealed class CleanPrefab : Component
{
    public void DestroyNavMeshObstacle()
    {
        foreach (var obstacle in World.FindAll<NavObstacle>())
        {
            if (obstacle.Find<BreakableObject>() is null) obstacle.RemoveNow();
        }
    }

    /// <summary>The navigation grid finds fixed walls by their colliders, so there is no flag to mend.</summary>
    public void FixNavigationStatic()
    {
    }

    /// <summary>Whether there is something breakable at or below an entity.</summary>
    public bool RecursiveChange(Entity root) => root.FindInChildren<BreakableObject>(includeInactive: true) is not null;
}
