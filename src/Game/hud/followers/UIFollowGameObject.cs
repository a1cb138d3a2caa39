namespace Sentrix;

/// <summary>Keeps a piece of the HUD over an object of the world.</summary>
public sealed class UIFollowGameObject : Component
{
    public Camera? camera;

    /// <summary>In pixels.</summary>
    public Vector2 offset;

    /// <summary>In fractions of the camera's picture.</summary>
    public Vector2 normalizedOffset;

    public Entity? FollowedObject { get; set; }

    /// <summary>After the camera has moved.</summary>
    protected override int UpdateOrder => 100;

    protected override void OnStart() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (!camera.IsAlive() || !FollowedObject.IsAlive()) return;

        var picture = new Vector2(camera.PixelRect.Width, camera.PixelRect.Height);
        Entity.Position = camera.WorldToScreen(FollowedObject.Position) + new Vector3(offset + normalizedOffset * picture, 0);
    }
}
