/*
 * Compiles shader variants on demand and keeps them for reuse, keyed by name, feature flags and
 * point light count. Use looks the key up, compiles on a miss and makes the program the one GL
 * draws with, so uniforms can be set on what it returns.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Sentrix.Desktop;

/// <summary>Switches in the shaders; each becomes a #define of its name in capitals.</summary>
[Flags]
enum Features
{
    None = 0,
    Ground = 1 << 0,
    ShadowMap = 1 << 1,
    Baked = 1 << 2,
    SoftShadows = 1 << 3,
    Dissolve = 1 << 4,
    Blended = 1 << 5,
    Textured = 1 << 6,
    Bubble = 1 << 7,
    Card = 1 << 8,
    Contact = 1 << 9,
    BakeBlur = 1 << 10,
    OffsetBlur = 1 << 11,
    Silhouette = 1 << 12,
    NoMovingShadows = 1 << 13,
    NoPaths = 1 << 14,
    Spots = 1 << 15,
}

/// <summary>Compiles each variant of a shader when it is first used.</summary>
sealed partial class ShaderLibrary(GL gl)
{
    readonly Dictionary<(string Name, Features Features, int PointLights), ShaderProgram> programs = [];
    ShaderProgram? current;

    public ShaderProgram Use(string name, Features features = Features.None, int pointLights = 0)
    {
        if (!programs.TryGetValue((name, features, pointLights), out var program))
            programs[(name, features, pointLights)] = program = Compile(name, features, pointLights);

        // The switch is skipped when this program was also the last one returned, which relies on
        // program switches going through Use.
        if (program != current) gl.UseProgram(program.Handle);
        return current = program;
    }

    ShaderProgram Compile(string name, Features features, int pointLights)
    {
        // None has no bits and adds no define. ShadowMap becomes SHADOW_MAP, and 3 point lights
        // add POINTS 3 while 0 add nothing.
        var defines = Enum.GetValues<Features>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => WordStart().Replace(feature.ToString(), "_").ToUpperInvariant())
            .Concat(pointLights > 0 ? [$"POINTS {pointLights}"] : []);
        return new ShaderProgram(gl, $"{name}.vert", name == "ui" ? "unlit.frag" : $"{name}.frag", defines);
    }

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordStart();
}
