namespace Sentrix;

/// <summary>
/// Walks a new player through the first battle by a step that only moves forward, and says what the right stick may do meanwhile.
/// In later battles it reminds them of the homing missile.
/// </summary>
public sealed class GameplayTutorialController : Component
{
    public const int steeringFinish = 1;
    public const int barsFinish = 2;
    public const int shootingStart = 3;
    public const int shootingFinish = 4;
    public const int destructibleStart = 5;
    public const int destructibleFinish = 7;
    public const int shoot2 = 8;
    public const int barrelsStart = 9;
    public const int supplyStart = 11;
    public const int empStart = 12;
    public const int empUseStart = 13;

    public const int FirstFightGate = 1;
    public const int SecondFightGate = 2;
    public const int SupplyGate = 5;
    public const int PulseGate = 6;

    const int PulseBox = 6;
    const int HomingReminderSeconds = 6;
    const float AfterFirstKillSeconds = 0.7f;

    /// <summary>How far over its marker a text stands, as a share of the screen's height.</summary>
    const float TextLift = 0.2f;

    static readonly Vector3 PulseBoxPlace = new(40.4f, -1, -28.4f);

    public required UiRect canvasRect;
    public required Entity wrongWay;
    public required Entity steeringBlend;
    public required Entity shootingBlend;
    public required Entity shooting2Blend;
    public required Entity shooting2TextTap;
    public required Entity shooting2TextHold;
    public required Entity steeringBlendShooting;
    public required Entity steeringCollider;
    public required Entity barsTutorial;
    public required Entity destructible;
    public required Entity destructibleText;
    public required Entity barrels;
    public required Entity barrelsText;
    public required Entity homingInfo;
    public required Entity homingInfo2;
    public required Entity homingUse;
    public required Entity emp;

    // The markers belong to the tutorial's stage, which hands them over.
    public Entity? wallLock;
    public Entity? barrelLock;

    /// <summary>Whether the pulse may be fired during the tutorial.</summary>
    public bool canEMP;

    public int tutorialStep;
    public float distance;
    public float wallMinDistance = 6;
    public int currentGate;
    public int enemyDestroyed;
    public float screenStartTime;

    /// <summary>Whether the last of the first fight's kills came before the second gate, and is owed to the step there.</summary>
    bool thirdKillWaits;
    public float tutorialHideDelay = 0.5f;
    public bool tutorialStage;

    public static GameplayTutorialController instance { get => field.OrNull()!; set; }

    /// <summary>The first two hints keep the tank at the start, or it would pass the first gate before the step is ready for it.</summary>
    public bool HoldsTheTank => steeringCollider.Active || barsTutorial.Active;

    static int Variant => FirebaseRemote.instance.SteeringModeVariant();

    static bool SticksFloat => FirebaseRemote.instance.SteeringFloatingEnable();

    static GameplayMenuController Hud => GameplayMenuController.instance;

    static AnalyticsController Analytics => AnalyticsController.instance;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public bool CanShoot() => tutorialStep is >= shootingStart and <= destructibleFinish || Variant == 0;

    public bool CanShootAfterDestroy() => tutorialStep > barrelsStart || (tutorialStep > shootingStart && Variant == 1);

    public bool CanTapShoot() => tutorialStep >= shoot2 && Variant is not (0 or 1);

    /// <summary>A hint stays up for a moment, so that a tap meant for the battle does not dismiss it.</summary>
    public bool CanHide() => Time.Real - screenStartTime >= tutorialHideDelay;

    public void ShowSteering()
    {
        screenStartTime = Time.Real;
        Switches.On(steeringBlend, steeringCollider);
        steeringBlendShooting.Active = Variant <= 0;
    }

    public void Steering()
    {
        if (!steeringBlend.Active || !CanHide()) return;

        tutorialStep++;
        steeringBlend.Active = false;
        if (tutorialStep == steeringFinish)
        {
            steeringCollider.Active = false;
            screenStartTime = Time.Real;
            barsTutorial.Active = true;
        }

        Analytics.TwoSticksTapTutorial();
    }

    public void HideBars()
    {
        if (!CanHide()) return;

        tutorialStep++;
        barsTutorial.Active = false;
        Analytics.HealthArmorTapTutorial();
    }

    public void ActivateGate(int gateId)
    {
        currentGate = gateId;
        switch (gateId, tutorialStep)
        {
            case (SecondFightGate, destructibleFinish) when thirdKillWaits:
                // The fight beyond the wall is already won: go on to the barrels.
                tutorialStep += 2;
                break;
            case (FirstFightGate, barsFinish) or (SecondFightGate, destructibleFinish):
                tutorialStep++;
                if (Variant >= gateId) ShowShooting();
                break;
            case (SupplyGate, supplyStart):
                tutorialStep++;
                SupplyGenerator.instance.CreateSupply(PulseBox, PulseBoxPlace);
                break;
            case (PulseGate, empStart):
                tutorialStep++;
                break;
        }
    }

    public void WrongWay(int gateId, bool setVisible)
    {
        if (gateId == currentGate) wrongWay.Active = setVisible;
    }

    public void ShowShooting()
    {
        if (Variant > 0 && tutorialStep == shootingStart)
        {
            if (shootingBlend.Active) return;

            shootingBlend.Active = true;
            if (!SticksFloat) Hud.rightJoystick2GO.Active = true;
        }
        else if (Variant > 1 && tutorialStep == shoot2 && !Hud.rightJoystick.GetInteraction() && !shooting2Blend.Active)
        {
            shooting2Blend.Active = true;
            shooting2TextTap.Active = Variant == TankController.TapVariant;
            shooting2TextHold.Active = !shooting2TextTap.Active;
        }
    }

