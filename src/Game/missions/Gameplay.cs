/*
 * Carries one battle from loading to its results. OnWake prepares the player's side for a stage or
 * an online match, SetUpField builds the level and places enemies and objectives, and OnUpdate
 * starts play once loading and the camera are done. During play the clock and the reports of
 * kills, shots and hits change shared fields such as stageTime, enemiesLeft and firstDestroyId,
 * from which the objectives are judged. Endings go through SetGameOver, whose sequence shows the
 * revive offer or the results, and Revive can lead back into play.
 */
using System.Globalization;
using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix;

/// <summary>Runs one battle: sets the field up, keeps the clock, judges the objectives and decides win and loss.</summary>
public sealed class Gameplay : Component
{
    public enum GameState
    {
        Playing,
        Paused,
        GameOver,
        /// <summary>
        /// The state before play begins. OnUpdate calls BeginPlay only from here.
        /// </summary>
        None,
    }

    const int MissionSlots = 3;
    const int TutorialTank = 7;
    const float CountdownSeconds = 10;
    const float ReviveBonusSeconds = 10;
    const int ReviveBonusEnemies = 2;
    const string HighestWinKey = "completed";

    /// <summary>How far the enemy counter swells for a moment at each kill.</summary>
    public const float EnemyCounterPulse = 1.3f;

    public required MapController map;
    public required TankController[] playerTank;
    public required Entity targetPointer;
    public required Template coin;
    public required Entity sparks;
    public required Template surviveFinishAirplanes;
    public required Camera gameplayCamera;
    public required TankCameraEntry tankCameraEntry;
    public required BiomePostProcessing biomePostProcessing;
    public required Light shadowLight;
    public required Template multiplayerPrefab;

    [Wired] public Entity ingamePanel = null!;
    [Wired] public Entity results = null!;
    [Wired] public Entity pausePanel = null!;
    [Wired] public Entity homingBtn = null!;
    [Wired] public Entity empBtn = null!;
    [Wired] public Entity shieldBtn = null!;
    [Wired] public Entity rocketBtn = null!;
    [Wired] public Entity enemyCounterRoot = null!;
    [Wired] public Text startText = null!;
    [Wired] public Text levelText = null!;
    [Wired] public Text enemyCounterText = null!;
    [Wired] public Text homingCount = null!;
    [Wired] public Text empCount = null!;
    [Wired] public Text shieldCount = null!;
    [Wired] public Text timer = null!;
    [Wired] public Animator timerAnimator = null!;

    /// <summary>The player's tank. Online there is none until the match has spawned it.</summary>
    public TankController player = null!;

    /// <summary>
    /// Seconds on the battle clock. It counts up from zero on an ordinary stage, and down from a
    /// starting value with a time limit, in survival and online.
    /// </summary>
    public float stageTime;
    /// <summary>
    /// The reading of stageTime when the last enemy fell. With a time limit that is the time left,
    /// not the time used.
    /// </summary>
    public float endTime;
    /// <summary>
    /// Counts up during play in every mode, unlike stageTime.
    /// </summary>
    public float gameplayTime;
    /// <summary>
    /// Zero means that no shot has been recorded yet.
    /// </summary>
    public float timeOffFirstShoot;

    /// <summary>Every enemy placed so far, in the order of their ids. Wrecks stay listed.</summary>
    public List<EnemyAI> enemys = [];

    /// <summary>
    /// Zero means that no enemy has been destroyed yet.
    /// </summary>
    public int firstDestroyId;
    public Entity? defendObject;
    public int stageNr;
    public bool isWin;
    /// <summary>
    /// One flag for each objective slot. When the last enemy falls, slot 0 alone decides between
    /// win and loss.
    /// </summary>
    public bool[] missionCopleted = new bool[MissionSlots];
    public GameState currentGameState = GameState.None;
    public int enemiesLeft;
    public float shootJoyRange;
    public float rightStickSize;
    public bool checkpointEnabled = true;
    public bool loadingDone;
    public bool survive;
    public bool timeLimit;
    public bool autoTargeting;
    public bool resetPlayFabScore;
    public bool checkpointOnStage;
    public bool canVideoRevive = true;
    public bool timeAnimActive;
    public bool homingCollider;
    public int reviveCounter;

