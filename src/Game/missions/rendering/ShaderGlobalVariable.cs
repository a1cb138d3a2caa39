/*
 * Picks one entry of biomSetings and pushes it to the sun and to global shader values. Refresh,
 * run on each enable, takes the biome from the current stage, or at random in multiplayer, while
 * SelectBiome takes it from its caller and records it in currentBiome. Both go through Apply,
 * which returns the settings it used, or null.
 */
namespace Sentrix;

/// <summary>Turns the sun and hands the shaders the colours and textures of the battle's biome.</summary>
public sealed class ShaderGlobalVariable : Component
{
    /// <summary>Numbered as in the stages sheet.</summary>
    public enum BiomType
    {
        Tundra,
        Winter,
        Desert,
    }

    /// <summary>How one biome is lit.</summary>
    public sealed class BiomSettings
    {
        public BiomType biomType;
        public Color lightSideAOColor;
        public Color shadowSideAOColor;

        /// <summary>The sun's Euler angles.</summary>
        public Vector3 lightDirection;

        /// <summary>The strength of shadows, 0 to 1.</summary>
        public float lightPower;

        public Texture? GroundTex;
        public float texureScale;
        public Texture? cubeMap;
    }

    public const string GLOBAL_LM_NAME = "_GLOBAL_LM";

    public Light? shadowLight;
    public BiomSettings?[] biomSetings = [];
    public BiomType currentBiome;

    public static ShaderGlobalVariable? Instance { get => field.OrNull(); set; }

    public void Refresh()
    {
        var biome = Global.multiplayer ? Rng.Effects.Range(0, 3) : DataStages.stage[Global.currentStage].biomeType;
        // The shader value is the inverse of the light's shadow strength: a lightPower of 0.7
        // sends 0.3.
        if (Apply(biome) is { } settings && shadowLight is not null)
            Graphics.Globals.SetFloat("globalShadowPower", 1 - settings.lightPower);
    }

    public void SelectBiome(int biomeNo)
    {
        // BiomePostProcessing chooses its grading from this field.
        currentBiome = (BiomType)biomeNo;
        Apply(biomeNo);
    }

    protected override void OnWake() => Instance = this;

    protected override void OnEnable() => Refresh();

    BiomSettings? Apply(int biome)
    {
        // The number is a position in the array and biomType is not consulted, so entries must
        // follow the enum's order. A missing or null entry leaves the sun and the globals as they
        // were.
        if (biomSetings.ElementAtOrDefault(biome) is not { } settings) return null;

        shadowLight?.Entity.Euler = settings.lightDirection;
        shadowLight?.ShadowStrength = settings.lightPower;
        Graphics.Globals.SetFloat("_STfromScript", settings.texureScale);
        Graphics.Globals.SetColor("_aoColor", settings.lightSideAOColor);
        Graphics.Globals.SetColor("_aoColor2", settings.shadowSideAOColor);
        Graphics.Globals.SetTexture("_Cube", settings.cubeMap);
        Graphics.Globals.SetTexture("_GroundTex", settings.GroundTex);
        return settings;
    }
}
