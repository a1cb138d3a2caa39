/*
 * Creates a texture on enable, makes it the camera's target and gives it to the listed images; on
 * disable it undoes the camera's part and releases the texture. The initialized flag pairs the
 * two, so calling Initialize early does not create a second texture on enable.
 */
namespace Sentrix;

/// <summary>Shows what a camera sees in images of the interface, for as long as it is enabled.</summary>
public sealed class RenderTextureData : Component
{
    public required Camera camera;
    public required List<Image> images;

    /// <summary>The largest width, in pixels.</summary>
    public required int maxSize;
    public float aspect = 1;

    public RenderTexture? rt;
    public bool initialized;

    public void Initialize()
    {
        CreateRenderTexture();
        BindRenderTexture();
        initialized = true;
    }

    public void CreateRenderTexture()
    {
        var width = Math.Min(Screen.Width, maxSize);
        // The height follows from the width: 1024 wide with an aspect of 2 gives 512.
        rt = new RenderTexture(width, (int)(width / aspect));
    }

    public void BindRenderTexture()
    {
        camera.Enabled = true;
        camera.Target = rt;
        foreach (var image in images) image.Texture = rt;
    }

    public void Release()
    {
        // The camera lets go of the texture before it is released.
        camera.Target = null;
        ReleaseRT();
        camera.Enabled = false;
        initialized = false;
    }

    public void ReleaseRT()
    {
        rt?.Release();
        rt = null;
    }

    protected override void OnEnable()
    {
        if (!initialized) Initialize();
    }

    protected override void OnDisable()
    {
        if (initialized) Release();
    }
}