    /// <summary>
    /// Null until the clock is first drawn, so that even a starting value of zero is written.
    /// </summary>
    int? shownSeconds;

    public static event Action? lvlLoaded;

    public event Action<TankController>? OnPlayerTankSet;

    public static Gameplay instance { get => field.OrNull()!; set; }

    /// <summary>After the HUD, which has the first claim on the back key.</summary>
    protected override int UpdateOrder => 1;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static GameplayMenuController Hud => GameplayMenuController.instance;

    public void SetGameState(GameState state) => currentGameState = state;

    public GameState GetGameState() => currentGameState;

    public bool IsPlaying() => currentGameState == GameState.Playing;

    public bool IsEnded() => currentGameState == GameState.GameOver;

    public float GetGameplayTime() => gameplayTime;

    public void EnableGUI() => Hud.ShowInGame();

    public void SetPlayerTank(TankController tank)
    {
        player = tank;
        // Raised after the field is set, so listeners that read player find the new tank.
        OnPlayerTankSet?.Invoke(tank);
    }

    public void SetFirstDestroy(int id)
    {
        if (firstDestroyId == 0)
            firstDestroyId = id;
    }

    public void SetTimeOffFirstShoot()
    {
        if (timeOffFirstShoot == 0)
            timeOffFirstShoot = stageTime;
    }

    public void SetTarget(Entity enemy)
    {
        targetPointer.Active = true;
        // As a child of the enemy the pointer moves with it, and a later call takes it away from
        // the former target.
        targetPointer.SetParent(enemy, keepWorldPose: true);
        targetPointer.LocalPosition = Vector3.Zero;
    }

    public void InstantiateMissions()
    {
        if (Global.multiplayer) return;

        for (var slot = 0; slot < MissionSlots; slot++)
            InstantiateMission(slot);
    }

    public void CheckTasks()
    {
        for (var slot = 0; slot < MissionSlots; slot++)
            CheckTask(slot);
    }

    /// <summary>Marks the objective as met if it is met now. A met objective stays met.</summary>
    public void CheckTask(int missionNr)
    {
        // A missing or inactive objective is passed over, and its flag stays false.
        if (ActiveMission(missionNr) is { } mission && IsMet(mission))
            missionCopleted[missionNr] = true;
    }

    /// <summary>Whether the objective is already out of reach: the tank was hit, fired too early, killed another enemy first
    /// or lost what it defended. Such an objective reads as failed before the battle ends.</summary>
    public bool CannotBeMet(int missionNr) => !missionCopleted[missionNr] && ActiveMission(missionNr) is { } mission && mission.type switch
    {
        MissionType.NO_HIT => Global.shotsTaken > 0,
        MissionType.NO_SHOOT => timeOffFirstShoot != 0 && timeOffFirstShoot <= SecondsOf(mission),
        MissionType.TARGET => firstDestroyId != 0 && firstDestroyId != StageText.Integers(mission.parameter)[0],
        MissionType.DEFEND => defendObject?.Get<DefendObject>() is { destroyed: true },
        _ => false,
    };

    public void DecreaseEnemiesCount()
    {
        enemiesLeft--;
        enemyCounterText.Value = enemiesLeft.ToString();
        Tween.Scale(enemyCounterRoot, new Vector3(EnemyCounterPulse), 0.25f);
        // The delay equals the length of the swelling, so the counter shrinks back only once it
        // has swollen.
        Tween.Scale(enemyCounterRoot, Vector3.One, 0.25f, delay: 0.25f);
        // Only the kill that reaches exactly zero ends the battle; later kills take the count
        // below zero and stop here.
        if (enemiesLeft != 0) return;

        // Must come before CheckTasks, because the time objective compares endTime with its limit.
        endTime = stageTime;
        Global.missionTime = (int)stageTime;
        CheckTasks();
        // The other two objectives are recorded but do not affect the result.
        SetGameOver(missionCopleted[0]);
    }

