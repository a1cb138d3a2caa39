namespace Sentrix.Engine;

/// <summary>Neighbouring meshes that no longer move, merged into one draw. A member may still be hidden or destroyed.</summary>
public sealed class StaticBatch
{
    // Small enough that most of a level is still culled.
    const float CellSize = 8;

    readonly MeshRenderer[] members;
    readonly Material material;
    readonly bool castShadows;
    readonly bool receiveShadows;
    Mesh? merged;
    long drawnIn;

    StaticBatch(MeshRenderer[] members)
    {
        this.members = members;
        (material, castShadows, receiveShadows) = (members[0].Material, members[0].CastShadows, members[0].ReceiveShadows);
    }

    /// <summary>Batches the mesh renderers on the given entities.</summary>
    public static void Combine(IEnumerable<Entity> entities) =>
        Combine(entities.Select(e => e.Find<MeshRenderer>()).OfType<MeshRenderer>());

    public static void Combine(IEnumerable<MeshRenderer> renderers)
    {
        var groups = renderers
            .Where(r => r.Mesh != null && r.Batch == null && r.Material.Blend == BlendMode.Opaque)
            .GroupBy(r => (r.Material, r.Entity.Layer, r.CastShadows, r.ReceiveShadows, CellOf(r.Entity.Position)));
        foreach (var group in groups.Where(g => g.Count() > 1).ToList())
        {
            var batch = new StaticBatch([.. group]);
            foreach (var member in batch.members)
                member.Batch = batch;
        }
    }

    // A recorded picture may still need the old mesh, so it is replaced and not refilled.
    internal void Invalidate() => merged = null;

    /// <summary>Draws the whole batch for the first member that asks. False when that member has to draw itself.</summary>
    internal bool Draw(MeshRenderer member, CameraPass pass)
    {
        if (member.Material != material)
        {
            member.Batch = null;
            Invalidate();
            return false;
        }

        if (drawnIn == pass.Serial) return true;

        drawnIn = pass.Serial;
        merged ??= Merge();
        pass.Add(new DrawItem(merged, material, Matrix4x4.Identity, merged.Bounds, receiveShadows), castShadows);
        return true;
    }

    static (int, int) CellOf(Vector3 position) => ((int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));

    Mesh Merge()
    {
        var mesh = new Mesh();
        foreach (var member in members)
        {
            if (member is { IsRunning: true, Mesh: not null } && member.Batch == this && member.Material == material)
                mesh.Append(member.Mesh, member.Entity.WorldMatrix);
        }

        return mesh;
    }
}
