namespace Sentrix;

/// <summary>Walks a new player through the first battle, and says what the right stick may do meanwhile.</summary>
public sealed class GameplayTutorialController : Component
{
    public const int shootingStart = 3;
    public const int destructibleFinish = 7;
    public const int shoot2 = 8;
    public const int barrelsStart = 9;

    public int tutorialStep;

    public static GameplayTutorialController instance { get => field.OrNull()!; set; }

    // TODO(tutorial): the steps and their hints
    protected override void OnWake() => instance = this;

    public bool CanShoot() => tutorialStep is >= shootingStart and <= destructibleFinish || FirebaseRemote.instance.SteeringModeVariant() == 0;

    public bool CanShootAfterDestroy() =>
        tutorialStep > barrelsStart || (tutorialStep > shootingStart && FirebaseRemote.instance.SteeringModeVariant() == 1);

    public bool CanTapShoot() => tutorialStep >= shoot2 && FirebaseRemote.instance.SteeringModeVariant() is not (0 or 1);

    public void ShowShooting()
    {
        // TODO(tutorial): show the shooting hint of the current step
    }

    public void HideShooting()
    {
        // TODO(tutorial): hide both shooting hints
    }
}