    public void KillAllEnemys()
    {
        // Goes through a copy, so that the list may change while the enemies are being killed.
        foreach (var enemy in enemys.ToArray())
            enemy.Kill();
    }

    /// <summary>Ends the battle. A later call replaces the result: a shell in flight can still win for a tank that has just died.</summary>
    public void SetGameOver(bool win)
    {
        isWin = win;
        if (IsEnded())
        {
            // Stops the earlier result's sequence and takes down what it has shown, so that only
            // the newer result is presented.
            StopSequence(nameof(ShowGameOver));
            Hud.HideResults();
        }

        currentGameState = GameState.GameOver;
        StartSequence(ShowGameOver(), nameof(ShowGameOver));
        if (Global.multiplayer)
        {
            MultiplayerController.instance.LeaveRoom(stopWaitRooms: false);
            MultiplayerGameplay.instance?.Finish(win);
        }

        AnalyticsData.TotalGamesPlayed++;
    }

    /// <summary>
    /// Takes the battle from GameOver back to Playing. The clock goes on from where it stopped,
    /// with a bonus if the limit is close to being met.
    /// </summary>
    public void Revive()
    {
        reviveCounter++;
        AdManager.reviveAdDelay += DataAds.ingameMoveForward;
        if (!Hud.IsTutorial())
            Hud.Back();

        Hud.ShowInGame();
        player.Revive();
        currentGameState = GameState.Playing;
        // Shells still in flight from before the death must not hit the revived tank.
        BulletsContainer.instance.DestroyBullets();
        Hud.ContinueGame();
        // With 12 enemies on the stage and 10 destroyed, 2 are left and the player gains ten
        // seconds; with 9 destroyed there is no bonus.
        if (timeLimit && DataStages.stage[stageNr].enemyCount - Global.tanksDestroyed <= ReviveBonusEnemies)
            stageTime += ReviveBonusSeconds;
    }

    /// <summary>Freezes or thaws the battle without showing anything.</summary>
    public void PauseGameplay(bool pause)
    {
        AudioManager.instance.SetGameplay(!pause);
        // A thaw always leads to Playing, even if the pause came before the start. BeginPlay is
        // then skipped, which is why the captions are hidden here as well.
        currentGameState = pause ? GameState.Paused : GameState.Playing;
        if (pause)
        {
            Time.Scale = 0;
            return;
        }

        // The shield hint pauses before play has begun, so the captions may still be up.
        HideCaptions();
        // While continueGame is showing the time scale is left alone, so this call does not set
        // the battle moving.
        if (!Hud.continueGame.Active)
            Time.Scale = Global.debugTimeScale;
    }

    /// <summary>The player's own pause, with its panel.</summary>
    public void SetPaused(bool paused)
    {
        // These cases are refused in silence, while those refused two lines below still make the
        // click.
        if (Hud.loaderPP.Active || Global.multiplayer) return;

        AudioManager.instance.Click();
        if (Hud.IsNewTutorial() || results.Active) return;

        if (paused)
            Hud.ShowPause();
        else
            Hud.HidePause();

        PauseGameplay(paused);
    }

    public void OnInterstisialsOpen() => PauseIfPlaying();

    public void OnInterstisialsLoaded()
    {
        // A loaded advert changes nothing in the battle; only an open one does.
    }

    public void RefreshGameButtons()
    {
        homingBtn.Active = player.tankMine.mineAvailable;
        shieldBtn.Active = player.tankShield.shieldAvailable;
        // In the tutorial, showing the shield button also freezes the battle for its hint, so a
        // refresh can pause play.
        if (shieldBtn.Active && Global.tutorial)
            ShowShieldHint();

        empBtn.Active = player.tankCamouflage.camoAvailable;
        rocketBtn.Active = player.rammingSpeed.available;
        UpdateButtonsCounter();
    }

