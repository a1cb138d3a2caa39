namespace Sentrix.Engine;

/// <summary>Names one of the renderer's ways of drawing. Every surface shader multiplies the vertex colour by "_Color".</summary>
/// <remarks>
/// <para>
/// While the sun's <see cref="Light.Shadows"/> is on (garage, portraits), Lit, Level and Ground share a real shadow map and need no
/// more set-up.
/// </para>
/// <para>
/// While it is off (battle), Level meshes cast through the picture in the global "_GLOBAL_LM", and Lit meshes cast onto Ground through
/// a small map that is redrawn each frame. See <see cref="ShadowBake"/>.
/// </para>
/// </remarks>
public sealed class Shader
{
    Shader(string name) => Name = name;

    /// <summary>
    /// For whatever moves, breaks or disappears. "_DissolvePower" runs from 1 (whole) to -0.5 (a faint shimmer with no shadow);
    /// "_Emission" is a colour added on top, for hit flashes and frost; "_Gloss" (0 to 1) is the strength of the sun's highlight.
    /// </summary>
    public static Shader Lit { get; } = new(nameof(Lit));

    /// <summary>For what stands still through a whole battle: lit like <see cref="Lit"/>, but its shadow is baked.</summary>
    public static Shader Level { get; } = new(nameof(Level));

    /// <summary>
    /// For floors: takes every shadow and casts none. The vertex colour is the base. "_PatchColor" covers it where uv.y passes 0.5, and
    /// "_PathColor" covers both where uv.x does. The edge is found per pixel, so a coarse grid gives smooth outlines: store
    /// 0.5 + (distance inside the shape) / 2, unclamped. The global "_GroundTex" (optional, tiling, around mid-grey) roughens those edges
    /// with its red and mottles the ground with its green; it repeats "_STfromScript" times in 16 units.
    /// </summary>
    public static Shader Ground { get; } = new(nameof(Ground));

    /// <summary>Colour times "_MainTex" (placed by "_MainTex_ST"), with no light: text, bars, marks, lines.</summary>
    public static Shader Unlit { get; } = new(nameof(Unlit));

    /// <summary>A force field, bright at its rim and clear in the middle. "_DissolvePower" eats it away from 1 to 0.</summary>
    public static Shader Bubble { get; } = new(nameof(Bubble));

    /// <summary>
    /// The replacement shader of the shadow bake. Give it to an orthographic camera that is turned (90, 0, 0), stands above the middle
    /// of the level and is large enough to see all of it, with a square target. It draws only <see cref="Level"/> and
    /// <see cref="ShadowCard"/> materials, along the sun as it is turned at that moment, onto <see cref="Light.GroundHeight"/>.
    /// Blur the result with <see cref="Blur"/> and publish it as the global texture "_GLOBAL_LM"; the picture remembers what it covers.
    /// </summary>
    /// <remarks>
    /// Optional globals: "globalShadowPower" is the sunlight left in a baked shadow; "_aoColor" and "_aoColor2" multiply the ground at
    /// the foot of things, in the sun and in shadow; "worldOffsetX" and "worldOffsetY" push that contact shade aside, in units; the z and
    /// w of "_LMParam" slide the whole picture, in uv; the middle pixel of "_Cube" is the colour that glossy surfaces mirror.
    /// </remarks>
    public static Shader ShadowBake { get; } = new(nameof(ShadowBake));

    /// <summary>
    /// Seen only by the bake: a soft round shadow on a flat card such as <see cref="Primitives.Plane"/>, thrown as if the card hung
    /// "_strenght" / 2 units above the ground.
    /// </summary>
    public static Shader ShadowCard { get; } = new(nameof(ShadowCard));

    /// <summary>
    /// For <see cref="Graphics.Blit"/>: softens a shadow bake. Taps lie "radius" / "resolution" of the picture apart, times "hstep" and
    /// "vstep"; pass 1 runs along one diagonal and pass 0 along the other. For 2048 pixels: radius 1, resolution 2048, steps 1, two passes.
    /// </summary>
    public static Shader Blur { get; } = new(nameof(Blur));

    /// <summary>For <see cref="Graphics.Blit"/>: averages the picture with itself at the two uv offsets in "_Parameter".</summary>
    public static Shader OffsetBlur { get; } = new(nameof(OffsetBlur));

    public string Name { get; }

    public override string ToString() => Name;
}
