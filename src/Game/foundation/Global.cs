namespace Sentrix;

/// <summary>What the whole game shares for the length of one run. None of it is saved.</summary>
public static class Global
{
    /// <summary>The campaign's stages and, last, the tutorial's.</summary>
    public const int levelsNum = 121;
    public const int TutorialStage = levelsNum - 1;
    public const int fuelMax = 10;
    public const int itemsLimit = 100;
    public const string privacyPrefs = "velmora_v2";

    // Values of PrefsContainer.tutorial.
    public const int tutorialStart = 0;
    public const int tutorialTank = 1;
    public const int tutorialMission1 = 2;
    public const int tutorialMission1Game = 3;
    public const int tutorialLvlUp = 4;
    public const int tutorialMission2 = 5;
    public const int tutorialUpgrade1 = 6;
    public const int tutorial1Finish = 7;
    public const int tutorialShop = 8;
    public const int toFusing = 9;
    public const int afterFusing = 10;
    public const int afterFusingGame = 11;
    public const int tutorial2Finish = 12;
    public const int tutorialCrew = 1008;
    public const int tutorialCrewSelected = 1009;
    public const int tutorialCrewStarted = 1010;

    // Values of PrefsContainer.tutorialHoming.
    public const int tutorialHomingInfo = 1;
    public const int tutorialHomingUse = 2;
    public const int tutorialHomingUse2 = 3;
    public const int tutorial3Finish = 4;

    // Where the player is. The current and selected stages count from 0, the highest from 1.
    public static int currentStage;
    public static int multiplayerStage;
    public static int highestStage;
    public static int selectedStage;
    public static int missionSelectGroupIndex;
    public static bool multiplayer;
    public static bool loaderDone;

    // Notes that one scene leaves for the next.
    public static bool backToUpgrades;
    public static bool backToMissions;
    public static bool backToCrew;
    public static bool backFromGame;
    public static bool checkpoint;
    public static bool elevatorUsed;

    // The running mission's tally.
    public static int tanksReward;
    public static int tanksXp;
    public static int shotsMade;
    public static int shotsTaken;
    public static int shotsAccurate;
    public static int tanksDestroyed;
    public static int missionTime;

    public static int gameCounter;
    public static int restartCounter;
    public static bool tutorial;
    public static bool tutorialEnabled = true;

    // How shells find what they hit.
    public static bool bulletRay;
    public static bool bulletCollision;

    public static bool debugWin;
    public static float debugTankSpeed = 1;
    public static float debugTimeScale = 1;

    /// <summary>Clears the tally for a new attempt at a mission.</summary>
    public static void RefreshGameplay()
    {
        debugWin = false;
        checkpoint = false;
        tanksReward = 0;
        tanksXp = 0;
        shotsMade = 0;
        shotsTaken = 0;
        shotsAccurate = 0;
        tanksDestroyed = 0;
        missionTime = 0;
    }

    public static void FinishTutorial()
    {
        PrefsManager.prefsContainer.tutorial = tutorial2Finish;
        PrefsManager.prefsContainer.tutorialUpgradesFinished = true;
        PrefsManager.instance.SavePrefs();
        tutorial = false;
    }

    /// <summary>Creates the managers that a scene needs when it was opened without the loader.</summary>
    public static void InitBasic()
    {
        CreateIfMissing(PrefsManager.instance);
        CreateIfMissing(Connectivity.instance);
        CreateIfMissing(ShopController.instance);
        CreateIfMissing(VipController.instance);
        CreateIfMissing(FuelController.instance);
        CreateIfMissing(Purchaser.instance);
    }

    /// <summary>The line that tells the player what one of the current stage's three missions asks.</summary>
    public static string GetDescription(int taskNum)
    {
        if (multiplayer || DataStages.stage[currentStage].mission[taskNum] is not { active: true } mission) return "";

        return mission.type switch
        {
            DataStages.MissionType.TIME => Translations.Get("gameplay_pause_objective_time", mission.parameter),
            DataStages.MissionType.NO_HIT => Translations.Get("summary_objective_nohit"),
            DataStages.MissionType.COLLECT => Translations.Get("summary_objective_collect"),
            DataStages.MissionType.DEFEND => Translations.Get("gameplay_pause_objective_defend"),
            DataStages.MissionType.SURVIVE => Translations.Get("gameplay_pause_objective_survive", mission.parameter),
            DataStages.MissionType.FINISH => Translations.Get("gameplay_pause_objective_finish"),
            _ => "",
        };
    }

    public static int GetPlayerLevel()
    {
        var reached = 0;
        for (var i = 0; i < DataPlayerLevel.level.Length - 1 && PrefsManager.prefsContainer.playerExp >= DataPlayerLevel.xp[i]; i++)
        {
            reached = DataPlayerLevel.level[i + 1];
        }

        return reached;
    }

    /// <summary>Whether this machine decides what happens in the battle.</summary>
    public static bool IsSPOrMaster() => !multiplayer || !Services.Multiplayer.InRoom || Services.Multiplayer.IsMaster;

    /// <summary>The game is always played through its touch controls; a desktop's input is translated into touches.</summary>
    public static bool IsPlatformMobile() => true;

    /// <summary>1234567 as "1,234,567".</summary>
    public static string NumbersDivider2(int number) => number.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);

    public static string TextLimit(string setText, int limit)
    {
        const string ellipsis = "...";
        return setText.Length > limit ? setText[..(limit - ellipsis.Length)] + ellipsis : setText;
    }

    /// <summary>Rounds to steps of 1 / <paramref name="roundVal"/>, halves to even.</summary>
    public static float Round(float val, int roundVal) => MathF.Round(val * roundVal) / roundVal;

    public static Vector3 RandomCircle(Vector3 center, float radius)
    {
        var (sin, cos) = MathF.SinCos(Rng.Range(0f, 1f) * MathF.Tau);
        return center + new Vector3(sin, 0, cos) * radius;
    }

    /// <summary>The direction of the sum, or zero when the two cancel out.</summary>
    public static Vector3 GetVectorSum(Vector3 v1, Vector3 v2) => (v1 + v2).Normalized();

    static void CreateIfMissing<T>(T? instance) where T : Component, new()
    {
        if (!instance.IsAlive()) World.Create<T>();
    }
}
