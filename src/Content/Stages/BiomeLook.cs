namespace Sentrix.Content;

/// <summary>Gives a level piece its model for the stage's biome, so that one template serves all three.</summary>
public sealed class BiomeLook : Component
{
    /// <summary>Where a tank's hull and a flying shell meet what stands in their way.</summary>
    const float LowestContact = 0.1f, HighestContact = 0.6f;

    public delegate Entity Drawing(Biome biome, int variant);

    public required Drawing look;

    /// <summary>What lies on the ground once the piece is destroyed.</summary>
    public Drawing? remains;

    /// <summary>A round collider to fit to the model within these radii: the model is known only once the piece stands in its cell.</summary>
    public CapsuleCollider? fitted;
    public float leastRadius;
    public float mostRadius = float.MaxValue;

    protected override void OnWake()
    {
        var biome = (Biome)(ShaderGlobalVariable.Instance?.currentBiome ?? default);
        var cell = Cell.At(Entity.Position);
        var variant = LevelModels.VariantAt(cell.X, cell.Y);
        var model = look(biome, variant).Get<MeshRenderer>();
        var renderer = Get<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (model.Mesh, model.Material);
        if (fitted is not null && model.Mesh is { } mesh)
        {
            var radius = Footprint.Radius(mesh, LowestContact, HighestContact);
            LevelPieces.Upright(fitted, Math.Clamp(radius, leastRadius, mostRadius));
        }

        if (remains is not null)
            Entity.Add(new Remains { model = () => remains(biome, variant) });
    }
}
