namespace Sentrix.Engine;

/// <summary>A component that cameras draw while it is running and its entity's layer is in their mask.</summary>
public abstract class Renderer : Component
{
    Material? ownMaterial;

    protected Renderer(Material material) => Material = material;

    /// <summary>The material, which other renderers may share. To change values for this one alone use <see cref="OwnMaterial"/>.</summary>
    public Material Material { get; set; }

    /// <summary>The world box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether this is in some camera's view, as the cameras stood after the last tick. It works without a screen too.</summary>
    public bool IsVisible => IsRunning && Runtime.System<GraphicsSystem>().Sees(this);

    internal int Slot { get; set; } = -1;
    internal bool WasVisible { get; set; }

    /// <summary>Gives this renderer a copy of its material, once, and returns that copy.</summary>
    public Material OwnMaterial()
    {
        if (ownMaterial != Material) Material = ownMaterial = Material.Clone();
        return ownMaterial;
    }

    /// <summary>Says that the material was made for this renderer alone, so that it need not be copied.</summary>
    private protected void ClaimMaterial() => ownMaterial = Material;

    /// <summary>Adds to a camera's picture. Called only when a picture is wanted, so it must not change the game.</summary>
    protected internal abstract void Draw(CameraPass pass);

    protected override void OnEnable() => Runtime.System<GraphicsSystem>().Add(this);

    protected override void OnDisable() => Runtime.System<GraphicsSystem>().Remove(this);
}
