using Newtonsoft.Json;

namespace Sentrix;

/// <summary>Everything that is saved about a player. Stored saves know the members by name, so never rename one.</summary>
public sealed class PrefsContainer
{
    const int tanks = 7;
    const int MissionsPerStage = 3;
    const int CampaignStages = 120;
    const int DailyTasks = 3;
    const int CrewSlots = 7;
    const int CalendarDays = 7;
    const int ChestKinds = 2;
    const int OfferPlaces = 3;

    public bool sound_enabled = true;
    public bool music_enabled = true;

    /// <summary>Indexed by three times the stage index plus the mission.</summary>
    public bool[] missionDone = new bool[Global.levelsNum * MissionsPerStage];

    // The garage, by tank model.
    public bool[] tankUnlocked = new bool[tanks];
    public int[] hpUpgrade = new int[tanks];
    public int[] dpsUpgrade = new int[tanks];
    public int[] rofUpgrade = new int[tanks];
    public int[] turretDpsUpgrade = new int[tanks];
    public int[] armorUpgrade = new int[tanks];
    public int[] areaDamageUpgrade = new int[tanks];
    public int[] rocketCooldownUpgrade = new int[tanks];

    /// <summary>How many stages are open; unlike the stage indices it counts from 1.</summary>
    public int highestStage = 1;

    /// <summary>Silver.</summary>
    public int cash;

    /// <summary>Gold.</summary>
    public int premium;
    public int playerExp;

    // Today's tasks.
    public string dailySetTime = "";
    public int[] dailyType = Filled(DailyTasks, 1);
    public float[] dailyCurrentValue = new float[DailyTasks];
    public float[] dailyTaskValue = new float[DailyTasks];
    public int[] dailyReward = new int[DailyTasks];
    public bool[] dailyFinished = new bool[DailyTasks];
    public bool totalDailyFinished;

    public bool playFabAccountCreated;
    public string eventStack = "";
    public float shootJoyRange = 196;
    public float rightStickSize = 30;
    public float reloadSpeed;
    public int steering = 4;

    /// <summary>Scales the health of every enemy, in percent.</summary>
    public float enemyHpMod = 100;

    /// <summary>The last player level that was celebrated.</summary>
    public int lastLevel = 1;
    public bool floatingJoystick;
    public bool[] checkpoint = new bool[Global.levelsNum];

    // The crew; an idle slot has mission -1.
    public int crewNum = 1;
    public int[] crewMissionsId = Filled(CrewSlots, -1);
    public string[] crewMissionsTime = Filled(CrewSlots, "");

    // Charges in stock.
    public int homingAmmo;
    public int shield;
    public int emp;

    /// <summary>The strength of each tank.</summary>
    public int[] overall = new int[tanks];

    public float camDistance = -3;
    public float camRotHor;
    public float camRotVer;

    public int fuel = 10;
    public string fuelAddTime = "";
    public bool firstStart = true;

    // Aiming.
    public bool autoTargeting = true;
    public bool useRecoil;
    public bool recoilLines;
    public bool autoTargetingTap = true;
    public float shootingJoystickDistance = 5;
    public float tapShootingDistance = 10;
    public bool dragHoldAutoShooting;

    public int playFabScore;
    public int stagesCompleted;

    /// <summary>One of the tutorial steps in <see cref="Global"/>.</summary>
    public int tutorial;
    public int tutorialHoming;
    public bool tutorialUpgradesFinished;

    /// <summary>-1 until the player has a tank.</summary>
    public int currentTank = -1;
    public string[] notificationTime = Filled(10, "");

    // Things bought in the store.
    public bool vipPerma;
    public string vipTime = "";
    public bool unlimitedFuel;
    public bool fuelBoost;
    public bool noAds;

    public string firstStartDate = "";
    public int session;

    // What decides the next offer.
    public int[] refused = new int[5];
    public bool timeOffer;
    public string timeOfferTime = "";
    public bool timeOfferOwned;
    public int gameplayCounter;
    public bool crewBought;
    public bool crewOffer1Owned;
    public bool crewOffer2Owned;
    public int tankOfferCounter;

    // Padlocks whose opening has not been shown yet.
    public bool[] tankLock = Filled(tanks, true);
    public bool[] stageLock = Filled(CampaignStages, true);

    // The login calendar.
    public string dailyStartData = "";
    public int dailyDay;
    public int[] dailyRewardType = new int[CalendarDays];
    public int[] dailyRewardValue = new int[CalendarDays];
    public int lastDailyRewardLvl;

    public bool freeRefuel = true;
    public bool showMultiLeaderboard;
    public bool multiLeaderboardShowed;
    public string firstLang = "";
    public string currentLang = "";
    public bool multiplayerFirstGameLock = true;

