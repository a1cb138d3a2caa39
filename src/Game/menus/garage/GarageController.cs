namespace Sentrix;

/// <summary>The showroom: the tank on its lift and turntable, the camera that drifts round it, and the menu's entrance.</summary>
public sealed class GarageController : Component
{
    public const string CameraClip = "Cam_anim";
    public const string PresentationClip = "anim_garage_presentation_canon";
    public const string ElevatorClip = "Scene";
    public const string MenuHiddenState = "BeforeFirstShow";
    public const string MenuShowState = "MainMenuShow";
    public const float ElevatorSeconds = 8;

    const float StepSeconds = 0.02f;
    const float RestingSeconds = 0.1f;
    const float LastFrame = float.MaxValue;

    public required Entity camRot;
    public required ClipPlayer camAnim;
    public required Entity[] garageTank;
    public required ClipPlayer[] presentationAnim;
    public required ClipPlayer elevatorAnim;

    /// <summary>The camera's yaw over its phase: on the home screen, and on every other.</summary>
    public required Curve camMoveCurve1;
    public required Curve camMoveCurve2;
    public required MeshRenderer fadeQuad;
    public required Entity tankRotator;
    [Wired] public Entity buttonSkipAnim = null!;
    [Wired] public Entity tankRotateArrows = null!;
    [Wired] public AnimationController mainMenuAnimation = null!;

    public float cannonRotDelay = 5;
    public float camMoveSpeed1 = 0.1f;
    public float camMoveSpeed2 = 0.1f;
    public float camRotLerpSpeed = 1;
    public float fadeSpeed = 2;
    public float timeToShowMenu = 5;

    /// <summary>Degrees for a drag across the whole screen.</summary>
    public float swipeRotationSpeed = 0.8f;
    public float autoSwipeSpeed = 50;
    public float autoSwipeSlowDown = 0.01f;

    /// <summary>The tank on show, which during a preview is not the one that the player drives.</summary>
    public int selectedTank;
    public bool currentTankNew;

    /// <summary>The lift has been sent up at least once in this scene.</summary>
    public bool elevatorUp;
    public bool canRotate;
    public bool mainMenuShowed;
    public bool mainMenuAnimFinished;

    float camCurrentRot;
    bool camMove;
    bool showCamAnim;
    bool rotateTank;
    float startTouchPosition;
    float startRotation;
    float basicRotation;
    Vector2 swipeCurrentPosition;
    Vector2 swipeLastPosition;

    public static GarageController instance { get => field.OrNull()!; set; }

    // The home screen stays hidden unless a tank has been shown before the menu starts.
    protected override int UpdateOrder => -10;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static Vector2? LatestTouch => Input.TouchCount > 0 ? Input.Touches[Input.TouchCount - 1].Position : null;

    float Yaw
    {
        get => tankRotator.LocalEuler.Y;
        set => tankRotator.LocalEuler = tankRotator.LocalEuler with { Y = value };
    }

    public void Init()
    {
        if (instance.IsAlive()) return;

        instance = this;
        selectedTank = Math.Max(Save.currentTank, 0);
    }

    public void RefreshTanks(bool showElevatorAnim, bool newTank) => RefreshTanks(Save.currentTank, showElevatorAnim, newTank);

    public void RefreshTanks(int tankId, bool showElevatorAnim, bool newTank)
    {
        selectedTank = Math.Max(tankId, 0);
        currentTankNew = newTank;
        if (tankId < 0)
        {
            showCamAnim = true;
            return;
        }

        Global.elevatorUsed = true;
        ShowTank(selectedTank);
        if (showElevatorAnim) SendElevatorUp(newTank);
        else presentationAnim[tankId].Play(PresentationClip);
    }

    public void ShowTank(int tank)
    {
        ShowOnly(tank);
        camMove = true;
        if (tank is >= 1 and <= 5 && Save.tutorialHoming == 0 && FirebaseRemote.instance.IsJavelinTutorialEnabled())
        {
            Save.tutorialHoming = Global.tutorialHomingInfo;
        }
    }

    public void ShowSelectedTank() => ShowTank(selectedTank);

    public void ShowCurrentTank() => ShowTank(Save.currentTank);

    public void HideAllTanks() => Switches.Off(garageTank);

    public void ShowReadyTank()
    {
        PoseReady();
        canRotate = true;
    }

    /// <summary>Shows a tank at once without selecting it, as an offer does.</summary>
    public void ShowReadyTank(int tankNum)
    {
        if (tankNum < 0) return;

        StopSequence(nameof(TankAnim));
        StopSequence(nameof(ElevatorAnim));
        StopSequence(nameof(FadeAnim));
        SetFade(0);
        camMove = true;
        ShowOnly(tankNum);
        PoseReady();
    }

    public void HideMenuUntilIntro() => mainMenuAnimation.Play(MenuHiddenState, resetStartTime: true);

    public void StartMenuAnim(bool showInstant)
    {
        if (mainMenuShowed) return;

        mainMenuShowed = true;
        if (showInstant || Global.tutorial)
        {
            mainMenuAnimation.Play(MenuShowState, resetStartTime: true);
            return;
        }

        HideMenuUntilIntro();
        mainMenuAnimation.Play(MenuShowState, timeToShowMenu, MenuController.instance.mainMenu.Show, null, true);
    }

    /// <summary>Brings the menu in without waiting for the intro.</summary>
    public void StartMenuAnim()
    {
        if (mainMenuAnimFinished) return;

        // Asking for the hidden state first drops a delayed entrance that is still waiting.
        if (mainMenuAnimation.currentAnimation != MenuShowState) HideMenuUntilIntro();

        mainMenuAnimation.Play(MenuShowState);
        if (MenuController.instance.CurrentMenuItem == MenuController.MenuItem.Main) MenuController.instance.mainMenu.Show();
    }

