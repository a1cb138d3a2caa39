/*
 * Shows and hides the home screen through its animations and, while showInvoked is set, draws the
 * garage's camera towards a fixed pose. PlayShow and PlayHide take that flag by reference, and the
 * base class's Show and Hide run only from their callbacks. Separately, a sequence begun in
 * OnStart waits for the loader and then picks how the garage makes its entrance.
 */
namespace Sentrix;

/// <summary>The home screen, over the garage.</summary>
public sealed class MainMenu : HideableMenu
{
    public required AnimationController animationController;
    [Wired] public DailyInterface dailyInterface = null!;

    // Where the garage's camera goes while this screen is up.
    public Vector3 targetPos = new(-7.85003f, 1.839985f, 0.13f);
    public Vector3 targetRot = new(4.67f, 90, 0);
    /// <summary>
    /// Glide multiplies this by the tick's length: at 1, a tick of 0.02 seconds covers 2% of the
    /// distance left, so the camera slows as it nears the pose.
    /// </summary>
    public float camPosLerpSpeed = 1;
    public float camRotLerpSpeed = 1;

    public bool showInvoked;

    public static MainMenu instance { get => field.OrNull()!; set; }

    public Quaternion camRot => Maths.Euler(targetRot);

    static MenuController Menu => MenuController.instance;

    /// <summary>There is no home screen until the garage has had a tank to show.</summary>
    public override void Show()
    {
        if (!Global.elevatorUsed) return;

        GarageController.instance.mainMenuAnimFinished = true;
        MenuCamera.Instance.SetMainCam(true);
        animationController.PlayShow(ref showInvoked, ActionOnShow);
        // The store and the mission selection do without these widgets, so they stay untouched
        // while either is enabled.
        if (!Menu.store.IsEnabled() && !Menu.missionSelect.IsEnabled()) Menu.SetGarageWidgets(true);
    }

    public override void Hide() => animationController.PlayHide(ref showInvoked, ActionAfterHide);

    public void ActionOnShow()
    {
        base.Show();
        dailyInterface.Refresh();
        Entity.Active = true;
        RevealGarage();
    }

    public void ActionAfterHide() => base.Hide();

    protected override void OnWake() => instance = this;

    protected override void OnEnable() => RevealGarage();

    protected override void OnStart() => StartSequence(WaitForLoader(), nameof(WaitForLoader));

    protected override void OnUpdate()
    {
        if (showInvoked) MenuCamera.Glide(targetPos, camRot, camPosLerpSpeed, camRotLerpSpeed);
    }

    static void RevealGarage()
    {
        Menu.garage.Active = true;
        Menu.ShowCrewHint();
    }

    static IEnumerable<Wait> WaitForLoader()
    {
        yield return Wait.Until(() => Global.loaderDone);

        var garage = GarageController.instance;
        // The offer popup is tested first, so while it is up the garage starts its animation
        // without presenting a tank, even if the elevator has been used.
        if (Menu.offerPopup.Active)
        {
            garage.StartMenuAnim(true);
        }
        else if (Global.elevatorUsed)
        {
            garage.StartMenuAnim(true);
            garage.ShowSelectedTank();
            garage.ShowReadyTank();
        }
        else
        {
            garage.StartMenuAnim(false);
            garage.RefreshTanks(true, false);
        }
    }
}
