/*
 * Turns presses of the battle's buttons into actions on the tank, the save, the locks and the
 * scenes. BattleButton arms the tank and starts the zoom-out, at whose end EndIntro hands over the
 * camera and shows the bars. The ways out are built from the same small steps: count a loss, book
 * the results, leave an online match, reset the battle's figures and head for the next scene. The
 * abilities check that they may be used, act, and close the lock they share with others.
 */
namespace Sentrix;

/// <summary>What the battle's buttons do: start, restart and leave a mission, and use the tank's abilities.</summary>
public sealed class GameButtonEvents : Component
{
    /// <summary>The model that fires a rocket salvo in place of homing missiles.</summary>
    public const int RocketTank = 6;

    const int FreeRefuelUnits = 10;
    const float SalvoAimSeconds = 2;

    // The mine and the missiles share a lock, and so do the camouflage and the pulse. The last one is for ramming.
    public required GameplayButtonLock homing;
    public required GameplayButtonLock emp;
    public required GameplayButtonLock shield;
    public required GameplayButtonLock rocket;
    public required TankCameraEntry tankCameraEntry;

    public static GameButtonEvents instance { get => field.OrNull()!; set; }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static Gameplay Battle => Gameplay.instance;

    static TankController Player => Battle.player;

    static GameplayMenuController Hud => GameplayMenuController.instance;

    static GameplayTutorialController Tutorial => GameplayTutorialController.instance;

    static AudioManager Audio => AudioManager.instance;

    /// <summary>
    /// A negative entry in the tank's row marks a tank without the ability, so 0 still counts as
    /// having it. The rocket tank passes whatever its row says.
    /// </summary>
    public bool IsHomingEnabled() => TankRow.Current.homingQuantity >= 0 || Save.currentTank == RocketTank;

    public bool IsEmpEnabled() => TankRow.Current.emp >= 0;

    public bool IsShieldEnabled() => TankRow.Current.shield >= 0;

    /// <summary>Arms the player's tank and starts the intro.</summary>
    public void BattleButton()
    {
        Audio.Click();
        SupplyGenerator.instance.LateStart();
        Player.LateStart(setLife: true, aiGetMods: true);
        TankCameraEntry();
        Battle.loadingDone = true;
        Time.Scale = Global.debugTimeScale;
        Hud.HideCurrentMenuItem(Hud.sinkMenu);
        if (Global.tutorial && Save.tutorial == Global.tutorialStart)
        {
            Tutorial.ShowSteering();
            AnalyticsController.instance.ContinueTapTutorial();
        }

        AnalyticsController.instance.BoostsBattleTap(Global.currentStage + 1);
        Audio.SetGameplay(true);
        AdManager.Instance.IncrementCountersForTrigger("counter_gameplay", 1);
    }

    public void TankCameraEntry()
    {
        // Subscribed before the zoom starts, so that its end cannot be missed.
        tankCameraEntry.OnZoomOutFinished += EndIntro;
        tankCameraEntry.ZoomOut();
    }

    /// <summary>Loads the stage again.</summary>
    public void BattleButtonEvent()
    {
        Audio.StopGameplaySounds();
        if (LeftOnlineBattle()) return;

        // Booked while the battle's figures still stand, for RefreshGameplay clears them below.
        BookResults();
        // Stage numbers start at 0: with a mapCount of 40, stage 39 still loads Stage_40, while 40
        // has no scene to go to. The tutorial may use a number outside that range.
        if (Global.currentStage >= MapCurrent.Instance.mapCount && !Global.tutorial) return;

        // The next attempt must not inherit this one's kills, hits and loot.
        var fromCheckpoint = Global.checkpoint;
        Global.RefreshGameplay();
        // Put back after the reset, so that the choice made in CheckpointButtnEvent reaches the
        // reloaded stage.
        Global.checkpoint = fromCheckpoint;
        SceneLoader.sceneName = $"Stage_{Global.currentStage + 1}";
        LoadScene();
    }

