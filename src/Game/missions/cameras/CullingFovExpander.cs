namespace Sentrix;

/// <summary>Widens a camera's view for culling only, so that what stands just outside the picture still throws its shadow in.</summary>
public sealed class CullingFovExpander : Component
{
    public required Camera thisCamera;
    public float defaultCameraFov = 45;
    public float cullingFovExpand = 15;

    protected override void OnWake() => defaultCameraFov = thisCamera.FieldOfView;

    protected override void OnEnable()
    {
        Graphics.BeforeCulling += Widen;
        Graphics.BeforeDrawing += Restore;
    }

    protected override void OnDisable()
    {
        Graphics.BeforeCulling -= Widen;
        Graphics.BeforeDrawing -= Restore;
    }

    void Widen(Camera camera)
    {
        if (camera == thisCamera)
            camera.FieldOfView = defaultCameraFov + cullingFovExpand;
    }

    void Restore(Camera camera)
    {
        if (camera == thisCamera)
            camera.FieldOfView = defaultCameraFov;
    }
}
