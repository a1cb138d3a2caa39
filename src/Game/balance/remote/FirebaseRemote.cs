/*
 * Serves tuning values to the game, from the remote service where it holds a usable text and from
 * the built-in defaults otherwise. OnWake has to run first, since it builds the defaults and the
 * reader that the getters share. Init then starts a sequence that waits a frame, installs the
 * default offers and gifts, and polls the fetch until it answers or time runs out. Activation
 * tries the values out and swaps malformed ones for their defaults, and the ad limits are set up
 * last. Getters parse their text at each call, while offers, gifts and blueprint rates are kept as
 * parsed objects.
 */
namespace Sentrix;

/// <summary>The values that can be tuned without a new release. Every getter reads the current value.</summary>
public sealed class FirebaseRemote : Component
{
    /// <summary>
    /// Also the end of the stages that the multiplier lists cover: 120 / 20 gives six items, 0 to
    /// 5.
    /// </summary>
    const int TutorialStage = 120;
    const int StagesPerMultiplier = 20;
    const int FirstDearReviveStage = 60;
    const int RevivePrices = 3;

    public static Dictionary<string, object> defaults = [];

    public required BlueprintsSpawnSO blueprintSpawn;
    public string defaultSpecialOffersConfig = "{}";
    public string defaultGiftPopupConfig = "{}";
    public float maxTimeDownload = 3;
    public SpecialOffersConfig specialOffersConfig = new();
    public GiftPopupConfig giftPopupConfig = new();

    Dictionary<string, SpecialOffersConfig.Bundle> specialOffersConfigDict = [];
    RemoteValues values = new(defaults);

    public static FirebaseRemote instance { get => field.OrNull()!; set; }

    /// <summary>True once the fetch has answered or been given up; the values do not change after that.</summary>
    public bool Settled { get; private set; }

    public void Init() => StartSequence(StartCor());

    public int DoubleRewardAdLimit() => values.Int("DoubleRewardAdLimit");

    public int SoftAdLimit() => values.Int("MainMenuRewardAdLimit");

    public int ReviveAdLimit() => values.Int("ReviveAdLimit");

    public int CrewSpeedUpAdLimit() => values.Int("CrewMemberAdLimit");

    public int SinkAdLimit() => values.Int("BoostAdLimit");

    public int FuelAdLimit() => values.Int("FuelAdLimit");

    public int TotalAdLimit() => values.Int("TotalAdLimitAmount");

    /// <summary>
    /// Searches the whole text for the key as a substring; it does not compare the items between
    /// semicolons.
    /// </summary>
    public bool IsLimitedByTotal(string? key) => key != null && values.Text("TotalAdLimitType").Contains(key);

    public float DoubleRewardMultiplier() => values.Float("DoubleRewardMultiplier");

    /// <summary>
    /// An empty text is a legal 1 here. In a getter without this check, such as
    /// DoubleRewardMultiplier, it fails to parse, and activation falls back to the default.
    /// </summary>
    public float MainMenuRewardMultiplier() => values.IsEmpty("MainMenuRewardMultiplier") ? 1 : values.Float("MainMenuRewardMultiplier");

    public WatchAdRewardType WatchAdRewardType() => Defined("AdRewardType", null, (WatchAdRewardType)values.Int("AdRewardType"));

    public int WatchAdHardReward() => values.Int("AdHardReward");

    /// <summary>
    /// "1" is tap without tutorial, "2" is tap with tutorial, and any other text is no tap with the
    /// tutorial enabled.
    /// </summary>
    public bool IsJavelinTap() => values.Text("JavelinType") is "1" or "2";

    public bool IsJavelinTutorialEnabled() => values.Text("JavelinType") != "1";

    public int JavelinMissileAmount() => values.Int("JavelinMissileAmount");

    /// <summary>
    /// "variant a" to "variant e" give 0 to 4. Other texts give 0 and not an exception, so
    /// ReadEveryValue has no need to try this getter.
    /// </summary>
    public int ReviveAdVariant() => values.Variant("ReviveHardVariant", 5);

    public int CrewSpeedUpVariant() => values.Variant("CrewMemberSpeedUp", 4);

    public int RandomMap() => values.IsEmpty("RandomMap") ? 0 : values.Int("RandomMap");

    public int RoomSearchTime() => values.Int("RoomSearchTimer");

    public int SteeringModeVariant() => values.IsEmpty("SteeringModeVariant") ? 0 : values.Int("SteeringModeVariant");

    public bool SteeringFloatingEnable() => !values.IsEmpty("SteeringFloatingEnable") && values.Int("SteeringFloatingEnable") != 0;

    public float SteeringTapSize() => values.IsEmpty("SteeringTapSize") ? 10 : values.Float("SteeringTapSize");

