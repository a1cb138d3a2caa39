/*
 * Drives a switched-off camera by hand. OnStart makes two square textures and binds them to the
 * camera, the materials and the shader globals; each OnUpdate then renders into CameraTexture,
 * blurs it in place and copies the result to destinationRT.
 */
namespace Sentrix;

/// <summary>A developer's tool: captures a camera into a square texture and keeps a blurred copy of it.</summary>
public sealed class CameraSnapshot : Component
{
    public required Camera renderCam;
    public required Material blurMaterial;

    /// <summary>Gets the capture as "_MainTex".</summary>
    public required Material renderedMat;

    /// <summary>Gets the blurred copy as "_LM".</summary>
    public required Material destinationMat;

    public RenderTexture? destinationRT;
    public RenderTexture? CameraTexture;
    public Rect storedRect = new(0, 0, 1, 1);
    public int renderDownScale = 1;
    public int outputWidth;
    public int outputHeight;
    public int iterations = 1;
    public float radius = 1;
    public bool render;

    public void Render() => render = true;

    /// <summary>Tells the shaders where <see cref="storedRect"/> lies within the camera's own part of the screen.</summary>
    public void SetViewport()
    {
        if (renderCam.Viewport == new Rect(0, 0, 1, 1)) return;

        var view = renderCam.Viewport;
        var screen = new Vector4(Screen.Width, Screen.Height, Screen.Width, Screen.Height);
        // Snaps the viewport to whole pixels: on a screen 1000 wide, an X of 0.3337 becomes 334
        // pixels, or 0.334.
        var snapped = Vector4.Round(new Vector4(view.X, view.Y, view.Width, view.Height) * screen) / screen;
        var relative = new Vector4(storedRect.X - snapped.X, storedRect.Y - snapped.Y, storedRect.Width, storedRect.Height);
        // Dividing by the viewport's size makes it the unit. If both rectangles are (0.5, 0, 0.5,
        // 1), the result is (0, 0, 1, 1).
        Graphics.Globals.SetVector("_BlurBehindRect", relative / new Vector4(snapped.Z, snapped.W, snapped.Z, snapped.W));
    }

    protected override void OnStart()
    {
        renderCam.Enabled = false;
        // Whole-number division: a width of 1920 and a scale of 4 give 480 for both sides. The
        // scale must not be 0, and later changes to it do not resize the textures.
        outputWidth = outputHeight = Screen.Width / renderDownScale;
        CameraTexture = new RenderTexture(outputWidth, outputHeight);
        destinationRT = new RenderTexture(outputWidth, outputHeight);
        Graphics.Globals.SetTexture("_BlurBehindTex", CameraTexture);
        Graphics.Keywords.Add("BLUR_BEHIND_SET");
        destinationMat.SetTexture("_LM", destinationRT);
        renderedMat.SetTexture("_MainTex", CameraTexture);
        renderCam.Target = CameraTexture;
    }

    protected override void OnDevGui()
    {
        if (DevGui.Button(new Rect(0, 0, 100, 100), "Render"))
            After(1, Render);
    }

    protected override void OnUpdate()
    {
        if (CameraTexture is null || destinationRT is null) return;

        destinationRT.Discard();
        renderCam.Render();
        // With no iterations or no radius, the copy below is the plain capture.
        if (iterations >= 1 && radius > 0)
            Blur(CameraTexture);

        Graphics.Blit(CameraTexture, destinationRT);
        CameraTexture.Discard();
        render = false;
    }

    /// <summary>Each step reaches three times as far as the one before, along a cross that turns a little further.</summary>
    void Blur(RenderTexture picture)
    {
        var scratch = RenderTexture.Temporary(outputWidth, outputHeight);
        for (var step = 0; step < iterations; step++)
        {
            // The last step has the full reach: three iterations use 1/9, 1/3 and 1 of it.
            // Dividing by the width keeps reach times width at radius / 3.
            var reach = MathF.Pow(3, step - (iterations - 1)) * (radius / 300) * (100f / outputWidth);
            // The turn stays below 45 degrees: three iterations give 0, 15 and 30.
            var (sin, cos) = MathF.SinCos(step * MathF.PI / 4 / iterations);
            blurMaterial.SetVector("_Parameter", new Vector4(sin, cos, -sin, -cos) * reach);
            Graphics.Blit(picture, scratch, blurMaterial);
            // The second pass runs at right angles to the first, (0, 1) then (1, 0) at step 0, and
            // writes back, so each step ends with its result in picture.
            blurMaterial.SetVector("_Parameter", new Vector4(cos, -sin, -cos, sin) * reach);
            Graphics.Blit(scratch, picture, blurMaterial);
        }

        scratch.Release();
    }
}
