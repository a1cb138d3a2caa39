/*
 * Turns game actions into named analytics events with typed parameters. Nearly all operations end
 * in Send, which logs to the first backend and then passes the same name and values to the second;
 * UpdateProfileState is the exception and logs to the first alone. SendIf puts a condition from
 * the helper in front, and small factories keep the shared parameter names in one place. Most
 * values come from the caller, the rest from the save, the helper and the counters in
 * AnalyticsData. The component registers itself as the instance on waking and survives scene
 * loads.
 */
using Vantor.Other.Info;

namespace Sentrix;

/// <summary>
/// The one place through which the game reports what the player does: an operation for each event, sent to both backends.
/// Dashboards depend on the names, the misspelt ones too.
/// </summary>
public sealed class AnalyticsController : Component
{
    /// <summary>
    /// This mission number is reported as 0 wherever TutorialAsZero is applied.
    /// </summary>
    const int TutorialMission = 121;
    /// <summary>
    /// Index into DataTank.playerTank. Lower indexes are the tanks that BestTankOverall looks up in
    /// the save.
    /// </summary>
    const int TutorialTank = 7;

    /// <summary>
    /// The order is a contract: the name at position n labels helper.missionBonus[n]. Inserting or
    /// moving a name mislabels the ones after it, and the helper's list needs at least eight
    /// entries.
    /// </summary>
    static readonly string[] bonusNames =
        ["dps_boost", "rate_of_fire_boost", "health_plus_x", "armor_boost", "enemy_weakness_dps", "missile", "emp", "armor"];

    public required AnalyticsHelper helper;
    /// <summary>
    /// The second backend's answer to the latest event; each Send overwrites it.
    /// </summary>
    public CustomEventResult result;

    public static AnalyticsController instance { get => field.OrNull()!; set; }

    /// <summary>What events report as "tank_id".</summary>
    public static string CurrentTankName => TankName(Save.currentTank);

    static PrefsContainer Save => PrefsManager.prefsContainer;

    // The player's profile

    /// <summary>Sends the state of the profile to the first backend only, as one event for each value.</summary>
    public void UpdateProfileState(string eventName)
    {
        Report("soft_state", ShopController.instance.cash);
        Report("hard_state", ShopController.instance.premium);
        Report("soft_spent", AnalyticsData.SpentSoft);
        Report("hard_spent", AnalyticsData.SpentHard);
        Report("iap_count", AnalyticsData.TotalIapPurchases);
        Report("ad_count", AnalyticsData.TotalWatchedAds);
        // Has to run before the next two reports: it guarantees a first login date, which the
        // following line reads without a null check, and counts today among the login days.
        CalculateAnalyticsDates();
        // Days on the calendar since the first login, while the next value counts days actually
        // played. With logins on the 1st, 2nd and 5th, the report on the 5th gives 4 here and 3
        // there.
        Report("player_realtime", (Clock.Now.Date - AnalyticsData.FirstLoginDate!.Value).Days);
        Report("player_lifetime", AnalyticsData.TotalDaysLoggedIn);
        Report("player_level", Global.highestStage);
        Report("tank_power", BestTankOverall());
        Report("ad_soft", AnalyticsData.TotalSoftGainedByAds);
        Report("iap_hard", AnalyticsData.TotalHardGainedByIap);
        Report("game_soft", AnalyticsData.TotalSoftGainedOutsideIap);
        Report("game_hard", AnalyticsData.TotalHardGainedOutsideIap);
        Report("gameplay_count", AnalyticsData.TotalGamesPlayed);
        Report("vip_status", CurrentSubscriptionId());
        Report("tank_amount", NumOfUnlockedTanks());
        // The fuel values make sense only with the energy mechanic on, so without it 17 events go
        // out instead of 20.
        if (!FirebaseRemote.instance.EnergyMechanicEnabled()) return;

        Report("ad_fuel", AnalyticsData.TotalFuelGainedByAds);
        Report("fuel_state", FuelController.instance.fuel);
        Report("fuel_spent", AnalyticsData.TotalFuelSpent);

        void Report(string name, int value) => Services.Analytics.LogEvent(eventName, new AnalyticsParameter(name, value));
    }

