namespace Sentrix;

/// <summary>The screen stack of the menu.</summary>
public sealed class MenuController : Component
{
    // TODO(menus): the stack and its operations
    public enum MenuItem
    {
        Main,
        MissionSelect,
        MissionInfo,
        Settings,
        Store,
        Upgrades,
        InGame,
        Results,
        Pause,
        Events,
        Popup,
        CrewMission,
        LvlUpPopup,
        EventRewardPopup,
        SinkMenu,
        OfferPopup,
        NoCashPopup,
        DailyTasks,
        Multiplayer,
        DailyRewards,
        TournamentRewards,
        RaterFeedback,
        RaterClaim,
        RevivePopup,
        MultiplayerClaimPopup,
        MultiplayerLvlChenge,
        SubscriptionInfo,
        SubscriptionsOffer,
        PopupUpgrades,
        PopupInventory,
        PopupItemInfo,
        PopupItemMerge,
        PopupItemPlacement,
        PopupNewItemRarity,
        PopupSlotInfo,
        PopupNewItem,
        PopupItemRestore,
        MultiUpgradeInfo,
        PopupSpecialOffer,
        FreeGoldPopup,
        Tanks,
    }
}
