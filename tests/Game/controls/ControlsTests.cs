/*
 * Checks the player's controls from input to effect: mouse, keys, pad, fingers and on-screen
 * sticks, in the four steering variants. The tests feed raw input through TestGame or Input, let
 * game time pass, and read the tank's headings, the shots made and the opponent's lost life. Most
 * start through Start, which gives an aimed duel in the chosen variant; OnScreen turns a place in
 * the world into the pointer position over it. The last tests cover buttons, which must keep their
 * clicks and keys from firing the gun.
 */
using Sentrix.Tests.Tank;
using static Sentrix.Tests.Tank.Field;

namespace Sentrix.Tests.Controls;

public class ControlsTests
{
    /// <summary>
    /// A pointer id for touch. A second finger needs another id, as a stick follows only the one
    /// that took it.
    /// </summary>
    const int Finger = 1;

    public static TheoryData<int> Variants => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_mouse_aims_where_the_variant_lets_it_and_its_button_fires(int variant)
    {
        using var game = Start(variant);
        // The point lies at the height of the muzzle, so the direction on screen matches the one
        // in which the gun must turn.
        var south = OnScreen(Player.cannon.bulletStartPoints[0].Position.Y, Player.Entity.Position - Vector3.UnitZ * 2);
        game.MoveMouse(south).Wait(0.3f);
        // Variant 0 leaves the cannon at the 90 it starts with, and the others turn it south.
        // South may read as 180 or -180, hence the absolute value.
        Assert.Equal(variant == 0 ? 90 : 180, MathF.Abs(Player.cannon.tr.Heading()), 2f);
        Assert.Equal((variant != 0, 0), (Player.laserViewfinder.Active, Global.shotsMade));

        // The second after the hit leaves time for an unwanted second shot to be counted.
        game.ClickAt(OnScreen(-0.5f, Opponent.Entity.Position)).WaitUntil(() => Opponent.Lost() > 0, 1).Wait(1);
        Assert.Equal(1, Global.shotsMade);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_pad_drives_aims_and_fires(int variant)
    {
        using var game = Start(variant);
        // The right stick alone only aims; the shot needs the trigger.
        Input.FeedAxis(PadAxis.RightX, 0.6f);
        game.Wait(0.3f);
        Assert.Equal(0, Global.shotsMade);
        Input.FeedAxis(PadAxis.RightTrigger, 1);
        game.WaitUntil(() => Opponent.Lost() > 0, 1);

        Input.FeedAxis(PadAxis.LeftX, -0.5f);
        game.Wait(0.6f);
        Assert.Equal(-90, Player.body.Heading(), 3f);
        // The cannon keeps to the opponent in the east while the hull turns west beneath it, with
        // more leeway because the tank has moved.
        Assert.Equal(90, Player.cannon.tr.Heading(), 8f);
    }

    [Theory]
    [InlineData(0, Finger)]
    [InlineData(1, Finger)]
    [InlineData(2, Input.MouseId)]
    [InlineData(3, Input.MouseId)]
    public void The_on_screen_sticks_take_a_finger_or_the_mouse(int variant, int pointer)
    {
        using var game = Start(variant);
        Push(Player.rightJoystick!, new Vector2(60, 0));
        // The hit is awaited before the pointer lifts, so pushing the stick is enough to fire.
        game.WaitUntil(() => Opponent.Lost() > 0, 1).Pointer(PointerPhase.Up, Vector2.Zero, pointer);

        Push(Player.leftJoystick!, new Vector2(-20, 0));
        // Counted after the right stick has been let go, so that a shot caused by the driving
        // stick would stand out.
        var shots = Global.shotsMade;
        game.Wait(0.8f);
        Assert.Equal(-90, Player.body.Heading(), 3f);
        Assert.Equal(shots, Global.shotsMade);

        // Presses halfway to the target and then drags the knob the rest of the way. The mouse is
        // moved there first, since it has one position, while a finger simply appears.
        void Push(Joystick stick, Vector2 knob)
        {
            var grip = stick.ScreenPointOf(knob / 2);
            if (pointer == Input.MouseId) game.MoveMouse(grip);
            game.Pointer(PointerPhase.Down, grip, pointer).Pointer(PointerPhase.Move, stick.ScreenPointOf(knob), pointer);
        }
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Floating_sticks_take_fingers_and_leave_keys_and_clicks_working(int variant)
    {
        using var game = (Duel with { SteeringVariant = variant, Remote = "\"SteeringFloatingEnable\": 1" }).Start().Aimed();
        // One point in each half of the screen, as each half serves a different stick.
        var (left, right) = (Screen.Size * new Vector2(0.3f, 0.5f), Screen.Size * new Vector2(0.7f, 0.5f));
        game.Pointer(PointerPhase.Down, right, Finger).Pointer(PointerPhase.Move, right + new Vector2(90, 0), Finger);
        game.Pointer(PointerPhase.Up, right, Finger).WaitUntil(() => Opponent.Lost() > 0, 1).Wait(1);

        var enemy = OnScreen(-0.5f, Opponent.Entity.Position);
        game.MoveMouse(enemy).Wait(0.2f).ClickAt(enemy).Wait(1);
        // One shot from the finger and one from the click, and both have hit. Floating sticks must
        // therefore not swallow the mouse button.
        Assert.Equal((2, 2 * Player.cannon.standardDamage), (Global.shotsMade, Opponent.Lost()));

        game.Pointer(PointerPhase.Down, left, Finger).Pointer(PointerPhase.Move, left - new Vector2(90, 0), Finger).Wait(0.6f);
        Assert.Equal(-90, Player.body.Heading(), 3f);
        // The finger is lifted first, so that the key alone turns the hull from west to north.
        game.Pointer(PointerPhase.Up, left, Finger).Hold(Key.W, 0.6f);
        Assert.Equal(0, Player.body.Heading(), 3f);
    }

    /// <summary>
    /// Variant 2 fires once for each touch, and variant 3 keeps firing while it is held. A hold of
    /// 2.6 reload times fits shots at 0, 1 and 2 reloads, which makes three.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    public void A_finger_on_the_centre_of_the_stick_shoots_at_the_nearest_target(int variant, int shots)
    {
        using var game = Start(variant);
        var centre = Player.rightJoystick!.ScreenPointOf(Vector2.Zero);
        Touch(centre);
        Assert.Equal(shots * Player.cannon.standardDamage, Opponent.Lost(), 0.01f);

        // A touch to the left of the centre aims away from the opponent and adds no damage. The
        // next touch on the centre has to find the target again by itself.
        Touch(Player.rightJoystick.ScreenPointOf(new(-30, 0)));
        Touch(centre);
        Assert.Equal(2 * shots * Player.cannon.standardDamage, Opponent.Lost(), 0.01f);

        // The second after the lift lets bullets that are still flying arrive before the damage is
        // read.
        void Touch(Vector2 point) =>
            game.Pointer(PointerPhase.Down, point, Finger).Wait(Player.reloadSpeed * 2.6f).Pointer(PointerPhase.Up, point, Finger).Wait(1);
    }

    [Fact]
    public void A_swipe_fires_one_shot_along_itself_and_the_sticks_fire_none()
    {
        var swiper = Profile.AfterTutorial with { Edit = save => save.steering = TankController.SwipeSteering };
        using var game = (Duel with { SteeringVariant = 1, Profile = swiper }).Start();
        // With swipe steering the space key must not fire; a shot from it would make the count
        // below two.
        game.Hold(Key.Space, 0.3f);
        Player.SetSwipeShoot(Vector2.UnitX);
        game.Wait(2);
        Assert.Equal((1, Player.cannon.standardDamage), (Global.shotsMade, Opponent.Lost()));
    }

    [Theory]
    [InlineData(2, Key.Space, 1)]
    [InlineData(2, Key.PadRightShoulder, 1)]
    [InlineData(3, Key.Space, 3)]
    [InlineData(3, Key.PadLeftShoulder, 3)]
    public void The_tap_key_shoots_at_the_nearest_target_once_or_for_as_long_as_it_is_held(int variant, Key key, int shots)
    {
        using var game = Start(variant);
        // Points the mouse west, away from the opponent, so a hit can only come from the choice of
        // the nearest target.
        if (key == Key.Space) game.MoveMouse(OnScreen(-1, Player.Entity.Position - Vector3.UnitX * 2)).Tick(3);
        game.Hold(key, Player.reloadSpeed * 2.6f).Wait(1);
        Assert.Equal(shots, Global.shotsMade);
        Assert.Equal(shots * Player.cannon.standardDamage, Opponent.Lost(), 0.01f);
    }

    [Fact]
    public void Pause_a_hidden_hud_and_a_lost_focus_each_let_go_of_both_sticks()
    {
        // The two keys act as touches on the two sticks, D for driving and Space for shooting.
        using var game = Yard.Start().KeyDown(Key.D).KeyDown(Key.Space);
        LetsGo(() => Gameplay.instance.PauseGameplay(true), () => Gameplay.instance.PauseGameplay(false));
        LetsGo(GameplayMenuController.instance.HideInGame, GameplayMenuController.instance.ShowInGame);
        LetsGo(() => game.SetFocus(false), () => { });

        void LetsGo(Action interrupt, Action resume)
        {
            game.Tick(2);
            // Both keys stay down throughout, so after each resume the sticks must be held again
            // without a new press.
            Assert.Equal(2, Input.TouchCount);
            interrupt();
            game.Tick(2);
            Assert.Equal((0, false, false), (Input.TouchCount, Player.leftJoystick!.isMoving, Player.rightJoystick!.isMoving));
            resume();
        }
    }

    [Fact]
    public void A_button_takes_its_click_and_its_key_without_a_shot_and_neither_while_it_is_locked()
    {
        using var game = Yard.Start();
        var presses = 0;
        var button = new Button();
        button.Clicked += () => presses++;
        // Sorted above the rest of the screen, so the button is what the pointer meets at the
        // centre.
        World.Spawn(new Entity("Overlay").With(new Canvas { SortOrder = 99 })
            .With(new Entity("Ability").With(new UiRect { SizeDelta = new(80) }).With(new Image())
                .With(button).With(new ButtonKey { key = Key.Digit9 })));

        game.Tick().Click("Ability").Press(Key.Digit9);
        button.Interactable = false;
        game.Press(Key.Digit9).ClickAt(Screen.Size / 2);
        // The two presses are the first click and the first key. The locked button adds none, yet
        // it still covers the spot and keeps the last click from firing.
        Assert.Equal((2, 0), (presses, Global.shotsMade));
    }

    [Fact]
    public void One_press_moves_one_button_even_when_the_button_it_closes_uncovers_another_on_the_same_key()
    {
        using var game = Yard.Start();
        List<string> pressed = [];
        // Builds a canvas with one button on the Enter key and passes the canvas entity to the
        // action, so that a button can close its own canvas.
        Entity Keyed(string name, int order, Action<Entity> clicked)
        {
            var button = new Button();
            var entity = new Entity(name).With(new Canvas { SortOrder = order })
                .With(new Entity("Face").With(new UiRect { SizeDelta = new(80) }).With(new Image()).With(button)
                    .With(new ButtonKey { key = Key.Enter }));
            button.Clicked += () => clicked(entity);
            return entity;
        }

        // The upper one reads the key first, closes, and leaves the lower one under the pointer's spot in the same tick.
        World.Spawn(Keyed("Upper", 99, upper => { pressed.Add("upper"); upper.Active = false; }));
        World.Spawn(Keyed("Lower", 98, _ => pressed.Add("lower")));

        game.Tick().Press(Key.Enter);
        Assert.Equal(["upper"], pressed);
        game.Press(Key.Enter);
        Assert.Equal(["upper", "lower"], pressed);
    }

    [Fact]
    public void The_click_that_picks_a_homing_target_does_not_fire()
    {
        using var game = Yard.Start();
        Gameplay.instance.homingCollider = true;
        game.MoveMouse(Screen.Size / 2);
        // The mark is already lowered when the button goes down, yet the press belongs to the
        // picking of the target and must not fire.
        Gameplay.instance.homingCollider = false;
        game.Pointer(PointerPhase.Down, Screen.Size / 2).Wait(0.3f);
        Assert.Equal(0, Global.shotsMade);
    }

    [Fact]
    public void A_stick_serves_one_finger_and_springs_back()
    {
        using var game = Yard.Start();
        var stick = Player.leftJoystick!;
        game.Pointer(PointerPhase.Down, stick.ScreenPointOf(new(20, 0)), Finger);
        // Neither a second finger, down and up again, nor a key may move a stick that is held.
        game.Pointer(PointerPhase.Down, stick.ScreenPointOf(new(0, 30)), 2).Pointer(PointerPhase.Up, Vector2.Zero, 2).Press(Key.S);
        // The knob travels 40 at most, so 20 from the centre is an offset of 0.5.
        Assert.Equal(0.5f, stick.offset.X, 0.01f);

        // Far beyond the rim, the knob stops at 40 but goes on following the finger.
        game.Pointer(PointerPhase.Move, stick.ScreenPointOf(new(0, 300)), Finger);
        Assert.Equal(40, stick.TouchDistance(), 0.01f);
        game.Pointer(PointerPhase.Up, Vector2.Zero, Finger).Wait(0.5f);
        // After half a second this gives 40 * 0.135, about 5.4.
        Assert.InRange(stick.TouchDistance(), 4, 7); // 40 e^(-4 t), in steps of a tick
        game.Wait(1.3f);
        Assert.True(stick.isReturned);

        // Let go just as a lesson stops the battle, it springs back all the same, on the screen's own clock.
        game.Pointer(PointerPhase.Down, stick.ScreenPointOf(new(40, 0)), Finger);
        Time.Scale = 0;
        game.Pointer(PointerPhase.Up, Vector2.Zero, Finger).Wait(0.5f);
        Assert.InRange(stick.TouchDistance(), 4, 7);
        Time.Scale = 1;
    }

    static TestGame Start(int variant) => (Duel with { SteeringVariant = variant }).Start().Aimed();

    /// <summary>
    /// The height replaces that of the place, so the pointer can be set over the ground or over the
    /// level of the muzzle.
    /// </summary>
    static Vector2 OnScreen(float height, Vector3 place) =>
        Gameplay.instance.gameplayCamera.WorldToScreen(place with { Y = height }).AsVector2();
}
