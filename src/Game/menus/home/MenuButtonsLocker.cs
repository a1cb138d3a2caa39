/*
 * Holds one static lock for the menu's navigation: BlockChangeMenu closes it, and OnUpdate opens
 * it again after a short count.
 */
namespace Sentrix;

/// <summary>Swallows a second navigation that follows the first too closely.</summary>
public sealed class MenuButtonsLocker : Component
{
    public static float changeMenuCounter;
    public static bool canChangeMenu = true;

    public float timeToUnlockChangeMenu = 0.2f;

    public static void BlockChangeMenu()
    {
        changeMenuCounter = 0;
        canChangeMenu = false;
    }

    public static bool CanChangeMenu() => canChangeMenu;

    protected override void OnUpdate()
    {
        if (canChangeMenu) return;

        // Tested before the tick is added: with ticks of 0.1, the third one unlocks.
        canChangeMenu = changeMenuCounter >= timeToUnlockChangeMenu;
        changeMenuCounter = canChangeMenu ? 0 : changeMenuCounter + Time.Delta;
    }
}