    public void CalculateAnalyticsDates()
    {
        // Works with whole dates: a login at 23:50 and another at 00:10 count as two days, two on
        // the same date as one. A clock set back gives a negative difference and adds nothing.
        DateTime today = Clock.Now.Date;
        bool isNewDay = !AnalyticsData.HasLastLoginDate || (today - AnalyticsData.LastLoginDate).Days > 0;
        // Set before the early return, so that the date exists afterwards on whichever path the
        // method leaves.
        AnalyticsData.FirstLoginDate ??= today;
        if (!isNewDay) return;

        AnalyticsData.LastLoginDate = today;
        AnalyticsData.TotalDaysLoggedIn++;
    }

    /// <summary>
    /// For a current tank from 0 to 6 this is the highest overall value in the save, not
    /// necessarily that of the current tank. Any other index, including the -1 of a player without
    /// a tank, gives the tutorial tank's value.
    /// </summary>
    public int BestTankOverall() => Save.currentTank is >= 0 and < TutorialTank ? Save.overall.Max() : DataTank.playerTank[TutorialTank].overall;

    public int CurrentSubscriptionId() => Save.SubscriptionActive ? 1 : 0;

    public int NumOfUnlockedTanks() => Save.tankUnlocked.Count(unlocked => unlocked);

    /// <summary>The consent window closes at every start; only the first consent is worth an event.</summary>
    public void PrivacyPolicyClosed(bool closed)
    {
        // The helper's flag alone decides; the argument plays no part.
        if (helper.privacyShowed) TapToPlayTutorial();
    }

    // The tutorial's funnel

    public void TapToPlayTutorial() => Send("tap_to_play_tap_tutorial");

    public void ContinueTapTutorial() => Send("continue_tap_tutorial");

    public void TwoSticksTapTutorial() => Send("two_sticks_tap_tutorial");

    public void HealthArmorTapTutorial() => Send("health_armor_tap_tutorial");

    public void ObjectsTapTutorial() => Send("objects_tap_tutorial");

    public void BarrelsTapTutorial() => Send("barrels_tap_tutorial");

    /// <summary>
    /// The helper is asked at the moment of the call, so it must still be in the state that the
    /// event belongs to. When its answer is no, nothing is sent and the caller is not told. The
    /// other gated tutorial events work the same way.
    /// </summary>
    public void ReviveTutorial() => SendIf(helper.TutorialStage(), "revive_tutorial");

    public void DeadTutorial() => SendIf(helper.TutorialStage(), "dead_tutorial");

    public void RewardsDoubledTutorial() => SendIf(helper.TutorialStageResults(), "rewards_doubled_tutorial");

    /// <summary>
    /// The time is fetched from the helper before the condition is applied, so GetInGameTime runs
    /// even when no event follows.
    /// </summary>
    public void ContinueAfterTutorial() => SendIf(helper.TutorialStageResults(), "continue_after_tutorial", TimePlayed(helper.GetInGameTime()));

    public void BuyFirstTankTapTutorial() => Send("buy_first_tank_tap_tutorial");

    public void BuyTankContinueTapTutorial() => SendIf(helper.TutorialFirstMissionSelect(), "buy_tank_continue_tap_tutorial");

    public void FirstMissionTap() => SendIf(helper.TutorialFirstMissionSelect(), "first_mission_tap");

    public void FirstMissionContinueTutorial() => SendIf(helper.TutorialFirstMissionSelect(), "first_mission_continue_tutorial");

    public void FirstMissionBattleTutorial() => SendIf(helper.TutorialFirstMissionSelect(), "first_mission_battle_tutorial");

    public void FirstMissionStartTutorial() => SendIf(helper.TutorialFirstMissionGameplay(), "first_mission_start_tutorial");

    public void FirstMissionReviveTutorial() => SendIf(helper.TutorialFirstMissionGameplay(), "first_mission_revive_tutorial");

