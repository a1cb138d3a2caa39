namespace Sentrix.Content;

/// <summary>Makes a camera see the HUD's canvas, whose world is the screen in pixels. It only converts points.</summary>
sealed class PixelCamera(Camera camera) : Component
{
    public static Entity Make(out Camera camera)
    {
        camera = new Camera { Orthographic = true, Enabled = false };
        return new Entity("HudCamera").With(camera).With(new PixelCamera(camera));
    }

    protected override void OnUpdate()
    {
        Entity.Position = new Vector3(Screen.Size / 2, 0);
        camera.OrthographicSize = Screen.Height / 2f;
    }
}
