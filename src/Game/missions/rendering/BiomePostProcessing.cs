namespace Sentrix;

/// <summary>Grades the battle camera's colours by biome. It sits beside the grading that it sets.</summary>
public sealed class BiomePostProcessing : Component
{
    /// <summary>Each from -100 to 100; 0 changes nothing.</summary>
    public readonly record struct BiomeSettings(float saturation, float brightness, float contrast);

    public required ShaderGlobalVariable shaderGlobalVariable;
    public BiomeSettings desertTundraSettings;
    public BiomeSettings winterSettings;

    public void Apply()
    {
        var grading = Entity.Get<ColorGrading>();
        (grading.Saturation, grading.Brightness, grading.Contrast) =
            shaderGlobalVariable.currentBiome == ShaderGlobalVariable.BiomType.Winter ? winterSettings : desertTundraSettings;
    }
}
