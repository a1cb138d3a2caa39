namespace Sentrix;

/// <summary>Keeps a scene's culling references together; it does nothing by itself.</summary>
public sealed class CameraCulling : Component
{
    public Camera? cam;
    public Entity? tr;
    public Vector3 onCullingPos;
    public float distance;
}
