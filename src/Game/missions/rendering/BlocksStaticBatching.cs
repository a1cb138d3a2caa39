namespace Sentrix;

/// <summary>Merges the meshes of level blocks that share a material, so that they are drawn in few calls.</summary>
public sealed class BlocksStaticBatching : Component
{
    public required Entity[] block;

    public void Combine(IEnumerable<Entity> gos) => StaticBatch.Combine(gos);

    protected override void OnStart()
    {
        foreach (var root in block)
        {
            var renderers = root.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Mesh is not null);
            foreach (var group in renderers.GroupBy(renderer => renderer.Material).Where(group => group.Count() > 1))
                Combine(group.Select(renderer => renderer.Entity));
        }
    }
}
