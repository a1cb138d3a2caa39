namespace Sentrix;

/// <summary>Keeps an ability's button usable only while a press would do something, and counts down the seconds until then.</summary>
public sealed class AbilityButton : Component
{
    public enum Kind
    {
        /// <summary>Given by an item. The mission driver shows it, and its lock is its own.</summary>
        Item,

        /// <summary>Built into the tank, like the pulse. These two borrow an item's lock and spend a saved stock.</summary>
        Homing,
        Pulse,
    }

    const float WaitingAlpha = 0.3f;

    public required Kind kind;
    public required GameplayButtonLock cooldown;
    public required Entity slot;
    public required CanvasGroup group;
    public required CanvasGroup picture;
    public required Image dial;
    public required Entity readyRing;
    public required Text seconds;
    public required Text stock;

    int shownSeconds = -1;
    int shownStock = -1;

    static bool FiresRockets => PrefsManager.prefsContainer.currentTank == GameButtonEvents.RocketTank;

    static bool HasPulse => GameButtonEvents.instance.IsEmpEnabled() && (!Global.tutorial || GameplayTutorialController.instance.canEMP);

    protected override void OnLateUpdate()
    {
        if (Gameplay.instance.player.OrNull() is not { initialized: true } tank) return;

        var wait = cooldown.SecondsLeft;
        if (kind == Kind.Item)
        {
            // All items share one cooldown. A press during it would start this button's lock and nothing else.
            wait = MathF.Max(wait, tank.activeSkillCooldown);
            group.Interactable = tank.IsActiveSkillReady();
        }
        else
        {
            ShowBuiltIn(tank);
        }

        readyRing.Active = group.Interactable && cooldown.IsActive();
        picture.Alpha = readyRing.Active ? 1 : WaitingAlpha;
        ShowSeconds(Maths.CeilToInt(wait));
    }

    void ShowBuiltIn(TankController tank)
    {
        slot.Active = !Global.multiplayer && (kind == Kind.Homing ? GameButtonEvents.instance.IsHomingEnabled() : HasPulse);
        dial.FillAmount = cooldown.unlockProgress.FillAmount;
        var left = kind == Kind.Pulse ? tank.empCount : FiresRockets ? int.MaxValue : tank.homingAmmoCount;
        group.Interactable = cooldown.IsActive() && left > 0;
        if (left == shownStock) return;

        shownStock = left;
        stock.Value = left == int.MaxValue ? "" : left.ToString();
    }

    void ShowSeconds(int left)
    {
        if (left == shownSeconds) return;

        shownSeconds = left;
        seconds.Value = left > 0 ? left.ToString() : "";
    }
}