    public float SteeringJoystickSize() => values.IsEmpty("SteeringJoystickSize") ? 5 : values.Float("SteeringJoystickSize");

    public float SPSoftMultiplier() => values.IsEmpty("SPSoftMultiplier") ? 1 : values.Float("SPSoftMultiplier", 0);

    /// <summary>
    /// The second item of the list. If the remote text is just "2", this item is missing and comes
    /// from the default list, while SPSoftMultiplier still gets 2.
    /// </summary>
    public float SPSoftMultiplierTanks() => values.IsEmpty("SPSoftMultiplier") ? 1 : values.Float("SPSoftMultiplier", 1);

    public float RecycleMultiplication() => values.Float("RecycleMultiplication");

    public float MineAITriggerSize() => values.Float("EnemyAiTriggers", 0);

    public float ShieldAITriggerSize() => values.Float("EnemyAiTriggers", 1);

    public float CamoAITriggerSize() => values.Float("EnemyAiTriggers", 2);

    public float RammingAITriggerSize() => values.Float("EnemyAiTriggers", 3);

    public bool SwitchBoostButton() => values.Int("SwitchBoostButton") == 1;

    public bool EnergyMechanicEnabled() => values.Bool("energy_bool");

    public bool MultiplayerEnabled() => values.Bool("MultiplayerOn");

    public bool SkillsMechanicEnabled() => values.Bool("InventoryOn") || MultiplayerEnabled();

    public int SteelChestRefreshHours() => values.Int("FreeChestTime", 0);

    public int GoldenChestRefreshHours() => values.Int("FreeChestTime", 1);

    /// <summary>
    /// The cast accepts any number, so Defined has to check it. A 3 is rejected as item 0 alone,
    /// and the remote size and reload time in items 1 and 2 still count.
    /// </summary>
    public MagazineMechanicMode MagazineMechanicMode() =>
        Defined("MagazineReload", 0, (MagazineMechanicMode)values.Int("MagazineReload", 0));

    public int MagazineSize() => values.Int("MagazineReload", 1);

    public float MagazineReloadTime() => values.Float("MagazineReload", 2);

    public float EnemyHpMultiplier(int stage) => StageMultiplier("EnemyHpMultiplier", stage);

    public float EnemyDpsMultiplier(int stage) => StageMultiplier("EnemyDmgMultiplier", stage);

    public SpecialOffersConfig.Config GetSpecialOffersConfig() => specialOffersConfig.config;

    /// <summary>
    /// Throws KeyNotFoundException for a name that is not among the current offers, which is every
    /// name until the default offers are installed.
    /// </summary>
    public SpecialOffersConfig.Bundle GetSpecialOffer(string offerName) => specialOffersConfigDict[offerName];

    public int ReviveHardPrice(int stage, int reviveCounter)
    {
        if (values.IsEmpty("ReviveHardCost")) return 1;

        var firstPrice = stage < FirstDearReviveStage ? 0 : RevivePrices;
        // Items 0 to 2 are the prices below stage 60, items 3 to 5 those from it on. With
        // "5;10;15;10;20;30", stage 60 and counter 1 give item 4, which is 20; a counter above 2
        // keeps the third price.
        return values.Int("ReviveHardCost", firstPrice + Math.Clamp(reviveCounter, 0, RevivePrices - 1));
    }

