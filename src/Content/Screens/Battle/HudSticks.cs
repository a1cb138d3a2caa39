/*
 * Builds the touch controls of a battle: sticks driven by a Joystick, dimmed pictures of them at
 * rest, and unseen areas over the field. Initialisers make the resting pictures and the swipe
 * field, then the constructor makes the sticks; Build lays those same entities, not copies, into
 * one sheet with the remaining areas. The homing area shows itself by a condition, while whatever
 * else starts switched off waits to be turned on through the properties.
 */
namespace Sentrix.Content;

/// <summary>The on-screen sticks, their resting pictures, and the unseen areas that take touches on the field.</summary>
sealed class HudSticks
{
    /// <summary>From a bottom corner of the screen to the centre of its stick.</summary>
    public static readonly Vector2 Inset = new(120, 116);

    const float Side = 144;
    const float KnobSide = 60;
    const float Crosshair = 76;
    const float Chevrons = 18;
    const float KeyHeight = 24;

    /// <summary>A key's margin: a little wider than the kit's key cap, for words such as "SPACE".</summary>
    const float KeySides = 9;

    public HudSticks()
    {
        Drive = Stick("LeftStick", Anchor.BottomLeft, Pad(), Plate(Skins.Knob, Color.White.WithAlpha(0.85f)).Size(KnobSide), "W A S D");
        Fire = Stick("RightStick", Anchor.BottomRight, Trigger(out var reload), Icon(Symbols.Crosshair, Crosshair), null);
        // No keys are passed for the fire and aim sticks, because their caps are added below as
        // KeyHint, which takes a text key where KeyCap takes the letters themselves.
        Aim = Stick("AimStick", Anchor.BottomRight, Trigger(out var aimReload), AimKnob(), null);
        (Reload, AimReload) = (reload, aimReload);
        Fire.Entity.With(KeyHint("hud_key_space"));
        Aim.Entity.With(KeyHint("hud_key_mouse"));

        // The driver and the tank show the sticks that the steering variant plays with.
        Drive.Entity.Active = false;
        Aim.Entity.Active = false;
    }

    public Joystick Drive { get; }
    public Joystick Fire { get; }
    public Joystick Aim { get; }
    public Image Reload { get; }
    public Image AimReload { get; }
    public Entity FireAtRest { get; } = AtRest("RightPlaceholder", Icon(Symbols.Crosshair, Crosshair), "hud_key_space");
    public Entity AimAtRest { get; } = AtRest("AimPlaceholder", AimKnob(), "hud_key_mouse");
    public Entity SwipeField { get; } = Swipe();

    /// <summary>
    /// Later children lie over earlier ones. The swipe field must follow the two halves to take
    /// touches before them, and the sticks come last so that the homing area does not cover them.
    /// </summary>
    public Entity Build() => Sheet("Sticks",
        Half("LeftArea", JoystickArea.Type.left, 0),
        Half("RightArea", JoystickArea.Type.right, 0.5f),
        SwipeField, Homing(), FireAtRest, AimAtRest, Drive.Entity, Fire.Entity, Aim.Entity);

    /// <summary>Lies over the sticks' areas, but takes taps only while a missile waits for its target.</summary>
    static Entity Homing()
    {
        var area = Blocker().Named("HomingArea").With(new HomingArea())
            .With(HudNotices.Prompt(Icons.Missile, "hud_pick_target").Anchored(Anchor.Top, 0, 96).Appears(Motion.Drop)).Inactive();
        // The condition is watched from the sheet, which stays on; a watcher on the area would be
        // switched off with it and could not bring it back. Both parts must hold, so a homing
        // collider alone shows nothing while the remote setting is off.
        return Sheet("Homing", area)
            .With(new ShownWhile(area, () => Gameplay.instance.homingCollider && FirebaseRemote.instance.IsJavelinTap()));
    }

