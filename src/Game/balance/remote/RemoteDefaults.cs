/*
 * Builds the fallback texts that RemoteValues uses when the remote service has none for a key or
 * when the remote one was rejected. Numbers, booleans and strings may be mixed, because the reader
 * turns each value into text before parsing it.
 */
namespace Sentrix;

/// <summary>The value of each tuning key until the remote service says otherwise.</summary>
static class RemoteDefaults
{
    /// <summary>
    /// Defaults must parse, since a rejected default has nothing behind it and ends the activation
    /// with an exception. Lists are read by position, so their length and order matter:
    /// EnemyHpMultiplier needs six items, one for each 20 stages. A key left out reads as empty
    /// text.
    /// </summary>
    public static Dictionary<string, object> Create(string specialOffersConfig) => new()
    {
        ["DoubleRewardAdLimit"] = "0",
        ["DoubleRewardMultiplier"] = "1",
        ["MainMenuRewardAdLimit"] = "0",
        ["MainMenuRewardMultiplier"] = "1",
        ["JavelinType"] = 1,
        ["ReviveAdLimit"] = 0,
        ["ReviveHardVariant"] = "variant a",
        ["ReviveHardCost"] = "5;10;15;10;20;30",
        ["CrewMemberAdLimit"] = 0,
        ["BoostAdLimit"] = 0,
        ["CrewMemberSpeedUp"] = "variant a",
        ["SinkAdLimit"] = 0,
        ["FuelAdLimit"] = 0,
        ["JavelinMissileAmount"] = 1,
        ["RandomMap"] = 0,
        ["SteeringModeVariant"] = 0,
        ["SteeringFloatingEnable"] = 0,
        ["SteeringTapSize"] = 10,
        ["SteeringJoystickSize"] = 5,
        ["TotalAdLimitAmount"] = "10",
        ["TotalAdLimitType"] = "FuelAdLimit;CrewMemberAdLimit;ReviveAdLimit;MainMenuRewardAdLimit;DoubleRewardAdLimit",
        ["SPSoftMultiplier"] = "1.0;1.0",
        ["RecycleMultiplication"] = "0.8",
        ["BpDrop"] = "0.02521008403;1.25",
        ["LeaguePromotionBpDrop"] = "1;2;3;4;5;6;7",
        ["EnemyDmgMultiplier"] = "1;1.15;1.25;1.45;1.6;1.7",
        ["EnemyHpMultiplier"] = "1.1;1.25;1.3;1.48;1.55;1.75",
        ["EnemyAiTriggers"] = "5;5;5;5",
        ["RoomSearchTimer"] = "3",
        ["SpecialOffersConfig"] = specialOffersConfig,
        ["SwitchBoostButton"] = "0",
        ["energy_bool"] = false,
        ["MultiplayerOn"] = true,
        ["InventoryOn"] = true,
        ["AdRewardType"] = 1,
        ["AdHardReward"] = 5,
        ["FreeChestTime"] = "6;24",
        ["MagazineReload"] = "2;8;2",
    };
}