    public void UpdateButtonsCounter()
    {
        homingCount.Value = player.tankMine.currentMineMag.ToString();
        shieldCount.Value = "";
        empCount.Value = "";
        // The saved supplies are handed to the tank only in the campaign; online its counts are
        // left untouched.
        if (Global.multiplayer) return;

        player.homingAmmoCount = Save.homingAmmo;
        player.empCount = Save.emp;
        player.shieldCount = Save.shield;
    }

    public void DestroyObjects(IEnumerable<Entity> objects)
    {
        foreach (var entity in objects)
            entity.Destroy();
    }

    protected override void OnWake()
    {
        // The event is static and would keep calling a battle that is gone, so OnDestroy must take
        // the handler off again.
        SceneLoader.SceneLoaderDone += EnableGUI;
        instance = this;
        // Has to be settled before EnterStage, which picks the tank by this number.
        if (Global.tutorial && Save.tutorial == Global.tutorialStart)
            Save.currentTank = TutorialTank;

        // The garage may have left the totals of a tank that was only looked at.
        UpgradesController.LoadUpgrades();
        // The two ways leave different things behind: EnterStage has set player by its end, while
        // JoinMatch only starts the match and removes the scene's tanks.
        if (Global.multiplayer)
            JoinMatch();
        else
            EnterStage();

        if (AnalyticsController.instance.IsAlive()) AnalyticsController.instance.helper.reviveCounter = 0;
    }

    protected override void OnStart() => StartSequence(SetUpField());

    protected override void OnUpdate()
    {
        if (IsPlaying())
        {
            gameplayTime += Time.Delta;
            RunClock();
            // Also runs in the frame in which RunClock ends the battle, so the final time is still
            // written.
            ShowClock();
        }

        // An unchanged time scale means that nothing holds the battle frozen. A frame that starts
        // play does not look at the back key.
        if (currentGameState == GameState.None && Time.Scale == Global.debugTimeScale && loadingDone && CameraFollow.instance.finished)
            BeginPlay();
        else if (Input.BackPressed)
            OnBackKey();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            PauseIfPlaying();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            PauseIfPlaying();
    }

    protected override void OnDestroy() => SceneLoader.SceneLoaderDone -= EnableGUI;

    void EnterStage()
    {
        // Stages are counted from zero, and shown from one.
        levelText.Value = Translations.Get("battle_level", Global.currentStage + 1);
        SetPlayerTank(playerTank[Save.currentTank]);
        map.InstantiatePlayer(Global.currentStage);
        player.Entity.Active = true;
        // The scene holds a tank for each choice; those not chosen are removed.
        DestroyObjects(playerTank.Where(tank => tank != player).Select(tank => tank.Entity));
    }

    void JoinMatch()
    {
        levelText.Enabled = false;
        var network = Services.Multiplayer;
        // The master of a room with others in it creates the match for the room. A player alone or
        // outside a room spawns one here. A guest among others creates nothing and only reports
        // the stage as loaded.
        if (network.IsMaster && network.Players.Count > 1)
        {
            MultiplayerController.instance.InstantiateGameplay();
        }
        else if (!network.InRoom || network.Players.Count == 1)
        {
            World.Spawn(multiplayerPrefab).Get<MultiplayerGameplay>().tankCameraEntry = tankCameraEntry;
        }

        MultiplayerController.instance.StageLoaded();
        DestroyObjects(playerTank.Select(tank => tank.Entity));
    }

