namespace Sentrix;

/// <summary>When it goes from the store's screen, the first chest is done with: it opens the way to the upgrades and shuts the chest.</summary>
public sealed class TutorialItemOnDisableScript : Component
{
    protected override void OnDisable()
    {
        if (MenuController.instance is not { CurrentMenuItem: MenuController.MenuItem.Store } menu) return;

        MenuDownBelt.instance.upgradesLock.Active = false;
        menu.storePanel.storeFreeBoxLock?.Active = true;
        Entity.Active = false;
    }
}
