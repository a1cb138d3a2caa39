namespace Sentrix.Content;

/// <summary>The gun snaps to its target; this lets the model swing after it in a few frames.</summary>
public sealed class TurretSwing : Component
{
    const float Rate = 26;

    Quaternion heading;

    protected override void OnEnable() => heading = Entity.Parent!.Rotation;

    protected override void OnLateUpdate()
    {
        heading = Maths.Slerp(heading, Entity.Parent!.Rotation, Rate * Time.Delta);
        Entity.Rotation = heading;
    }

    /// <summary>A shell must be seen to leave the barrel.</summary>
    public void CatchUp() => Entity.Rotation = heading = Entity.Parent!.Rotation;
}