    public void LvlUpCollectTapTutorial() => Send("lvl_up_collect_tap_tutorial");

    public void FirstMissionRewardDoubleTutorial() => SendIf(helper.TutorialFirstMissionResults(), "first_mission_reward_double_tutorial");

    public void ContinueAfterFirstMissionTutorial() =>
        SendIf(helper.TutorialFirstMissionResults(), "continue_after_first_mission_tutorial", TimePlayed(helper.GetInGameTime()));

    public void SecondMissionTap() => Send("second_mission_tap");

    public void SecondMissionContinueTutorial() => Send("second_mission_continue_tutorial");

    public void SecondMissionBattleTutorial() => SendIf(helper.TutorialSecondMissionGameplay(), "second_mission_battle_tutorial");

    public void GoToUpgradesTutorial() => SendIf(helper.TutorialGoToUpgrades(), "go_to_upgrades_tutorial");

    public void UpgradeTapTutorial() => Send("upgrade_tap_tutorial");

    public void BuyUpgradeTapTutorial() => Send("buy_upgrade_tap_tutorial");

    public void CrewMissionTapTutorial() => Send("crew_mission_tap_tutorial");

    public void CrewMissionGoTutorial() => Send("crew_mission_go_tutorial");

    public void CrewMissionSpeedUpTutorial() => Send("crew_mission_speed_up_tutorial");

    public void CrewMissionSpeedUpOkTutorial() => Send("crew_mission_speed_up_ok_tutorial");

    public void CrewMissionClaimTutorial() => Send("crew_mission_claim_tutorial");

    /// <summary>
    /// The tank is given by its name here, as CurrentTankName supplies it, and not by its index.
    /// </summary>
    public void Javelin1Tutorial(int missionNumber, string tankId) =>
        Send("javelin_1_tutorial", Mission(missionNumber), Tank(tankId));

    public void Javelin2Tutorial(int missionNumber, string tankId) =>
        Send("javelin_2_tutorial", Mission(missionNumber), Tank(tankId));

    public void Javelin1ReminderTutorial(int missionNumber) => Send("javelin_1_reminder_tutorial", Mission(missionNumber));

    // Missions and menus

    public void MissionsTap(int mission) => Send($"missions_{mission:D3}_tap");

    /// <summary>
    /// The number is padded to three digits, so mission 7 gives missions_007_continue_tap. The
    /// tutorial's 121 is not replaced by 0 in this name.
    /// </summary>
    public void MissionsContinueTap(int mission) => Send($"missions_{mission:D3}_continue_tap");

    /// <summary>
    /// The helper looks up the popup value for the unaltered mission number.
    /// </summary>
    public void ObjectivesBattleTap(int mission) =>
        Send($"objectives_battle_{mission:D3}_tap", new AnalyticsParameter("too_low_popup", helper.GetTooLowPopup(mission)));

    public void ObjectivesBattleTap() => Send("objectives_battle_tap");

    /// <summary>
    /// Here the tutorial does become 0: mission 121 gives boosts_battle_000_tap, mission 12 gives
    /// boosts_battle_012_tap.
    /// </summary>
    public void BoostsBattleTap(int mission) => Send($"boosts_battle_{TutorialAsZero(mission):D3}_tap");

    /// <summary>
    /// Like the other five result operations, this sends two events. For mission 121 they are
    /// post_continue_000_tap_win and bonus_post_continue_000_tap_win, the second with the bonuses.
    /// </summary>
    public void PostContinueTapWin(int mission, int doubleRewards, int playerLevel, float misionTime, string tankId, int reviveAd) =>
        SendResults($"post_continue_{TutorialAsZero(mission):D3}_tap_win", doubleRewards, playerLevel, misionTime, tankId, reviveAd);

    public void PostContinueTapLose(int mission, int doubleRewards, int playerLevel, float misionTime, string tankId, int reviveAd) =>
        SendResults($"post_continue_{TutorialAsZero(mission):D3}_tap_lose", doubleRewards, playerLevel, misionTime, tankId, reviveAd);