    /// <summary>The gold that the current losing streak earns; each stage gives only once.</summary>
    public int FreeGoldAmount()
    {
        var save = PrefsManager.prefsContainer;
        var stage = Global.currentStage + 1;
        if (save.freeGoldStage.Contains(stage)) return 0;

        // The streak has to match exactly: a gift for 3 losses pays nothing at 4. The stage is not
        // added to freeGoldStage here.
        return giftPopupConfig.config.FirstOrDefault(gift => gift.mission_number == stage && gift.lose_in_row == save.stagesLostInRow)?.hard
            ?? 0;
    }

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
        defaults = RemoteDefaults.Create(defaultSpecialOffersConfig);
        // The reader keeps the dictionary it was given, so it is rebuilt after defaults is
        // replaced; the one from the field initializer would go on reading the earlier dictionary.
        values = new RemoteValues(defaults);
    }

    static T Defined<T>(string key, int? item, T value)
        where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw new RemoteValueException(key, item, $"{value} is not a {typeof(T).Name}");

    /// <summary>
    /// Integer division picks the item: stages 0 to 19 use item 0, stage 119 uses item 5. Stage 120
    /// would ask for a seventh item, so it is answered before the list is read.
    /// </summary>
    float StageMultiplier(string key, int stage) => stage == TutorialStage ? 1 : values.Float(key, stage / StagesPerMultiplier);

    IEnumerable<Wait> StartCor()
    {
        yield return Wait.Frame;
        SetDefaultFirebaseValues();
        StartSequence(DownloadAndSetFirebaseConfig());
    }

    void SetDefaultFirebaseValues()
    {
        SetSpecialOffers(Json.Read<SpecialOffersConfig>(defaultSpecialOffersConfig));
        giftPopupConfig = Json.Read<GiftPopupConfig>(defaultGiftPopupConfig);
    }

    IEnumerable<Wait> DownloadAndSetFirebaseConfig()
    {
        var fetched = false;
        var timer = 0f;
        // The callback only sets a local flag, so an answer after the timeout does not start a
        // second activation.
        Services.RemoteTuning.Fetch(() => fetched = true);
        do
        {
            timer += Time.Delta;
            yield return Wait.Frame;
        }
        while (!fetched && timer < maxTimeDownload);

        // No yield follows, so the flag, the activation and the ad limits belong to one step of
        // the sequence.
        Settled = true;
        ActivateFirebaseValues();
        AdsLimitController.instance?.Init();
    }

    void ActivateFirebaseValues()
    {
        Services.RemoteTuning.Activate();
        values.ForgetRejections();

        // Everything is read once now, so that a mistyped value costs a line in the log and not a battle.
        while (true)
        {
            // Each failed pass rejects one more key or list item, then starts over. With
            // "1.1;x;1.3" item 1 is rejected and the next pass reads its default. If the default
            // fails too, Reject returns false and the exception leaves the loop, which therefore
            // cannot run forever.
            try
            {
                ReadEveryValue();
                ReadConfigurations();
                return;
            }
            catch (RemoteValueException e) when (values.Reject(e))
            {
                Log.Warning($"{e.Message}; using its default");
            }
        }
    }

    void ReadConfigurations()
    {
        UpdateBlueprintSpawnData();
        SetSpecialOffers(values.Record<SpecialOffersConfig>("SpecialOffersConfig", defaultSpecialOffersConfig));
        // GiftPopup has no entry in RemoteDefaults, so a rejected text reads as empty and Record
        // takes the default passed here.
        giftPopupConfig = values.Record<GiftPopupConfig>("GiftPopup", defaultGiftPopupConfig);
    }

    /// <summary>Sets how often destroyed enemies drop blueprints, from its pair of remote numbers.</summary>
    public void UpdateBlueprintSpawnData()
    {
        blueprintSpawn.spawnAdd = values.Float("BpDrop", 0);
        blueprintSpawn.survivalMod = values.Float("BpDrop", 1);
    }

    void SetSpecialOffers(SpecialOffersConfig offers)
    {
        specialOffersConfig = offers;
        specialOffersConfigDict = [];
        foreach (var bundle in offers.AllBundles())
        {
            // During activation this rejects the whole remote text in favour of the default one,
            // so the default must not repeat a bundle name itself.
            if (!specialOffersConfigDict.TryAdd(bundle.bundle_name, bundle))
                throw new RemoteValueException("SpecialOffersConfig", $"\"{bundle.bundle_name}\" is listed twice");
        }
    }

    /// <summary>
    /// Calls the getters only for the exceptions they may throw. A new getter that can fail belongs
    /// here; otherwise its bad value first shows up at the caller.
    /// </summary>
    void ReadEveryValue()
    {
        _ = (DoubleRewardAdLimit(), SoftAdLimit(), ReviveAdLimit(), CrewSpeedUpAdLimit(), SinkAdLimit(), FuelAdLimit(), TotalAdLimit());
        _ = (DoubleRewardMultiplier(), MainMenuRewardMultiplier(), WatchAdRewardType(), WatchAdHardReward(), JavelinMissileAmount());
        _ = (SteeringModeVariant(), SteeringFloatingEnable(), SteeringTapSize(), SteeringJoystickSize(), RandomMap(), RoomSearchTime());
        _ = (SPSoftMultiplier(), SPSoftMultiplierTanks(), RecycleMultiplication(), SteelChestRefreshHours(), GoldenChestRefreshHours());
        _ = (MineAITriggerSize(), ShieldAITriggerSize(), CamoAITriggerSize(), RammingAITriggerSize(), SwitchBoostButton());
        _ = (EnergyMechanicEnabled(), MultiplayerEnabled(), SkillsMechanicEnabled());
        _ = (MagazineMechanicMode(), MagazineSize(), MagazineReloadTime());
        // One stage from each block of 20 reaches all six multipliers, and stages on both sides of
        // 60 reach all six revive prices.
        for (var stage = 0; stage < TutorialStage; stage += StagesPerMultiplier)
        {
            _ = (EnemyHpMultiplier(stage), EnemyDpsMultiplier(stage));
            _ = (ReviveHardPrice(stage, 0), ReviveHardPrice(stage, 1), ReviveHardPrice(stage, 2));
        }
    }
}