    public void RestartButtonEvent()
    {
        CountLoss();
        Audio.Click();
        Audio.StopGameplaySounds();
        if (LeftOnlineBattle()) return;

        if (!CheckFuel()) return;

        // Tutorial restarts cost nothing, though they too have had to pass the check above.
        if (!Global.tutorial) FuelController.instance.UseFuel();
        BattleButtonEvent();
    }

    public void MultiRestartButtonEvent()
    {
        CountLoss();
        Audio.Click();
        BookResults();
        BattleReports.SearchNewMatch();
        // Fuel is only checked here and is spent in StartNewMatch, so a start that fails for want
        // of a connection costs none.
        if (!CheckFuel()) return;

        if (MultiplayerController.instance.CanStartMultiplayer()) StartNewMatch();
        else if (!App.IsOnline || !Services.Multiplayer.IsConnected) Hud.ShowNoInternetPopup();
    }

    public void NextLevelButtonEvent()
    {
        // Reported first, while the results and the battle's time are still there to be read.
        BattleReports.Continue();
        Audio.Click();
        if (LeftOnlineBattle()) return;

        BookResults();
        // From the level-up step until just before the crew step the lessons go on among the
        // missions; at other times the menu opens on the upgrades.
        if (Global.tutorial && Save.tutorial is >= Global.tutorialLvlUp and < Global.tutorialCrew) Global.backToMissions = true;
        else Global.backToUpgrades = true;

        Audio.StopGameplaySounds();
        HeadForMenu(Global.debugTimeScale);
    }

    /// <summary>
    /// Counts and reports the departure only. The leaving itself is done by ExitToMenu, which the
    /// HUD calls once its advert is closed, or at once when there is none.
    /// </summary>
    public void ExitButtonEvent()
    {
        CountLoss();
        Audio.Click();
        if (Global.multiplayer)
        {
            MultiplayerController.instance.LeaveRoom(stopWaitRooms: true);
            BattleReports.ExitMatch();
        }
        else
        {
            BattleReports.ExitMission();
        }

        Hud.ShowInGameAddOnExit();
    }

    public void PausePopupExitEvent()
    {
        // A mission given up is a lost one, and both CountLoss and the report read this flag.
        Battle.isWin = false;
        ExitButtonEvent();
    }

    public void ExitToMenu()
    {
        BookResults();
        LeaveMatch();
        HeadForMenu(timeScale: 1);
    }

    /// <summary>Leaves the battle for whatever <see cref="SceneLoader.sceneName"/> names.</summary>
    public void LoadScene()
    {
        Audio.StopGameplaySounds();
        Time.Scale = Global.debugTimeScale;
        Scenes.Load(SceneLoader.LoadingScene);
    }

    /// <summary>As with the back key, there is no pause during the intro, and the tutorial asks about leaving instead.</summary>
    public void PauseButtonEvent()
    {
        if (!Battle.IsPlaying()) return;

        if (Hud.IsNewTutorial()) Hud.ShowTutorialExit();
        else Battle.SetPaused(true);
    }

    public void ResumeButtonEvent() => Battle.SetPaused(false);

    public void ContinueGame()
    {
        Time.Scale = 1;
        Hud.HideContinueGame();
    }

    public void CheckpointButtnEvent()
    {
        Global.checkpoint = true;
        BattleButtonEvent();
    }

    public void MineButtonEvent() => Player.tankMine.SpawnMine();

    public void RocketButtonEvent() => Player.ShootRocket();

    public void EmpButtonEvent()
    {
        if (!IsEmpEnabled() || !emp.IsActive() || Player.empCount <= 0) return;
        // In the tutorial the pulse waits until the lesson allows it and its hint can be put away,
        // since firing also ends that hint below.
        if (Global.tutorial && !(Tutorial.canEMP && Tutorial.CanHide())) return;

        Audio.Emp();
        // Spent and saved before the pulse is fired, so that leaving straight afterwards does not
        // give it back.
        Save.emp--;
        PrefsManager.instance.SavePrefs();
        Player.FireEmp();
        // The tank's row gives this time as it is; the items' cooldowns go through CoolDown and
        // its factor instead.
        emp.ButtonLock(TankRow.Current.empCooldown);
        Battle.UpdateButtonsCounter();
        if (Global.tutorial) Tutorial.HideEMP();
    }