    public void ExitTapWin(int mission, int doubleRewards, int playerLevel, float misionTime, string tankId, int reviveAd) =>
        SendResults($"exit_{TutorialAsZero(mission):D3}_tap_win", doubleRewards, playerLevel, misionTime, tankId, reviveAd);

    public void ExitTapLose(int mission, int doubleRewards, int playerLevel, float misionTime, string tankId, int reviveAd) =>
        SendResults($"exit_{TutorialAsZero(mission):D3}_tap_lose", doubleRewards, playerLevel, misionTime, tankId, reviveAd);

    public void RestartTapWin(int mission, int doubleRewards, int playerLevel, float misionTime, string tankId, int reviveAd) =>
        SendResults($"restart_{TutorialAsZero(mission):D3}_tap_win", doubleRewards, playerLevel, misionTime, tankId, reviveAd);

    public void RestartTapLose(int mission, int doubleRewards, int playerLevel, float misionTime, string tankId, int reviveAd) =>
        SendResults($"restart_{TutorialAsZero(mission):D3}_tap_lose", doubleRewards, playerLevel, misionTime, tankId, reviveAd);

    /// <summary>
    /// The mission is a parameter here, not part of the name, but the tutorial is still reported as
    /// 0.
    /// </summary>
    public void ExitPause(int playerLevel, string tankId, int missionNumber, int reviveAd) =>
        Send("exit_pause", Level(playerLevel), Tank(tankId), Mission(TutorialAsZero(missionNumber)), new("revieve_ad", reviveAd));

    public void GoBattleTap()
    {
        // The plain event goes to both backends; the profile values then follow under the same
        // name to the first one. That backend therefore counts 18 events for one tap, or 21 with
        // the energy mechanic on.
        Send("go_battle_tap");
        UpdateProfileState("go_battle_tap");
    }

    public void MultiplayerTap() => Send("multiplayer_tap");

    public void LeaderboardTap() => Send("leaderboard_tap");

    public void CollectLeaderboardTap(int placeNumber) => Send("collect_leaderboard_tap", new AnalyticsParameter("place_number", placeNumber));

    public void CollectMainMenuTap(int placeNumber) => Send("collect_main_menu_tap", new AnalyticsParameter("place_number", placeNumber));

    // Online battles

    public void MultiplayerExitTapWin(int doubleRewards, int playerLevel, string tankId, string opponentTankId) =>
        SendMatchEnd("muliplayer_exit_tap_win", doubleRewards, playerLevel, tankId, opponentTankId);

    public void MultiplayerExitTapLose(int doubleRewards, int playerLevel, string tankId, string opponentTankId) =>
        SendMatchEnd("muliplayer_exit_tap_lose", doubleRewards, playerLevel, tankId, opponentTankId);

    public void SearchNewMultiplayerWin(int doubleRewards, int playerLevel, string tankId, string opponentTankId) =>
        SendMatchEnd("search_new_match_mulitplayer_win", doubleRewards, playerLevel, tankId, opponentTankId);

    public void SearchNewMultiplayerLose(int doubleRewards, int playerLevel, string tankId, string opponentTankId) =>
        SendMatchEnd("search_new_match_mulitplayer_lose", doubleRewards, playerLevel, tankId, opponentTankId);

    // Economy, rating and the first session

    public void CollectDailyReward(string dailyId) => Send("collect_daily_reward", new AnalyticsParameter("daily_id", dailyId));

    public void LvlUpCollectTap(int playerLevel, string tankId) => Send("lvl_up_collect_tap", Level(playerLevel), Tank(tankId));

    /// <summary>
    /// The number of tanks is read from the helper during the call, so whether it includes the new
    /// tank depends on when the caller reports the purchase.
    /// </summary>
    public void TankBuy(string tankId, int softAmount, int hardAmount) =>
        Send("tank_buy", Tank(tankId), new("tank_amount", helper.TanksAmount()), new("soft_amount", softAmount), new("hard_amount", hardAmount));

