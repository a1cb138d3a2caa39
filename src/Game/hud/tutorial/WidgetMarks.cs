/*
 * Tags widgets with component types, so that code can look one up by type among a screen's
 * children instead of by name or position. TutorialController does this for the hands and the
 * bottom bar's old tutorial. A few of the types also carry plain data or a static reference to one
 * instance.
 */
namespace Sentrix;

// Components without behaviour, by which code and scenes can find one widget among the children of a screen.

/// <summary>A pointing hand of the tutorial.</summary>
public sealed class TutHandScript : Component
{
    /// <summary>
    /// One slot shared by all hands, which may be null, so a reader has to check it.
    /// </summary>
    public static TutHandScript? instance;
}

public sealed class TutorialBlend : Component;
/// <summary>
/// TutorialController.BattleBtnException switches off every entity with this mark under the parent
/// it is given.
/// </summary>
public sealed class TutorialBattleBtnException : Component;
public sealed class TutorialPopupUpgrades : Component;
public sealed class UpgradesLockDownBeltScript : Component;
public sealed class BattleLockDownBeltScript : Component;
/// <summary>
/// TutorialController looks for this under the bottom bar and switches off the entity that carries
/// it, so the mark belongs on the object to be hidden.
/// </summary>
public sealed class DownBeltOldTutorialScript : Component;
public sealed class BiggerFreeTrialTextException : Component;
public sealed class BlendAsSiblingScript : Component;
public sealed class BoostsScript : Component;
public sealed class BottomStoreButtonScript : Component;
public sealed class ButtonBattleScript : Component;
public sealed class ButtonCloseItemMergeScript : Component;
public sealed class ButtonOfferPopupScript : Component;
public sealed class ButtonsExceptionScript : Component;
public sealed class ClaimMultiplayerScript : Component;
public sealed class CloseOfferPopupScript : Component;
public sealed class FuseActiveButton : Component;
public sealed class InfoButtonScript : Component;
public sealed class MissionSelectLinesScript : Component;
public sealed class OnDeselectScript : Component;
public sealed class PauseMenuExceptionButtonsScript : Component;
public sealed class PopupsInterface : Component;
public sealed class PvpButtonMultiScript : Component;
public sealed class ShopItemScript : Component;
public sealed class SinkMenuBlendAsSiblingScript : Component;
public sealed class SlotsBarEmptyButtonScript : Component;
public sealed class StoreContentScript : Component;
public sealed class StoreScrollScript : Component;
public sealed class SubscriptionButtonScript : Component;
public sealed class SubscriptionButtonsTitleScript : Component;
public sealed class TestSelectable : Component;

public sealed class ButtonsListScript : Component
{
    public static ButtonsListScript? instance;
    public Button? bestDefaultButton;
}

public sealed class HighlightBtnScript : Component
{
    public static HighlightBtnScript? instance;
    public Entity? highlightFrame;
}

public sealed class CheckButtonsInChild : Component
{
    public int value;
    public List<Button> listButtons = [];

    /// <summary>
    /// Filled in OnWake, so it is null before that despite the non-nullable type. With several of
    /// these, the one that wakes last is the one returned.
    /// </summary>
    public static CheckButtonsInChild instance { get => field.OrNull()!; set; }

    protected override void OnWake() => instance = this;
}

public sealed class FlexibleFrameButtonScript : Component
{
    public float yMove;
    public float xDeltaSize;
    public float yDeltaSize;
}

public sealed class GameplayResultsButtonScript : Component
{
    public bool bigOrSmall;
}

public sealed class MissionInfoTutorial : Component
{
    /// <summary>
    /// Both references are optional, so code that uses them must allow for null.
    /// </summary>
    public Entity? buttonBackObject;
    public Entity? tapToContinueBlend;
}
