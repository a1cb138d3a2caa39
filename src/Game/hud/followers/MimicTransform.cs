namespace Sentrix;

/// <summary>Gives a piece of the HUD the pose of another.</summary>
public sealed class MimicTransform : UiComponent
{
    public required Entity mimickedTransform;

    protected override void OnUpdate()
    {
        Entity.Position = mimickedTransform.Position;
        Entity.LocalScale = mimickedTransform.LocalScale;
        Entity.Rotation = mimickedTransform.Rotation;
    }
}