    /// <summary>
    /// Upgrade and tank become part of the event name, the tank as its plain, unpadded number:
    /// "armor" and 3 give upgrade_armor_tank_3. A new upgrade name therefore creates a new event.
    /// </summary>
    public void UpgradeTank(string upgrade, int tank, int upgradeStar) =>
        Send($"upgrade_{upgrade}_tank_{tank}", new AnalyticsParameter("upgrade_stars", upgradeStar));

    /// <summary>
    /// The helper decides whether this is a first purchase, so the order in which the caller
    /// records the purchase and reports it matters.
    /// </summary>
    public void FirstPurchase(string firstPurchaseId, int missionNumber, int multiplayerWin, int multiplayerLose) => SendIf(
        helper.FirstPurchase(),
        "first_purchase",
        new("first_purchase_id", firstPurchaseId),
        Mission(missionNumber),
        new("multiplayer_win", multiplayerWin),
        new("multiplayer_lose", multiplayerLose));

    public void IapPurchase(string bundleId, int missionNumber)
    {
        // Counted here and later reported as "iap_count" by UpdateProfileState, so call this once
        // for each purchase.
        AnalyticsData.TotalIapPurchases++;
        // The mission number travels as text in this event, whereas Mission sends it as a number;
        // the second backend's dictionary keeps that difference.
        Send("iap_purchase", new("bundle_id", bundleId), new("mission_number", missionNumber.ToString()));
    }

    public void ReviveHard(int missionNumber, int reviveAmount, string tankId) =>
        Send("revive_hard", Mission(missionNumber), new("revive_amount", reviveAmount), Tank(tankId));

    public void Rater5Star() => Send("rater_5_star");

    public void Rater4Star() => Send("rater_4_star");

    /// <summary>
    /// Takes the tank's index, unlike most operations here, and turns it into a name; -1 becomes
    /// the tutorial tank.
    /// </summary>
    public void FirstSessionFinish(float timeSinceFirstStart, int missionNumber, int tankId) => Send(
        "first_session_finish",
        TimePlayed(timeSinceFirstStart),
        Mission(missionNumber),
        Tank(TankName(tankId)));

    // Rewarded videos

    public void ReviveAdRewardStart() => Send("revive_ad_reward_start");

    public void CrewAdRewardStart() => Send("crew_ad_reward_start");

    public void SoftMenuAdRewardStart() => Send("soft_menu_ad_reward_start");

    public void SoftShopAdRewardStart() => Send("soft_shop_ad_reward_start");

    public void SoftPopUpAdRewardStart() => Send("soft_pop_up_ad_reward_start");

    public void DoubleRewardAdRewardStart() => Send("double_reward_ad_reward_start");

    public void RefuelAdRewardStart() => Send("refuel_ad_reward_start");

    /// <summary>
    /// The reward events carry the context of the reward, while the matching start events are sent
    /// by name alone.
    /// </summary>
    public void RewardAdSoft(int playerLevel, int missionNumber, string tankId) =>
        Send("reward_ad_soft", Level(playerLevel), Mission(missionNumber), Tank(tankId));

    public void ReviveAdReward(int missionNumber, int reviveAmount, string tankId) =>
        Send("revive_ad_reward", Mission(missionNumber), new("revive_amount", reviveAmount), Tank(tankId));

    public void DoubleRewardAdReward(int missionNumber, string tankId) =>
        Send("double_reward_ad_reward", Mission(missionNumber), Tank(tankId));

    public void SoftPopUpAdReward(int missionNumber, string tankId) =>
        Send("soft_pop_up_ad_reward", Mission(missionNumber), Tank(tankId));

    public void SoftShopAdReward(int missionNumber, string tankId) =>
        Send("soft_shop_ad_reward", Mission(missionNumber), Tank(tankId));

    public void SoftMenuAdReward(int missionNumber, string tankId) =>
        Send("soft_menu_ad_reward", Mission(missionNumber), Tank(tankId));