    /// <summary>Only ever grows, so it tells which of two saves is further on.</summary>
    public long progress;
    public bool IsFreeTrialUsed;

    // Mods, chests and blueprints.
    public List<LootboxItem> itemsList = [];
    public List<int> itemSlotList = [];
    public List<int> itemsUsedList = [];
    public List<LootboxItem> usedItemsListLI = [];
    public int nextItemId;
    public int[] lootboxKeyAmount = new int[ChestKinds];
    public string?[] lootboxTimer = new string?[ChestKinds];
    public int[] blueprintsAmount = new int[4];

    public bool[] leaguRewardClaimed = new bool[7];
    public int dailyStreak;
    public int stagesLostInRow;
    public int stagesWonInRow;
    public float inGameTime;

    // The running special offer, kept so that it looks the same after a restart.
    public bool isActiveSpecialOffer;
    public bool canShowOfferMenuTime;
    public bool specialOfferShown;
    public DateTime specialOfferPopupTime;
    public float[]? PSOmodMod;
    public float[]? PSOmodModMiddle;
    public int PSOmodItemRarity;
    public int PSOmodItemType;
    public int PSOmodType;
    public int PSOmodLevel;
    public int PSOmodMaxLevel;
    public int PSOmodID;
    public int PSOmodItemRarityMiddle;
    public int PSOmodItemTypeMiddle;
    public int PSOmodTypeMiddle;
    public int PSOmodLevelMiddle;
    public int PSOmodMaxLevelMiddle;
    public int PSOmodIDMiddle;
    public int leftOfferId;
    public int middleOfferId;
    public int rightOfferId;
    public int blueprintImageIndex;
    public int modIcon;
    public string leftModQuantity = "";
    public string middleTopModQuantity = "";
    public string middleBotBPQuantity = "";
    public string rightBPQuantity = "";
    public string leftBundleName = "";
    public string middleBundleName = "";
    public string rightBundleName = "";
    public bool leftBuyButton;
    public bool middleBuyButton;
    public bool rightBuyButton;
    public List<int> selectedOffers = [];
    public List<string> blueprintsNames = ["Skill", "Ammo", "Passive Offensive", "Passive Defensive"];

    /// <summary>The gold packs bought so far, as "id;id;".</summary>
    public string goldBoughtIap = "";
    public List<int> freeGoldStage = [];
    public int currentFreeGold;

    // The fields are saved rather than their properties: a boost goes in as percent and comes out as a fraction,
    // so saving the property would shrink it a hundredfold at every start.
    [JsonProperty] bool subscriptionActive;
    [JsonProperty] float subscriptionExpBoost;
    [JsonProperty] float subscriptionSoftBoost;
    [JsonProperty] float subscriptionCrewSoftBoost;
    [JsonProperty] float subscriptionCrewHardBoost;
    [JsonProperty] float subscriptionFuelBoost;
    [JsonProperty] bool subscriptionNoAds;
    [JsonProperty] bool subUnlimitedFuel;

    [JsonIgnore]
    public bool SubscriptionActive { get => subscriptionActive; set => subscriptionActive = value; }

    [JsonIgnore]
    public float SubscriptionExpBoost { get => subscriptionExpBoost / 100; set => subscriptionExpBoost = value; }

    [JsonIgnore]
    public float SubscriptionSoftBoost { get => subscriptionSoftBoost / 100; set => subscriptionSoftBoost = value; }

    [JsonIgnore]
    public float SubscriptionCrewSoftBoost { get => subscriptionCrewSoftBoost / 100; set => subscriptionCrewSoftBoost = value; }

    [JsonIgnore]
    public float SubscriptionCrewHardBoost { get => subscriptionCrewHardBoost / 100; set => subscriptionCrewHardBoost = value; }

    [JsonIgnore]
    public float SubscriptionFuelBoost { get => subscriptionFuelBoost / 100; set => subscriptionFuelBoost = value; }

    [JsonIgnore]
    public bool SubscriptionNoAds { get => subscriptionNoAds; set => subscriptionNoAds = value; }

    [JsonIgnore]
    public bool SubUnlimitedFuel { get => subUnlimitedFuel; set => subUnlimitedFuel = value; }

