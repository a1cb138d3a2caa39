/*
 * Forwards pointer events to the left or right joystick, as type selects. A press has the HUD
 * controller bring up the stick at the touch plus the offsets, then hands the stick the same
 * event; a release switches it off again. While floating sticks are disabled remotely, all three
 * handlers do nothing.
 */
namespace Sentrix;

/// <summary>Half of the screen, on which a floating stick appears under the finger.</summary>
public sealed class JoystickArea : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public enum Type
    {
        left,
        right,
    }

    public required Type type;

    // From the touch to the stick, in pixels.
    public float positionXMod;
    public float positionYMod;

    static GameplayMenuController Hud => GameplayMenuController.instance;

    static bool SticksFloat => FirebaseRemote.instance.SteeringFloatingEnable();

    Joystick Stick => type == Type.left ? Hud.leftJoystick : Hud.rightJoystick;

    public void OnPointerDown(PointerEventData eventData)
    {
        // The homing aim keeps both sticks from appearing; the right one also needs MayFire.
        if (!SticksFloat || Gameplay.instance.homingCollider || (type == Type.right && !MayFire())) return;

        var place = eventData.Position + new Vector2(positionXMod, positionYMod);
        if (type == Type.left) Hud.LeftJoystinkOn(place);
        else Hud.RightJoystinkOn(place);

        Stick.SetOnPointerDown(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (SticksFloat) Stick.SetOnDrag(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!SticksFloat) return;

        if (type == Type.left) Hud.LeftJoystinkOff();
        else Hud.RightJoystinkOff();

        Stick.SetOnPointerUp(eventData);
    }

    static bool MayFire()
    {
        var tutorial = GameplayTutorialController.instance;
        // The saved state is tested first, so the tutorial controller is only consulted while that
        // state equals tutorialStart.
        return PrefsManager.prefsContainer.tutorial != Global.tutorialStart
            || tutorial.CanShoot() || tutorial.CanShootAfterDestroy() || tutorial.CanTapShoot();
    }
}