    /// <summary>
    /// Spread over several frames, in a fixed order: the level is built first, then shadows are set
    /// up and listeners told, and only then are opponents and controls placed.
    /// </summary>
    IEnumerable<Wait> SetUpField()
    {
        if (!(Global.tutorial && Save.tutorial == Global.tutorialStart))
            LifeBar.instance.Entity.Active = false;

        ArmorBar.instance.Entity.Active = false;
        Global.gameCounter++;
        enemys = [];
        // ActiveMission looks objectives up by this number, so it must be set before they are
        // placed.
        stageNr = Global.currentStage;
        biomePostProcessing.Apply();
        if (!Global.multiplayer)
        {
            CameraFollow.instance.target = player.Entity;
            if (DataStages.initialized)
                enemiesLeft = DataStages.stage[stageNr].enemyCount;
        }

        enemyCounterText.Value = enemiesLeft.ToString();
        yield return Wait.Frame;

        // The campaign's index is raised by one for the level's number; multiplayerStage is used
        // as it is.
        if (SceneCreator.instance.IsAlive())
            yield return Wait.For(SceneCreator.instance.SpawnLevelC(Global.multiplayer ? Global.multiplayerStage : stageNr + 1));

        yield return Wait.Frame;
        ShadowBaker.Instance?.Init(shadowLight);
        // Raised before PlaceOpponents, so listeners cannot yet count on enemys being filled.
        lvlLoaded?.Invoke();
        PlaceOpponents();
        SetUpControls();
    }

    void PlaceOpponents()
    {
        if (Global.multiplayer)
        {
            stageTime = DataSnowball.matchDuration;
        }
        else
        {
            // Enemies come first: a target objective searches the list for its enemy, and
            // StartGame needs both the count and the survive flag that InstantiateMissions sets.
            map.InstantiateEnemys(stageNr, enemys);
            InstantiateMissions();
            BlueprintsSpawn.instance.StartGame(stageNr, enemys.Count, survive);
        }

        // Survival has no number to reach: its counter would only run below zero.
        if (survive)
            enemyCounterRoot.Active = false;

        ShowClock();
        ObjectsIndicator.instance.Init();
    }

    void SetUpControls()
    {
        shootJoyRange = Save.shootJoyRange;
        rightStickSize = Save.shootJoyRange;
        // Elsewhere than on mobile the joysticks are left as the scene has them.
        if (!Global.IsPlatformMobile()) return;

        if (FirebaseRemote.instance.SteeringFloatingEnable())
            Hud.rightJoystickGO.Active = false;
        else
            Hud.leftJoystick.Entity.Active = true;
    }

    void InstantiateMission(int missionNr)
    {
        if (ActiveMission(missionNr) is not { } mission) return;

        switch (mission.type)
        {
            case MissionType.TIME:
                timeLimit = true;
                // The parameter is the limit in seconds: "90" starts the clock at 90. Survival
                // writes the same field, so if a stage had both, the later slot would set the
                // clock.
                stageTime = SecondsOf(mission);
                break;
            case MissionType.SURVIVE:
                survive = true;
                stageTime = SecondsOf(mission);
                break;
            case MissionType.TARGET:
                // If no enemy has the id, the pointer is simply not placed.
                foreach (var enemy in enemys.Where(enemy => enemy.id == StageText.Integers(mission.parameter)[0]))
                    SetTarget(enemy.Entity);
                break;
            case MissionType.COLLECT:
                var place = StageText.Integers(mission.parameter);
                map.InstantiateCollectObject(place[0], place[1]);
                break;
            case MissionType.DEFEND:
                PlaceDefendedObject(StageText.Integers(mission.parameter));
                break;
        }
    }

    void PlaceDefendedObject(int[] fields)
    {
        // The parameter's numbers are rotation, x, y and lives, in that order: 90, 10, 20, 3 puts
        // the object at 10, 20, turned by 90, to stand three hits.
        defendObject = map.InstantiateDefendObject(x: fields[1], y: fields[2], rotation: fields[0]);
        var defended = defendObject.Get<DefendObject>();
        // Set before Init, which takes the current lives as the full bar.
        defended.lifes = fields[3];
        defended.Init();
    }

