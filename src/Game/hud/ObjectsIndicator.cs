namespace Sentrix;

/// <summary>Points from the edge of the screen at enemies and supplies that are out of view.</summary>
public sealed class ObjectsIndicator : Component
{
    public List<Entity> enemysOnScreen = [];

    public static ObjectsIndicator instance { get => field.OrNull()!; set; }

    // TODO(hud): the arrows, and keeping enemysOnScreen
    protected override void OnWake() => instance = this;
}