    /// <summary>
    /// A save from an older version, or one cut short, may hold shorter arrays than the game indexes. They grow to this version's
    /// lengths, every stored entry kept and each new one taking its fresh value. Of the lists that only make sense whole, the pairs of
    /// equipment slots and item ids keep their whole pairs, and a special offer without its three rows ends.
    /// </summary>
    public PrefsContainer GrowShortArrays()
    {
        var fresh = new PrefsContainer();
        missionDone = Grown(missionDone, fresh.missionDone);
        tankUnlocked = Grown(tankUnlocked, fresh.tankUnlocked);
        hpUpgrade = Grown(hpUpgrade, fresh.hpUpgrade);
        dpsUpgrade = Grown(dpsUpgrade, fresh.dpsUpgrade);
        rofUpgrade = Grown(rofUpgrade, fresh.rofUpgrade);
        turretDpsUpgrade = Grown(turretDpsUpgrade, fresh.turretDpsUpgrade);
        armorUpgrade = Grown(armorUpgrade, fresh.armorUpgrade);
        areaDamageUpgrade = Grown(areaDamageUpgrade, fresh.areaDamageUpgrade);
        rocketCooldownUpgrade = Grown(rocketCooldownUpgrade, fresh.rocketCooldownUpgrade);
        dailyType = Grown(dailyType, fresh.dailyType);
        dailyCurrentValue = Grown(dailyCurrentValue, fresh.dailyCurrentValue);
        dailyTaskValue = Grown(dailyTaskValue, fresh.dailyTaskValue);
        dailyReward = Grown(dailyReward, fresh.dailyReward);
        dailyFinished = Grown(dailyFinished, fresh.dailyFinished);
        checkpoint = Grown(checkpoint, fresh.checkpoint);
        crewMissionsId = Grown(crewMissionsId, fresh.crewMissionsId);
        crewMissionsTime = Grown(crewMissionsTime, fresh.crewMissionsTime);
        overall = Grown(overall, fresh.overall);
        notificationTime = Grown(notificationTime, fresh.notificationTime);
        refused = Grown(refused, fresh.refused);
        tankLock = Grown(tankLock, fresh.tankLock);
        stageLock = Grown(stageLock, fresh.stageLock);
        dailyRewardType = Grown(dailyRewardType, fresh.dailyRewardType);
        dailyRewardValue = Grown(dailyRewardValue, fresh.dailyRewardValue);
        lootboxKeyAmount = Grown(lootboxKeyAmount, fresh.lootboxKeyAmount);
        lootboxTimer = Grown(lootboxTimer, fresh.lootboxTimer);
        blueprintsAmount = Grown(blueprintsAmount, fresh.blueprintsAmount);
        leaguRewardClaimed = Grown(leaguRewardClaimed, fresh.leaguRewardClaimed);
        blueprintsNames.AddRange(fresh.blueprintsNames.Skip(blueprintsNames.Count));

        // The special offer is shown from the three rows it was made of; one saved without them cannot be shown, and ends.
        if (selectedOffers.Count < OfferPlaces) isActiveSpecialOffer = false;

        var pairs = Math.Min(itemSlotList.Count, itemsUsedList.Count);
        itemSlotList.RemoveRange(pairs, itemSlotList.Count - pairs);
        itemsUsedList.RemoveRange(pairs, itemsUsedList.Count - pairs);
        return this;
    }

    /// <summary>
    /// A garbled or hand-edited save may hold whole numbers that no table of the game has a row for. Each is brought to the nearest
    /// value the game can use; a selected tank that is not in the garage, or not owned, becomes the first owned one. Numbers that are
    /// in range are left as they are.
    /// </summary>
    public PrefsContainer BringNumbersIntoRange()
    {
        highestStage = Math.Clamp(highestStage, 1, CampaignStages);
        lastLevel = Math.Max(lastLevel, 1);
        playerExp = Math.Max(playerExp, 0);
        crewNum = Math.Max(crewNum, 1);

        var owned = Array.IndexOf(tankUnlocked, true);
        var outsideTable = currentTank is < -1 or > DataTank.TutorialModel;
        var notOwned = currentTank is >= 0 and < tanks && !tankUnlocked[currentTank];
        if (outsideTable || (notOwned && owned >= 0)) currentTank = owned;

        foreach (var levels in (int[][])[hpUpgrade, dpsUpgrade, rofUpgrade, armorUpgrade, areaDamageUpgrade, rocketCooldownUpgrade])
        {
            for (var tank = 0; tank < levels.Length; tank++) levels[tank] = Math.Max(levels[tank], 0);
        }

        for (var tank = 0; tank < turretDpsUpgrade.Length; tank++)
        {
            turretDpsUpgrade[tank] = Math.Clamp(turretDpsUpgrade[tank], 0, DataTurretHelper.Levels - 1);
        }

        foreach (var item in itemsList.Concat(usedItemsListLI))
        {
            item.ItemRarity = (LootboxItem.Rarity)Math.Clamp((int)item.ItemRarity, 0, (int)LootboxItem.Rarity.NumberOfTypes - 1);
        }

        return this;
    }

    static T[] Filled<T>(int length, T value) => [.. Enumerable.Repeat(value, length)];

    static T[] Grown<T>(T[] stored, T[] fresh) => stored.Length >= fresh.Length ? stored : [.. stored, .. fresh.AsSpan(stored.Length)];
}
