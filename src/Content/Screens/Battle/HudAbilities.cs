namespace Sentrix.Content;

/// <summary>The ability buttons, with their keys, stocks and cooldown dials.</summary>
sealed class HudAbilities
{
    const float Side = 76;
    const float FromUpperLeft = 200;
    const float Picture = 46;

    /// <summary>How far a ready ability's glow spills beyond its button.</summary>
    const float GlowSpill = 18;

    /// <summary>The ring that lights when an ability is ready sits just inside the dial's rim.</summary>
    const float RingSide = Side - Spacing.HalfUnit;

    readonly Entity locks = Element("Locks");
    readonly List<Entity> slots = [];

    public HudAbilities(Gameplay driver)
    {
        var firesRockets = PrefsManager.prefsContainer.currentTank == GameButtonEvents.RocketTank;
        var missile = Slot("Missile", firesRockets ? Icons.Salvo : Icons.Missile, Key.PadWest);
        var pulse = Slot("Pulse", Icons.Emp, Key.PadNorth);
        var shield = Slot("Shield", Icons.Shield, Key.PadSouth);
        var mine = Slot("Mine", Icons.Mine, Key.PadEast);
        var camouflage = Slot("Camouflage", Icons.Camouflage, Key.PadUp);
        var ram = Slot("Ram", Icons.Ram, Key.PadDown);

        Events = new GameButtonEvents
        {
            homing = Lock(mine),
            emp = Lock(camouflage),
            shield = Lock(shield),
            rocket = Lock(ram),
            tankCameraEntry = driver.tankCameraEntry,
        };
        Bind(missile, AbilityButton.Kind.Homing, Events.homing, Events.HomingButtonEvent);
        Bind(pulse, AbilityButton.Kind.Pulse, Events.emp, Events.EmpButtonEvent);
        Bind(shield, AbilityButton.Kind.Item, Events.shield, Events.ShieldButtonEvent);
        Bind(mine, AbilityButton.Kind.Item, Events.homing, Events.MineButtonEvent);
        Bind(camouflage, AbilityButton.Kind.Item, Events.emp, Events.CamoButtonEvent);
        Bind(ram, AbilityButton.Kind.Item, Events.rocket, Events.RammingButtonEvent);

        (driver.homingBtn, driver.empBtn, driver.shieldBtn, driver.rocketBtn) = (mine.Slot, camouflage.Slot, shield.Slot, ram.Slot);
        (driver.homingCount, driver.empCount, driver.shieldCount) = (mine.Stock, camouflage.Stock, shield.Stock);
        // The lessons' hands come from the upper left, clear of the key's cap and of the stock.
        var hand = Hand(FromUpperLeft).With(new MimicTransform { mimickedTransform = shield.Button.Entity });
        shield.Slot.With(ShieldHint.With(hand));
        var pulseHand = Hand(FromUpperLeft);
        pulse.Slot.With(pulseHand).With(new ShownWhile(pulseHand, () => GameplayTutorialController.instance.emp.Active));
    }

    public GameButtonEvents Events { get; }

    /// <summary>The slots of the buttons, shown or not, which the edge arrows keep clear of.</summary>
    public IReadOnlyList<Entity> Slots => slots;

    /// <summary>The tutorial's last lesson. The driver lifts the blend, and then the shield's slot, over their siblings.</summary>
    /// <remarks>Its bubble stands above the button, or beside it where an enemy stands above, its tail at the button.</remarks>
    public Entity ShieldHint { get; } = Sheet("ShieldHint", HintBeside(
            Hint("hud_shield_hint", Anchor.BottomRight).Anchored(Anchor.BottomRight, -2, Side + 24),
            Hint("hud_shield_hint", Anchor.Right, 260).Anchored(Anchor.Right, Side + 20, 0),
            Hint("hud_shield_hint", Anchor.BottomLeft).Anchored(Anchor.BottomLeft, -2, Side + 24)))
        .Inactive();

    public Entity Blend { get; } = Scrim(0.6f).Named("TutorialBlend").Inactive();

    public Entity Build() => Sheet("Abilities", [locks, .. slots, Blend]).With(new AbilityFan([.. slots]));

    Parts Slot(string name, Sprite icon, Key padButton)
    {
        var number = slots.Count + 1;
        var lit = Icon(icon, Picture);
        var faded = Icon(out var grey, Picture, icon).Inactive();
        grey.Greyed = true;
        var face = Stack(
            Stack(lit, faded).With(new CanvasGroup(), out var picture),
            Number(out var seconds, TextSize.Figure).Outlined().Anchored(Anchor.Center));
        var button = Button.Round(face.Named(name), out var control, out var dial, Side, Theme.White).Silent()
            .With(new ButtonKey { key = Key.Digit0 + number, padButton = padButton })
            .With(Plate(Skins.Ring, Theme.Blue).Size(RingSide).Appears().Out(out var ring));
        var badge = Badge(out var stock, Theme.Slate);
        var slot = Stack(
                Plate(Skins.Glow, Theme.Blue.WithAlpha(0.45f)).Fill(-GlowSpill).Out(out var glow),
                Plate(Skins.Disc, Theme.Night.WithAlpha(0.4f)).Fill().Inactive().Out(out var shade),
                button,
                KeyCap(number.ToString()).Anchored(Anchor.Bottom, 0, -10),
                badge.Anchored(Anchor.TopRight, -2, -2))
            .Named($"{name}Slot").Size(Side).Anchored(Anchor.BottomRight).Inactive()
            .With(new CanvasGroup())
            .With(new ShownWhile(badge, () => stock.Value != ""));
        slot.Rect.Pivot = new Vector2(0.5f);
        slots.Add(slot);
        return new Parts(slot, control, picture, dial, ring, seconds, stock, (glow, shade), (lit, faded));
    }

    // Locks are shared, so they run whether or not their own button is shown.
    GameplayButtonLock Lock(Parts parts) => locks.Add(new GameplayButtonLock
    {
        btn = parts.Button,
        unlockProgress = parts.Dial,
        imgActive = parts.Back.Open,
        imgUnactive = parts.Back.Locked,
        btnImgActive = parts.Face.Open,
        btnImgUnactive = parts.Face.Locked,
    });

    void Bind(Parts parts, AbilityButton.Kind kind, GameplayButtonLock cooldown, Action press)
    {
        parts.Button.Clicked += press;
        locks.Add(new AbilityButton
        {
            kind = kind,
            cooldown = cooldown,
            slot = parts.Slot,
            group = parts.Slot.Get<CanvasGroup>(),
            picture = parts.Picture,
            dial = parts.Dial,
            readyRing = parts.Ring,
            seconds = parts.Seconds,
            stock = parts.Stock,
        });
    }

    sealed record Parts(
        Entity Slot, Button Button, CanvasGroup Picture, Image Dial, Entity Ring, Text Seconds, Text Stock,
        (Entity Open, Entity Locked) Back, (Entity Open, Entity Locked) Face);
}
