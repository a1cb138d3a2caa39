namespace Sentrix.Engine;

/// <summary>
/// How to draw the contents of a render texture. A request to draw on demand only replaces the texture's recipe, so requests neither
/// pile up while nothing is drawn nor get lost.
/// </summary>
public abstract class Recipe
{
    /// <summary>The camera picture that the contents come from, if they do.</summary>
    public abstract CameraPass? Origin { get; }
}

/// <summary>A camera's recorded picture.</summary>
public sealed class CameraRecipe(CameraPass pass) : Recipe
{
    public override CameraPass Origin => pass;
}

/// <summary>Another texture, as it was at the time, drawn through a material pass or copied.</summary>
public sealed class BlitRecipe : Recipe
{
    // Two textures blitted to and fro for ever would otherwise remember every step.
    const int LongestChain = 64;

    readonly int chainLength;

    internal BlitRecipe(Texture source, Material? material, int pass)
    {
        (Source, Material, Pass) = (source, material, pass);
        var earlier = (source as RenderTexture)?.Recipe;
        chainLength = earlier is BlitRecipe blit ? (blit.chainLength + 1) % LongestChain : 1;
        SourceRecipe = chainLength == 0 ? null : earlier;
    }

    public Texture Source { get; }

    /// <summary>What the source held at the time; null means that it is read as it is.</summary>
    public Recipe? SourceRecipe { get; }

    public Material? Material { get; }
    public int Pass { get; }
    public override CameraPass? Origin => SourceRecipe?.Origin;
}