    /// <summary>Despite their names, the arguments are the crew slot and its level.</summary>
    public void CrewAdReward(int missionNumber, int reviveAmount) =>
        Send("crew_ad_reward", new("crew_mission", missionNumber), new("crew_mission_lvl", reviveAmount));

    public void RefuelAdReward(int missionNumber, string tankId, int fuelAmount) =>
        Send("refuel_ad_reward", Mission(missionNumber), Tank(tankId), new("fuel_amount", fuelAmount));

    /// <summary>
    /// The id is the limit's key, not an event name: "FuelAdLimit" is sent as
    /// refuel_ad_reward_limit_reached.
    /// </summary>
    public void AdRewardLimitReched(string id) => SendLimit(id, "reached");

    public void AdRewardLimitStart(string id) => SendLimit(id, "start");

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
        // The event is static and outlives this component, so OnDestroy must take the handler off
        // again; otherwise a destroyed component would still be called.
        PrivacyPolicy.onClosed += PrivacyPolicyClosed;
    }

    protected override void OnDestroy() => PrivacyPolicy.onClosed -= PrivacyPolicyClosed;

    // A player who owns no tank yet has just driven the tutorial's.
    static string TankName(int model) => DataTank.playerTank[model == -1 ? TutorialTank : model].name;

    /// <summary>
    /// Changes the reported number only. Lookups by mission need the number as the caller gave it.
    /// </summary>
    static int TutorialAsZero(int mission) => mission == TutorialMission ? 0 : mission;

    static AnalyticsParameter Mission(int number) => new("mission_number", number);

    static AnalyticsParameter Tank(string name) => new("tank_id", name);

    static AnalyticsParameter Level(int level) => new("player_level", level);

    /// <summary>
    /// The parameter name is fixed, but the seconds are whatever the caller measures: the tutorial
    /// events pass the helper's in-game time, FirstSessionFinish passes its own argument.
    /// </summary>
    static AnalyticsParameter TimePlayed(float seconds) => new("time_since_first_start", seconds);

    void SendResults(string name, int doubleRewards, int playerLevel, float missionTime, string tankId, int revives)
    {
        // The bonuses go out as an event of their own straight after this one, under the same name
        // with "bonus_" in front, so renaming a result event renames both.
        Send(name, new("double_rewards", doubleRewards), Level(playerLevel), new("mission_time", missionTime), Tank(tankId), new("revieve_ad", revives));
        Send("bonus_" + name, [.. bonusNames.Select((bonus, index) => new AnalyticsParameter(bonus, helper.missionBonus[index]))]);
    }

    void SendMatchEnd(string name, int doubleRewards, int playerLevel, string tankId, string opponentTankId) =>
        Send(name, new("double_rewards", doubleRewards), Level(playerLevel), Tank(tankId), new("opponent_tank_id", opponentTankId));

    void SendLimit(string id, string moment)
    {
        // Keys must match exactly, including case. An unknown key gives null, and the condition
        // below then keeps the half-built name from being sent.
        string? kind = id switch
        {
            "FuelAdLimit" => "refuel",
            "ReviveAdLimit" => "revive",
            "MainMenuRewardAdLimit" => "soft",
            "CrewMemberAdLimit" => "crew",
            "DoubleRewardAdLimit" => "double",
            _ => null,
        };
        SendIf(kind is not null, $"{kind}_ad_reward_limit_{moment}");
    }

    /// <summary>
    /// The parameters are built by the caller before the condition is looked at, so building them
    /// must be harmless when nothing is sent.
    /// </summary>
    void SendIf(bool gate, string name, params AnalyticsParameter[] parameters)
    {
        if (gate) Send(name, parameters);
    }

    void Send(string name, params AnalyticsParameter[] parameters)
    {
        // The first backend gets an empty array when there are no parameters, the second gets
        // null.
        Services.Analytics.LogEvent(name, parameters);
        // ToDictionary throws on a repeated key, so parameter names must be unique within an
        // event; by then the first backend already has it.
        result = Services.CustomEvents.Send(name, parameters.Length == 0 ? null : parameters.ToDictionary(each => each.Name, each => each.Value));
    }
}
