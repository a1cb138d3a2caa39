/*
 * Makes the panel visible before its show clip plays, and invisible only after its hide clip has
 * ended.
 */
namespace Sentrix;

/// <summary>A panel of the home screen that slides in and out.</summary>
public sealed class AnimatedHideable : HideableMenu
{
    public required AnimationController animationController;
    public required AnimationClip showAnimation;
    public required AnimationClip hideAnimation;
    public bool showInvoked = true;

    public override void Show()
    {
        base.Show();
        showInvoked = true;
        MenuCamera.instance?.SetMainCam(true);
        animationController.Play(showAnimation.Name);
        LootboxController.instance.RefreshSlots();
    }

    public override void Hide()
    {
        if (!showInvoked) return;

        showInvoked = false;
        animationController.StopActionAfterShow();
        // Show passes Play no end callback, so a show that interrupts this clip discards base.Hide
        // and the panel stays visible.
        animationController.Play(hideAnimation.Name, 0, null, base.Hide);
    }
}