    public void StartRotation()
    {
        if (!canRotate || LatestTouch is not { } touch) return;

        startTouchPosition = touch.X;
        startRotation = Yaw;
        rotateTank = true;
        RestartSequence(SwipeCheck(touch), nameof(SwipeCheck));
    }

    public void StopRotation() => rotateTank = false;

    public void StopCamAnim()
    {
        camAnim.Stop();
        StopSequence(nameof(TankAnim));
        StopSequence(nameof(ElevatorAnim));
        ShowReadyTank();
    }

    public void SkipAnimBtn()
    {
        StartMenuAnim();
        buttonSkipAnim.Active = false;
        StopCamAnim();
        camAnim.Pose(CameraClip, LastFrame);
        camMove = true;
        UpgradePanel.instance.SkipElevatorAnim();
        tankRotateArrows.Active = true;
    }

    protected override void OnWake() => Init();

    protected override void OnStart()
    {
        basicRotation = Yaw;
        tankRotateArrows.Active = false;
        RefreshTanks(false, false);
    }

    protected override void OnUpdate()
    {
        if (camMove) Drift();
        if (rotateTank && LatestTouch is { } touch)
            Yaw = startRotation + swipeRotationSpeed * (startTouchPosition - touch.X) / Screen.Width;
    }

    void ShowOnly(int tank)
    {
        for (var model = 0; model < garageTank.Length; model++) garageTank[model].Active = model == tank;
    }

    void PoseReady()
    {
        presentationAnim[selectedTank].Pose(PresentationClip, LastFrame);
        elevatorAnim.Pose(ElevatorClip, LastFrame);
    }

    void Drift()
    {
        var atHome = MenuController.instance.CurrentMenuItem == MenuController.MenuItem.Main;
        camCurrentRot += Time.Delta * (atHome ? camMoveSpeed1 : camMoveSpeed2);
        if (camCurrentRot > 1) camCurrentRot = 0;

        var target = camRot.LocalEuler with { Y = (atHome ? camMoveCurve1 : camMoveCurve2).Evaluate(camCurrentRot) };
        camRot.LocalRotation = Maths.Lerp(camRot.LocalRotation, Maths.Euler(target), camRotLerpSpeed * Time.Delta);
    }

    void SendElevatorUp(bool newTank)
    {
        buttonSkipAnim.Active = true;
        if (newTank || showCamAnim || (Global.tutorial && !Save.tutorialUpgradesFinished))
        {
            RestartSequence(FadeAnim(), nameof(FadeAnim));
            UpgradePanel.instance.ShowElevatorAnim();
        }

        RestartSequence(ElevatorAnim(), nameof(ElevatorAnim));
        RestartSequence(TankAnim(), nameof(TankAnim));
        showCamAnim = true;
        elevatorUp = true;
    }

    IEnumerable<Wait> ElevatorAnim()
    {
        camMove = false;
        canRotate = false;
        StopSequence(nameof(SwipeCheck));
        Yaw = basicRotation;
        presentationAnim[selectedTank].Pose(PresentationClip, 0);
        elevatorAnim.Restart(ElevatorClip);
        AudioManager.instance.StartTankUp();
        yield return Wait.Seconds(ElevatorSeconds);

        camMove = true;
        canRotate = true;
        buttonSkipAnim.Active = false;
    }

    IEnumerable<Wait> TankAnim()
    {
        yield return Wait.Seconds(cannonRotDelay);
        presentationAnim[selectedTank].Play(PresentationClip);
    }

    /// <summary>The camera cuts to the start of its flight while the picture is dark.</summary>
    IEnumerable<Wait> FadeAnim()
    {
        var alpha = 0f;
        while (alpha < 1)
        {
            alpha = Math.Min(alpha + fadeSpeed, 1);
            SetFade(alpha);
            yield return Wait.Seconds(StepSeconds);
        }

        camCurrentRot = 0;
        camRot.LocalEuler = camRot.LocalEuler with { Y = camMoveCurve2.Evaluate(0) };
        if (!canRotate) camAnim.Restart(CameraClip);

        while (alpha > 0)
        {
            alpha = Math.Max(alpha - fadeSpeed, 0);
            SetFade(alpha);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    void SetFade(float alpha)
    {
        var fadeMat = fadeQuad.OwnMaterial();
        fadeMat.Color = fadeMat.Color.WithAlpha(alpha);
        fadeQuad.Enabled = alpha > 0;
    }

    /// <summary>Follows a drag, then lets the turntable run on. Both samples start at the press, or a click would spin it.</summary>
    /// <remarks>
    /// A slow machine runs several ticks for one picture, and the finger moves only between pictures, so a sample that finds the
    /// finger where it was is not taken as a stop. Only a finger that has rested for longer than a picture can take stops the fling.
    /// </remarks>
    IEnumerable<Wait> SwipeCheck(Vector2 press)
    {
        swipeCurrentPosition = swipeLastPosition = press;
        var resting = 0f;
        while (rotateTank)
        {
            if (LatestTouch is { } touch && touch != swipeCurrentPosition)
            {
                (swipeLastPosition, swipeCurrentPosition) = (swipeCurrentPosition, touch);
                resting = 0;
            }
            else if ((resting += StepSeconds) >= RestingSeconds)
            {
                swipeLastPosition = swipeCurrentPosition;
            }

            yield return Wait.Seconds(StepSeconds);
        }

        var fling = (swipeLastPosition.X - swipeCurrentPosition.X) / Screen.Width;
        for (var speed = Math.Abs(fling); speed > 0; speed -= autoSwipeSlowDown)
        {
            Yaw += autoSwipeSpeed * speed * Math.Sign(fling);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