    public void HideShooting()
    {
        shootingBlend.Active = false;
        shooting2Blend.Active = false;
    }

    public void Shooting2Finished() => shooting2Blend.Active = false;

    public void EnemyDestroyed()
    {
        switch (++enemyDestroyed)
        {
            case 1:
                After(AfterFirstKillSeconds, EnemyDestroyedLate);
                ShootingFinished();
                break;
            case 3:
                // Shot from before the second gate, the last kill would move the lesson past the gate's own step, and the
                // way to the barrels would never open: it counts once the gate is passed.
                thirdKillWaits = tutorialStep < shoot2;
                if (!thirdKillWaits) tutorialStep++;
                HideShooting();
                break;
        }
    }

    public void HideDestructible()
    {
        if (EndLesson(destructible, destructibleText)) Analytics.ObjectsTapTutorial();
    }

    public void HideBarrels()
    {
        if (EndLesson(barrels, barrelsText)) Analytics.BarrelsTapTutorial();
    }

    /// <summary>A hook without a task: the stage's last gate shows the pulse hint itself.</summary>
    public void ShowEMP()
    {
    }

    public void HideEMP()
    {
        if (tutorialStep == empUseStart) EndLesson(emp);
    }

    /// <summary>The missiles need no lesson before their first use.</summary>
    public void ShowHomingInfo()
    {
    }

    public void HideHomingInfo()
    {
        if (!CanHide()) return;

        Time.Scale = 1;
        if (FirebaseRemote.instance.IsJavelinTap())
        {
            homingInfo.Active = false;
            Analytics.Javelin1Tutorial(Global.currentStage, AnalyticsController.CurrentTankName);
        }
        else
        {
            homingInfo2.Active = false;
            Analytics.Javelin2Tutorial(Global.currentStage, AnalyticsController.CurrentTankName);
        }
    }

    public void StartHomingCounter() => StartSequence(HomingCounter(), nameof(HomingCounter));

    public void StopHomingCounter()
    {
        StopSequence(nameof(HomingCounter));
        if (homingUse.Active) HideHomingUse();
    }

    protected override void OnWake()
    {
        instance = this;
        tutorialStage = Global.currentStage == Global.TutorialStage;
    }

    protected override void OnStart()
    {
        if (Variant < 0) return;

        Hud.rightJoystickGO.Active = Variant == 0 && !SticksFloat;
        if (Variant == 0 && SticksFloat) Hud.rightJoystickGOPlaceholder.Active = true;
    }

    protected override void OnUpdate()
    {
        if (!tutorialStage) return;

        if (tutorialStep == destructibleStart && IsNear(wallLock)) ShowDestructible();
        else if (tutorialStep == barrelsStart && IsNear(barrelLock)) ShowBarrels();
    }

    void ShootingFinished()
    {
        shootingBlend.Active = false;
        tutorialStep++;
    }

    void EnemyDestroyedLate() => tutorialStep++;

    bool IsNear(Entity? marker)
    {
        if (!marker.IsAlive()) return false;

        distance = Vector3.Distance(marker.Position, Gameplay.instance.player.Entity.Position);
        return distance < wallMinDistance;
    }

    void ShowDestructible() => BeginLesson(wallLock!, destructible, destructibleText);

    void ShowBarrels() => BeginLesson(barrelLock!, barrels, barrelsText);

    /// <summary>Stops the battle and writes over a thing in it.</summary>
    void BeginLesson(Entity marker, Entity overlay, Entity text)
    {
        screenStartTime = Time.Real;
        Time.Scale = 0;
        tutorialStep++;
        marker.Active = false;
        Switches.On(overlay, text);
        PlaceOver(marker, text);
    }

    /// <summary>Puts a lesson's words over a thing in the battle, where the camera shows it now.</summary>
    public void PlaceOver(Entity marker, Entity text)
    {
        var onScreen = Gameplay.instance.gameplayCamera.WorldToViewport(marker.Position).XY();
        text.LocalPosition = new Vector3((onScreen - new Vector2(0.5f, 0.5f - TextLift)) * canvasRect.LocalRect.Size, 0);
    }

    bool EndLesson(params Entity[] shown)
    {
        if (!CanHide()) return false;

        tutorialStep++;
        Switches.Off(shown);
        Time.Scale = 1;
        return true;
    }

    IEnumerable<Wait> HomingCounter()
    {
        for (var seconds = 0; seconds < HomingReminderSeconds;)
        {
            yield return Wait.Seconds(1);

            if (Gameplay.instance.IsPlaying()) seconds++;
        }

        ShowHomingUse();
    }

    void ShowHomingUse()
    {
        Analytics.Javelin1ReminderTutorial(Global.currentStage);
        homingUse.Active = true;
        if (Save.tutorialHoming is not (Global.tutorialHomingUse or Global.tutorialHomingUse2)) return;

        Save.tutorialHoming++;
        PrefsManager.instance.SavePrefs();
    }

    void HideHomingUse()
    {
        homingUse.Active = false;
        Save.tutorialHoming = Global.tutorial3Finish;
        PrefsManager.instance.SavePrefs();
    }
}
