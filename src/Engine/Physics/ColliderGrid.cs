/*
 * Sorts colliders into 64 by 64 lists by the cells their bounds cover in x and z, so that box and
 * ray searches look at few of them. Those over very many cells go into one list that both kinds of
 * search read first. Insert and Move need Min and Max to be measured already. Each search takes a
 * new number and stamps the colliders it meets, so one that lies in several cells is tested once.
 */
namespace Sentrix.Engine;

/// <summary>Finds the colliders near a place. The grid wraps round, so it covers any world without growing.</summary>
sealed class ColliderGrid
{
    const int Side = 64;

    readonly List<Collider>[] cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>(16))];
    readonly List<Collider> vast = [];
    int search;

    public void Insert(Collider collider)
    {
        var range = collider.Cells = CellRange.Under(collider.Min, collider.Max);
        if (range.IsVast)
        {
            vast.Add(collider);
            return;
        }

        for (var z = range.MinZ; z <= range.MaxZ; z++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++) Cell(x, z).Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        // The stored range is used, not one from the present bounds, as the collider may have
        // moved since it was inserted.
        var range = collider.Cells;
        if (range.IsVast)
        {
            vast.Remove(collider);
            return;
        }

        for (var z = range.MinZ; z <= range.MaxZ; z++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++) Cell(x, z).Remove(collider);
        }
    }

    public void Move(Collider collider)
    {
        if (CellRange.Under(collider.Min, collider.Max) == collider.Cells) return;

        Remove(collider);
        Insert(collider);
    }

    /// <summary>Fills <paramref name="found"/> with the colliders on the masked layers whose bounds overlap the box.</summary>
    public void Gather(Vector3 min, Vector3 max, int layerMask, List<Collider> found)
    {
        found.Clear();
        search++;
        Gather(vast, min, max, layerMask, found);

        var range = CellRange.Under(min, max);
        // Past 64 cells the lists repeat, so a wider box stops after one round.
        for (var z = range.MinZ; z <= Math.Min(range.MaxZ, range.MinZ + Side - 1); z++)
        {
            for (var x = range.MinX; x <= Math.Min(range.MaxX, range.MinX + Side - 1); x++) Gather(Cell(x, z), min, max, layerMask, found);
        }
    }

    /// <summary>Walks the cells along a ray until none can hold anything nearer than what it has hit.</summary>
    public Collider? Cast(Vector3 origin, Vector3 direction, ref float distance, int layerMask, bool hitTriggers)
    {
        search++;
        Collider? nearest = null;
        Cast(vast, origin, direction, ref distance, layerMask, hitTriggers, ref nearest);

        var walk = new CellWalk(origin.X / CellRange.CellSize, origin.Z / CellRange.CellSize, direction.X, direction.Z);
        // The walk counts in cells, hence the factor. A hit shortens distance, which ends the walk
        // early; the cap of 512 cells ends a ray of infinite length that hits nothing.
        for (var visited = 0; visited < Side * 8 && walk.Travelled * CellRange.CellSize <= distance; visited++)
        {
            Cast(Cell(walk.X, walk.Z), origin, direction, ref distance, layerMask, hitTriggers, ref nearest);
            walk.Step();
        }

        return nearest;
    }

    void Gather(List<Collider> cell, Vector3 min, Vector3 max, int layerMask, List<Collider> found)
    {
        foreach (var collider in cell)
        {
            if (FirstSight(collider, layerMask) && collider.Overlaps(min, max)) found.Add(collider);
        }
    }

    void Cast(List<Collider> cell, Vector3 origin, Vector3 direction, ref float distance, int mask, bool hitTriggers, ref Collider? nearest)
    {
        foreach (var collider in cell)
        {
            if (!FirstSight(collider, mask) || (collider.IsTrigger && !hitTriggers)) continue;

            var hit = RayTests.Distance(collider.Shape, origin, direction);
            // A miss is infinite and would pass the first test when distance is infinite too.
            if (hit <= distance && float.IsFinite(hit)) (distance, nearest) = (hit, collider);
        }
    }

    bool FirstSight(Collider collider, int layerMask)
    {
        if (collider.SeenBy == search) return false;

        collider.SeenBy = search;
        return (layerMask & (1 << collider.Entity.Layer)) != 0;
    }

    /// <summary>
    /// The mask wraps negatives too: -1 gives 63 and 64 gives 0, so cells 64 apart share a list.
    /// </summary>
    List<Collider> Cell(int x, int z) => cells[(z & (Side - 1)) * Side + (x & (Side - 1))];
}