    /// <summary>
    /// Gives null for a stage outside the list, a slot the stage does not have, or an inactive
    /// objective, so callers need only one check.
    /// </summary>
    DataStages.Mission? ActiveMission(int missionNr) =>
        DataStages.stage.ElementAtOrDefault(stageNr)?.mission.ElementAtOrDefault(missionNr) is { active: true } mission ? mission : null;

    /// <summary>
    /// Judges by the state at this moment. Objectives that require all enemies gone cannot be met
    /// before the count is zero, while a target, a collected object or survived time can count
    /// earlier.
    /// </summary>
    bool IsMet(DataStages.Mission mission) => mission.type switch
    {
        MissionType.TIME => enemiesLeft == 0 && endTime < SecondsOf(mission),
        MissionType.NO_HIT => enemiesLeft == 0 && Global.shotsTaken == 0,
        MissionType.TARGET => firstDestroyId == StageText.Integers(mission.parameter)[0],
        MissionType.COLLECT => player.collectObject,
        MissionType.DEFEND => enemiesLeft == 0 && defendObject?.Get<DefendObject>() is { destroyed: false },
        MissionType.NO_SHOOT => enemiesLeft == 0 && timeOffFirstShoot > SecondsOf(mission),
        MissionType.SURVIVE => survive && stageTime <= 0,
        MissionType.FINISH => enemiesLeft == 0,
        _ => false,
    };

    /// <summary>
    /// Read with the invariant culture, so "1.5" means the same on every device.
    /// </summary>
    static float SecondsOf(DataStages.Mission mission) => float.Parse(mission.parameter, CultureInfo.InvariantCulture);

    void BeginPlay()
    {
        currentGameState = GameState.Playing;
        HideCaptions();
        // The homing lesson comes only in the campaign from the second stage on, and only if the
        // tank's homingQuantity is not negative and there is ammunition to try.
        if (Save.tutorialHoming == Global.tutorialHomingInfo && !Global.multiplayer && Global.currentStage >= 1
            && DataTank.playerTank[Save.currentTank].homingQuantity >= 0 && Save.homingAmmo > 0)
        {
            GameplayTutorialController.instance.ShowHomingInfo();
        }
    }

    void HideCaptions()
    {
        startText.Enabled = false;
        levelText.Enabled = false;
    }

    void RunClock()
    {
        if (!ClockCountsDown)
        {
            stageTime += Time.Delta;
            return;
        }

        stageTime -= Time.Delta;
        // A clock that counts down without a limit or survival belongs to an online match, which
        // has its own rules.
        if (!timeLimit && !survive)
            RunMatchClock();
        else if (stageTime <= 0)
            RunOutOfTime();
        else if (stageTime <= CountdownSeconds && !timeAnimActive)
            ShowCountdown(true);
    }

    void RunOutOfTime()
    {
        timerAnimator.SetBool("countdown", false);
        // The limit is tested first: a stage with both a limit and survival is lost when the time
        // is up.
        if (timeLimit)
        {
            SetGameOver(false);
            return;
        }

        // Judged while stageTime is at or below zero, which is what meets the survival objective.
        // The win itself does not depend on the outcome.
        CheckTasks();
        SetGameOver(true);
        World.Spawn(surviveFinishAirplanes, player.Entity.Position, Quaternion.Identity);
        After(1, KillAllEnemys);
    }

    void RunMatchClock()
    {
        // With a match of 180, overchargeCountdown at 60 and countingTillOvercharge at 10, this is
        // 120: the countdown shows from 130 down to 120, and then the damage boost starts. Because
        // the boost needs timeAnimActive, which ShowCountdown(false) clears, it is given only
        // once.
        var overchargeAt = DataSnowball.matchDuration - DataSnowball.overchargeCountdown;
        if (stageTime <= 0)
        {
            MultiplayerGameplay.instance?.TimeUp();
            SetGameOver(false);
        }
        else if (stageTime > overchargeAt && stageTime <= overchargeAt + DataSnowball.countingTillOvercharge && !timeAnimActive)
        {
            ShowCountdown(true);
        }
        else if (stageTime <= overchargeAt && timeAnimActive)
        {
            ShowCountdown(false);
            Hud.multiplayerDamageBoost.Active = true;
            MultiplayerGameplay.instance?.DamageBoost();
        }
    }

