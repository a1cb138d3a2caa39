namespace Sentrix;

/// <summary>Holds the garage's camera, which rests while a screen covers the garage.</summary>
public sealed class MenuCamera : Component
{
    public required Camera mainCam;

    public static MenuCamera instance { get => field.OrNull()!; set; }

    public static MenuCamera Instance => instance ??= World.Find<MenuCamera>()!;

    /// <summary>Takes the camera one tick's share of the way to a pose.</summary>
    public static void Glide(Vector3 position, Quaternion rotation, float moveSpeed, float turnSpeed)
    {
        var camera = MenuController.instance.garageCam;
        camera.LocalPosition = Maths.Lerp(camera.LocalPosition, position, moveSpeed * Time.Delta);
        camera.LocalRotation = Maths.Lerp(camera.LocalRotation, rotation, turnSpeed * Time.Delta);
    }

    public void SetMainCam(bool state)
    {
        StopSequences();
        mainCam.Enabled = state;
    }

    protected override void OnWake() => instance = this;
}