    /// <summary>
    /// The Joystick goes on the root that holds face and knob, so its Entity is the whole stick,
    /// which the constructor switches off and Build places.
    /// </summary>
    static Joystick Stick(string name, Anchor corner, Entity face, Entity knob, string? keys)
    {
        var stick = InCorner(Stack(face, knob.Anchored(Anchor.Center)).Named(name).Blocking(), corner);
        if (keys != null) stick.With(KeyCap(keys).Anchored(Anchor.Bottom, 0, -10));
        return stick.Add(new Joystick { thumb = knob.Rect });
    }

    static Entity AtRest(string name, Entity sign, string key) =>
        InCorner(Stack(Plate(Skins.Dial).Size(Side), sign, KeyHint(key)).Named(name), Anchor.BottomRight)
            .With(new CanvasGroup { Alpha = 0.6f }).Inactive();

    static Entity InCorner(Entity stick, Anchor corner)
    {
        // Offsets count inwards from the corner, so one Inset serves left and right. With the
        // pivot in the middle they reach the stick's centre: its edges lie 120 - 72 = 48 from the
        // side and 116 - 72 = 44 from the bottom.
        stick.Size(Side).Anchored(corner, Inset.X, Inset.Y).Rect.Pivot = new Vector2(0.5f);
        return stick;
    }

    static Entity Pad() => Stack(
        Plate(Skins.Disc, Theme.Night.WithAlpha(0.3f)).Size(Side),
        Plate(Skins.ThinRing, Theme.White.WithAlpha(0.7f)).Size(Side),
        Chevron(Symbols.Up).Anchored(Anchor.Top, 0, 14),
        Chevron(Symbols.Down).Anchored(Anchor.Bottom, 0, 18),
        Chevron(Symbols.Left).Anchored(Anchor.Left, 14),
        Chevron(Symbols.Right).Anchored(Anchor.Right, 14));

    static Entity Chevron(Sprite sign) => Icon(sign, Chevrons).Tinted(Theme.White.WithAlpha(0.7f));

    /// <summary>
    /// Each call makes a ring of its own, so the fire and aim sticks show their reload separately.
    /// </summary>
    static Entity Trigger(out Image reload) => Stack(Plate(Skins.Dial).Size(Side), Ring(out reload, Side - 4, Theme.Amber));

    /// <summary>
    /// Made anew for each use, as the aim stick and its resting picture each need a knob of their
    /// own.
    /// </summary>
    static Entity AimKnob() => Stack(Plate(Skins.Knob).Size(KnobSide), Icon(Symbols.Crosshair, IconSize.Large).Tinted(Theme.Navy));

    /// <summary>The key that works a battle button, on a cap under its lower edge.</summary>
    public static Entity KeyHint(Words key) => Row(Number(key, TextSize.Smallest).Tinted(Theme.Navy))
        .Named("Key").Backed(Skins.Keycap).Height(KeyHeight).Pad(new Insets(KeySides, Spacing.None, KeySides, Spacing.QuarterUnit))
            .ClickThrough().Anchored(Anchor.Bottom, 0, -10);

    /// <summary>
    /// Stretches over half the width and the full height: from 0 covers 0 to 0.5, from 0.5 covers
    /// 0.5 to 1, so the halves meet without overlapping.
    /// </summary>
    static Entity Half(string name, JoystickArea.Type type, float from)
    {
        var half = Blocker().Named(name).With(new JoystickArea { type = type });
        half.Rect.AnchorMin = new Vector2(from, 0);
        half.Rect.AnchorMax = new Vector2(from + 0.5f, 1);
        return half;
    }

    static Entity Swipe() => Blocker().Named("SwipeField").Inactive()
        .With(new SwipeController(), out var swipe)
        .With(new PointerArea(), area =>
        {
            // Subscribed once, while building, so switching the field off and on does not add the
            // handlers again.
            area.Pressed += swipe.SetDown;
            area.Released += swipe.SetUp;
        });
}
