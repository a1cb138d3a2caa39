namespace Sentrix.Content;

/// <summary>Gives a level piece its model for the stage's biome, so that one template serves all three.</summary>
public sealed class BiomeLook : Component
{
    public delegate Entity Drawing(Biome biome, int variant);

    public required Drawing look;

    /// <summary>What lies on the ground once the piece is destroyed.</summary>
    public Drawing? remains;

    protected override void OnWake()
    {
        var biome = (Biome)(ShaderGlobalVariable.Instance?.currentBiome ?? default);
        var cell = Cell.At(Entity.Position);
        var variant = LevelModels.VariantAt(cell.X, cell.Y);
        var model = look(biome, variant).Get<MeshRenderer>();
        var renderer = Get<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (model.Mesh, model.Material);
        if (remains is not null)
            Entity.Add(new Remains { model = () => remains(biome, variant) });
    }
}
