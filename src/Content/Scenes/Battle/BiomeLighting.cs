/*
 * Turns the light description of a biome into the sun, the shading values and the colour grading
 * of a battle. Sun has to be called first, because Grading takes the shading object that Sun hands
 * out.
 */
namespace Sentrix.Content;

/// <summary>The sun and the colour grading of a battle.</summary>
static class BiomeLighting
{
    public static Entity Sun(Biome biome, out ShaderGlobalVariable shading)
    {
        var sun = BiomeLight.Of(biome).Sun();
        // The settings cover every biome, not just the current one. Biomes are cast to BiomType by
        // number, here and in Settings, so the two enums must keep the same values in step.
        shading = new ShaderGlobalVariable
        {
            shadowLight = sun.Get<Light>(),
            currentBiome = (ShaderGlobalVariable.BiomType)biome,
            biomSetings = [.. Enum.GetValues<Biome>().Select(Settings)],
        };
        return sun.With(shading);
    }

    /// <summary>
    /// Only tundra and winter get grading values here; another biome that needs its own has to be
    /// added to this list as well.
    /// </summary>
    public static BiomePostProcessing Grading(ShaderGlobalVariable shading) => new()
    {
        shaderGlobalVariable = shading,
        desertTundraSettings = GradingOf(BiomeLight.Of(Biome.Tundra)),
        winterSettings = GradingOf(BiomeLight.Of(Biome.Winter)),
    };

    static BiomePostProcessing.BiomeSettings GradingOf(BiomeLight light) => new(light.Saturation, light.Brightness, light.Contrast);

    static ShaderGlobalVariable.BiomSettings Settings(Biome biome)
    {
        var light = BiomeLight.Of(biome);
        return new ShaderGlobalVariable.BiomSettings
        {
            biomType = (ShaderGlobalVariable.BiomType)biome,
            lightDirection = light.SunAngles,
            lightPower = light.ShadowStrength,
            lightSideAOColor = light.ContactInSun,
            shadowSideAOColor = light.ContactInShadow,
            texureScale = 1,
        };
    }
}
