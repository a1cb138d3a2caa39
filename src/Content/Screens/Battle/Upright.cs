namespace Sentrix.Content;

/// <summary>Keeps a picture the right way up while its parent turns.</summary>
sealed class Upright : Component
{
    protected override int UpdateOrder => 101;

    protected override void OnLateUpdate() => Entity.Rotation = Quaternion.Identity;
}