    void ShowCountdown(bool running)
    {
        // Kept equal to the animator's flag, so that the clock starts the countdown once and not
        // each frame.
        timeAnimActive = running;
        timerAnimator.SetBool("countdown", running);
    }

    bool ClockCountsDown => timeLimit || survive || Global.multiplayer;

    void ShowClock()
    {
        // Whole seconds, cut toward zero, whichever way the clock runs.
        var seconds = (int)stageTime;
        // The text is written only when the whole second changes, not each frame.
        if (seconds == shownSeconds) return;

        shownSeconds = seconds;
        timer.Value = seconds.ToString();
    }

    void OnBackKey()
    {
        // Once the match is over there is nothing left to surrender: Back goes on to the results, as in the campaign.
        if (Global.multiplayer && !Hud.resultsPanel.Active && !IsEnded())
        {
            // Back opens the question of leaving the match, or closes it if it is already open.
            // The match itself runs on.
            if (Hud.multiPause)
                Hud.HideMultiExitPopup();
            else
                Hud.ShowMultiExitPopup();
        }
        else if (Hud.IsNewTutorial() && IsPlaying())
        {
            Hud.ShowTutorialExit();
        }
        else if (!Hud.IsTutorial())
        {
            PauseOrSkipToResults();
        }
    }

    void PauseOrSkipToResults()
    {
        if (currentGameState is GameState.Playing or GameState.Paused && !Hud.specialOfferBlend.Active)
        {
            // A toggle: play is paused, and a pause is ended.
            SetPaused(IsPlaying());
        }
        else if (IsEnded() && !Hud.isResultsLoading && !results.Active)
        {
            // Skipping the second after a loss passes up the revive, which would otherwise be offered over the banner.
            StopSequence(nameof(ShowGameOver));
            Hud.HideInGame();
            // Set before the results open, so that a second press of Back does not ask for them
            // again.
            Hud.isResultsLoading = true;
            Hud.ShowResults();
        }
    }

    void PauseIfPlaying()
    {
        if (IsPlaying())
            SetPaused(true);
    }

    /// <summary>The lesson stops the battle before the captions of its start would go, so they go now and leave the lesson alone.</summary>
    void ShowShieldHint()
    {
        // Freezes without the pause panel, which would cover the lesson.
        PauseGameplay(true);
        HideCaptions();
        Hud.tutHandShield.Active = true;
        Hud.tutBlend.Active = true;
        // The order matters if the two share a parent: the hand's holder moves last and so ends up
        // behind nothing, above the blend.
        BringToFront(Hud.tutBlend);
        BringToFront(Hud.tutHandShield.Parent!);
    }

    static void BringToFront(Entity widget) => widget.SiblingIndex = widget.Parent!.Children.Count - 1;

    IEnumerable<Wait> ShowGameOver()
    {
        // A loss waits a second, which leaves time for a later SetGameOver to replace it with a
        // win. A campaign win shows at once and raises the stored highest stage, never lowering
        // it.
        if (!isWin)
            yield return Wait.Seconds(1);
        else if (!Global.multiplayer && Prefs.GetInt(HighestWinKey) < Global.currentStage)
            Prefs.SetInt(HighestWinKey, Global.currentStage);

        Hud.HideInGame();
        // The revive is offered only when the tank itself was lost with something still to do. A
        // loss by time or by the defended object, with the tank still alive, goes straight to the
        // results.
        if (!isWin && !Global.multiplayer && player.lifes <= 0 && (survive || enemiesLeft > 0))
            Hud.VideoRevivePopup();
        else
            Hud.ShowResults();
    }
}
