namespace Sentrix;

/// <summary>Walks a new player through the first battle, and says what the right stick may do meanwhile.</summary>
public sealed class GameplayTutorialController : Component
{
    public const int shootingStart = 3;
    public const int destructibleFinish = 7;
    public const int shoot2 = 8;
    public const int barrelsStart = 9;

    public int tutorialStep;

    /// <summary>Whether the pulse may be fired during the tutorial.</summary>
    public bool canEMP;

    public float screenStartTime;
    public float tutorialHideDelay = 0.5f;

    public static GameplayTutorialController instance { get => field.OrNull()!; set; }

    // TODO(tutorial): the steps and their hints
    protected override void OnWake() => instance = this;

    public bool CanShoot() =>
        tutorialStep is >= shootingStart and <= destructibleFinish || FirebaseRemote.instance.SteeringModeVariant() == 0;

    public bool CanShootAfterDestroy() =>
        tutorialStep > barrelsStart || (tutorialStep > shootingStart && FirebaseRemote.instance.SteeringModeVariant() == 1);

    public bool CanTapShoot() => tutorialStep >= shoot2 && FirebaseRemote.instance.SteeringModeVariant() is not (0 or 1);

    /// <summary>A hint stays up for a moment, so that a tap meant for the battle does not dismiss it.</summary>
    public bool CanHide() => Time.Real - screenStartTime >= tutorialHideDelay;

    public void ShowSteering()
    {
        screenStartTime = Time.Real;
        // TODO(tutorial): show the steering hint
    }

    public void EnemyDestroyed()
    {
        // TODO(tutorial): count the kill and move the steps on
    }

    public void HideEMP()
    {
        // TODO(tutorial): end the pulse hint
    }

    public void ShowHomingInfo()
    {
        // The missiles need no lesson before their first use.
    }

    public void StartHomingCounter()
    {
        // TODO(tutorial): start the wait for the homing reminder
    }

    public void StopHomingCounter()
    {
        // TODO(tutorial): stop that wait and hide the reminder
    }

    public void ShowShooting()
    {
        // TODO(tutorial): show the shooting hint of the current step
    }

    public void HideShooting()
    {
        // TODO(tutorial): hide both shooting hints
    }
}