    public void ShieldButtonEvent()
    {
        Player.tankShield.StartEnableShield();
        CoolDown(shield, Player.tankShield.cooldown);
        if (Global.tutorial) FinishTutorial();
    }

    public void CamoButtonEvent()
    {
        Player.tankCamouflage.ShowCammoBtn();
        CoolDown(emp, Player.tankCamouflage.cooldown);
    }

    public void RammingButtonEvent()
    {
        Player.rammingSpeed.StartRamming();
        CoolDown(rocket, Player.rammingSpeed.cooldown);
    }

    public void HomingButtonEvent()
    {
        if (!CameraFollow.instance.finished || !IsHomingEnabled()) return;

        // The tank's model decides: 6 fires rockets, higher ones nothing, lower ones missiles.
        // Rockets come first because FireRockets asks the launcher, not the lock, whether it is
        // ready.
        if (Save.currentTank == RocketTank) FireRockets();
        else if (Save.currentTank > RocketTank || !homing.IsActive()) return;
        else if (FirebaseRemote.instance.IsJavelinTap()) SetHomingAim(Player.homingAmmoCount > 0 && !Battle.homingCollider);
        else if (Player.homingAmmoCount > 0 && !Battle.homingCollider) FireMissileSalvo();
    }

    /// <summary>
    /// Restarted under one name, so that a new salvo gets its full two seconds and an older timer
    /// cannot end it early.
    /// </summary>
    public void HideHomingCircle() => RestartSequence(HideHomingCircleCor(), nameof(HideHomingCircleCor));

    protected override void OnWake() => instance = this;

    internal static void LeaveMatch()
    {
        if (Global.multiplayer) MultiplayerController.instance.QuitMatch();
    }

    internal static void StartNewMatch()
    {
        Hud.upperBelt.ShowFuelParticle();
        Audio.StopGameplaySounds();
        Global.RefreshGameplay();
        FuelController.instance.UseFuel();
        // The old match is left before another is asked for.
        LeaveMatch();
        MultiplayerController.instance.StartMultiplayer();
    }

    static void EndIntro()
    {
        CameraFollow.instance.StartFollow();
        // HomingButtonEvent refuses every press until this is set.
        CameraFollow.instance.finished = true;
        if (Player.maxArmor > 0) ArmorBar.instance.Entity.Active = true;
        LifeBar.instance.Entity.Active = true;
    }

    /// <summary>Online there is no next stage and no retry: every way out of a battle leads back to the menu.</summary>
    bool LeftOnlineBattle()
    {
        // True means that the way to the menu has already been taken, so the caller must stop
        // there.
        if (!Global.multiplayer) return false;

        ExitToMenu();
        return true;
    }

    static void CountLoss()
    {
        if (!Battle.isWin) SpecialOffersController.Lose();
    }

    /// <summary>Whoever leaves in the middle of the count-up still gets all of it.</summary>
    static void BookResults()
    {
        Results.instance.OrNull()?.SkipAnim();
    }

    /// <summary>True when there is fuel for another battle. The first empty tank is filled for free.</summary>
    static bool CheckFuel()
    {
        if (FuelController.instance.fuel != 0) return true;

        // The gift still answers false: the popup is read first, and the next press finds 10 units
        // in the tank. The flag is saved as used, so it comes only once.
        if (Save.freeRefuel)
        {
            Hud.Tell("fuel_refill_info", "tut_crew_free_popup", "popup_new_tank_button_ok", Hud.Back);
            FuelController.instance.AddFuel(FreeRefuelUnits);
            Save.freeRefuel = false;
            PrefsManager.instance.SavePrefs();
        }
        else
        {
            Hud.ShowNoFuel();
        }

        return false;
    }

