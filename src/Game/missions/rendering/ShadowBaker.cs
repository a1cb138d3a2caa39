/*
 * Bakes in two stages: Init prepares the target texture, the camera and the blur, then schedules
 * Render, which only raises a flag. The next OnUpdate that finds the flag, a finished Init and a
 * texture does the drawing, blurs the result and publishes it under GLOBAL_LM_NAME. Calling Render
 * again repeats the bake into the same texture.
 */
namespace Sentrix;

/// <summary>Draws the level's shadows once, from above, into a texture that the ground reads for the rest of the battle.</summary>
public sealed class ShadowBaker : Component
{
    /// <summary>Looks straight down on the whole level; its entity is inactive except for the bake.</summary>
    public required Camera renderCam;

    public required Material blurMaterial;
    public required Shader replacementShader;
    public RenderTexture? destinationRT;
    public Light? sunLight;
    public int renderDownScale = 1;
    public int outpupSize = 2048;
    public int iterations = 1;
    public bool applyBlur = true;
    public float blurRadius;
    public float resolution = 800;
    public float horizontalStep;
    public float verticalStep;
    public float offsetX;
    public float offsetY;
    public float worldOffsetX = 0.15f;
    public float worldOffsetY = 0.05f;
    public bool render;
    public bool initialized;

    /// <summary>
    /// Raised in Render, before the frame that draws. Being static, it outlives the component, so
    /// subscribers must remove themselves.
    /// </summary>
    public static event Action? preRender;

    public static event Action? postRender;

    public static ShadowBaker? Instance { get => field.OrNull(); set; }

    public void Init(Light? shadowLight)
    {
        sunLight = shadowLight;
        // Sizes both the target and the blur's scratch texture: 2048 with a down scale of 2 gives
        // 1024.
        outpupSize /= renderDownScale;
        Graphics.Globals.SetTexture("_BlurBehindTex", destinationRT);
        Graphics.Keywords.Add("BLUR_BEHIND_SET");
        destinationRT = new RenderTexture(outpupSize, outpupSize);
        renderCam.ReplacementShader = replacementShader;
        renderCam.Target = destinationRT;
        initialized = true;
        SetProperties();
        After(0.05f, Render);
        sunLight?.Shadows = false;
    }

    public void SetProperties()
    {
        blurMaterial.SetFloat("radius", blurRadius);
        blurMaterial.SetFloat("resolution", resolution);
        blurMaterial.SetFloat("hstep", horizontalStep);
        blurMaterial.SetFloat("vstep", verticalStep);
        Graphics.Globals.SetFloat("worldOffsetX", worldOffsetX);
        Graphics.Globals.SetFloat("worldOffsetY", worldOffsetY);
    }

    public void SetShaderVariables()
    {
        var size = renderCam.OrthographicSize;
        var west = renderCam.Entity.Position.X - size;
        // For a camera at X 30 with size 40, west is -10, so the first two parts are -0.125 and
        // 0.125.
        Graphics.Globals.SetVector("_LMParam", new Vector4(west * 0.5f / size, 100 / size * 0.05f, offsetX, offsetY));
    }

    public void Render()
    {
        preRender?.Invoke();
        render = true;
    }

    protected override void OnWake() => Instance = this;

    protected override void OnUpdate()
    {
        // A request made before Init is not lost, since the flag stays up until a bake clears it.
        if (!render || !initialized || destinationRT is null) return;

        destinationRT.Discard();
        renderCam.Entity.Active = true;
        renderCam.Render();
        renderCam.Entity.Active = false;
        if (applyBlur && iterations >= 1 && blurRadius > 0)
            Blur(destinationRT);

        Graphics.Globals.SetTexture(ShaderGlobalVariable.GLOBAL_LM_NAME, destinationRT);
        SetShaderVariables();
        postRender?.Invoke();
        render = false;
    }

    // The next scene must not be drawn under this level's shadows.
    protected override void OnDestroy()
    {
        Graphics.Globals.SetTexture(ShaderGlobalVariable.GLOBAL_LM_NAME, null);
        destinationRT?.Release();
    }

    void Blur(RenderTexture shadows)
    {
        var scratch = RenderTexture.Temporary(outpupSize, outpupSize);
        for (var pass = 0; pass < iterations; pass++)
        {
            // The textures swap roles on each turn, because a blit should not read the texture it
            // writes. Three iterations go shadows to scratch, back, and to scratch again.
            if (pass % 2 == 0)
                Graphics.Blit(shadows, scratch, blurMaterial, pass: 1);
            else
                Graphics.Blit(scratch, shadows, blurMaterial, pass: 0);
        }

        // After an odd count the newest image is in scratch, so it is copied back before scratch
        // is released.
        if (iterations % 2 == 1)
            Graphics.Blit(scratch, shadows);

        scratch.Release();
    }
}
