namespace Sentrix;

/// <summary>Hands the tutorial stage's two markers to the controller, which is in the battle's scene and comes later.</summary>
public sealed class TutorialRefHelper : Component
{
    public required Entity wallLock;
    public required Entity barrelLock;

    protected override void OnStart() => StartSequence(HandOver());

    IEnumerable<Wait> HandOver()
    {
        yield return Wait.Until(() => GameplayTutorialController.instance.IsAlive());

        GameplayTutorialController.instance.wallLock = wallLock;
        GameplayTutorialController.instance.barrelLock = barrelLock;
    }
}