    static void HeadForMenu(float timeScale)
    {
        Global.restartCounter = 0;
        Global.backFromGame = true;
        Global.RefreshGameplay();
        Time.Scale = timeScale;
        // The change of scene happens in there, at once when there is no free gold to show and
        // otherwise after its popup is closed.
        Hud.TryShowFreeGold();
    }

    static void CoolDown(GameplayButtonLock button, float seconds)
    {
        // A factor, not a deduction: at 0.8 a cooldown of 20 seconds becomes 16.
        button.ButtonLock(seconds * Player.itemsStats.betterCoolant);
        Battle.UpdateButtonsCounter();
    }

    /// <summary>Raising the shield is the last lesson.</summary>
    static void FinishTutorial()
    {
        Battle.PauseGameplay(false);
        Hud.tutHandShield.Active = false;
        Hud.tutBlend.Active = false;
        Global.FinishTutorial();
    }

    void FireRockets()
    {
        if (Player.playersPremiumRocket is not { rocketsReady: true }) return;

        Player.ShootRocket();
        // The upgrade takes seconds off: 12 less 3 locks the button for 9.
        homing.ButtonLock(TankRow.Current.rocketCooldown - UpgradesController.rocketCooldown);
    }

    /// <summary>While the aim is on, a tap on an enemy fires at it.</summary>
    static void SetHomingAim(bool aiming)
    {
        // Nothing is done without a change, so the lesson's counter is not started twice for one
        // aim.
        if (aiming == Battle.homingCollider) return;

        Battle.homingCollider = aiming;
        Player.homingCircle.Active = aiming;
        if (Save.tutorialHoming is not (Global.tutorialHomingUse or Global.tutorialHomingUse2)) return;

        if (aiming) Tutorial.StartHomingCounter();
        else Tutorial.StopHomingCounter();
    }

    void FireMissileSalvo()
    {
        var inView = ObjectsIndicator.instance.enemysOnScreen;
        if (inView.Count == 0)
        {
            Player.ShowFloatingText(Translations.Get("too_far"));
        }
        else
        {
            Battle.homingCollider = true;
            // LockOn removes what it draws, so it gets a copy and the indicator's list stays
            // whole. One unit of stock pays for the whole salvo, and a salvo without a target
            // costs nothing.
            if (LockOn([.. inView]) > 0)
            {
                Save.homingAmmo--;
                PrefsManager.instance.SavePrefs();
                Battle.UpdateButtonsCounter();
            }
        }

        HideHomingCircle();
    }

    /// <summary>Picks targets at random among those that are not too near, to be fired at a second apart. Gives their number.</summary>
    static int LockOn(List<Entity> candidates)
    {
        var missiles = FirebaseRemote.instance.JavelinMissileAmount();
        var chosen = 0;
        while (chosen < missiles && candidates.Count > 0)
        {
            var candidate = candidates[Rng.Range(0, candidates.Count)];
            // Removed whether it is taken or not, so that no enemy is drawn twice and the loop
            // ends even when all are too near.
            candidates.Remove(candidate);
            if (Vector3.Distance(candidate.Position, Player.Entity.Position) > Player.homingMinDistance)
            {
                // The count is raised after its use, so three targets get delays of 0, 1 and 2. An
                // entity without an EnemyAI uses up no missile.
                if (candidate.Find<EnemyAI>() is { } enemy) enemy.HomingSelect(delay: chosen++);
            }
            else if (candidates.Count == 0)
            {
                Player.ShowFloatingText(Translations.Get("too_near"));
                Player.homingCircle.Active = true;
            }
        }

        return chosen;
    }

    static IEnumerable<Wait> HideHomingCircleCor()
    {
        yield return Wait.Seconds(SalvoAimSeconds);
        Player.homingCircle.Active = false;
        Battle.homingCollider = false;
    }
}
