/*
 * Stores shader inputs by name in two dictionaries, one for textures and one in which floats,
 * colours and vectors share a single Vector4 form. A name set as one kind can thus be read as
 * another, and a later write under that name replaces the earlier one. Every setter passes the
 * frozen check before it touches a dictionary.
 */
namespace Sentrix.Engine;

/// <summary>Numbers, colours and textures that shaders read by name.</summary>
public class ShaderValues
{
    readonly Dictionary<string, Vector4> vectors;
    readonly Dictionary<string, Texture?> textures;

    /// <summary>
    /// Copies the dictionaries but not the frozen state, so a copy of frozen values can be changed
    /// without affecting the original. The textures themselves are shared.
    /// </summary>
    public ShaderValues(ShaderValues? original = null)
    {
        vectors = original == null ? [] : new(original.vectors);
        textures = original == null ? [] : new(original.textures);
    }

    /// <summary>Frozen values are shared by many users and refuse to change.</summary>
    public bool IsFrozen { get; protected set; }

    public float GetFloat(string name, float fallback = 0) => vectors.TryGetValue(name, out var value) ? value.X : fallback;

    public Vector4 GetVector(string name, Vector4 fallback = default) => vectors.GetValueOrDefault(name, fallback);

    public Color GetColor(string name, Color fallback = default) =>
        vectors.TryGetValue(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>
    /// Fills all four components: 0.5 is stored as (0.5, 0.5, 0.5, 0.5), and GetFloat reads back X.
    /// </summary>
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public void SetVector(string name, Vector4 value)
    {
        RefuseIfFrozen();
        vectors[name] = value;
    }

    public void SetTexture(string name, Texture? value)
    {
        RefuseIfFrozen();
        textures[name] = value;
    }

    void RefuseIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException("This material is shared. Change the renderer's OwnMaterial() instead.");
    }
}
