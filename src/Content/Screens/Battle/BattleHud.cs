/*
 * Assembles the HUD's camera and canvas and joins them to the battle driver. Build makes the
 * gauges, sticks and markers first, gathers them in the in-game sheet, and hands their references
 * to a GameplayMenuController. Overlays then builds the covering screens and fills in the
 * controller's remaining panel fields as it goes, so the driver can take its results and pause
 * panels from the controller only after that. One GameButtonEvents, held by the abilities, serves
 * the pause button, the overlays and the root.
 */
namespace Sentrix.Content;

/// <summary>The interface of the battle scene. This is the one place that sets the driver's references to it.</summary>
static class BattleHud
{
    /// <summary>As tall as the gauges' plaques beside it.</summary>
    const float PauseSide = 52;

    /// <summary>
    /// The driver's battle camera is read while the parts are built, so it must be set before the
    /// call: a camera assigned later would not reach the parts that were given the old one.
    /// </summary>
    public static IEnumerable<Entity> Build(Gameplay driver)
    {
        var camera = PixelCamera.Make(out var hudCamera);
        var sticks = new HudSticks();
        var abilities = new HudAbilities(driver);
        var pause = Button.Icon(Symbols.Pause, out _, PauseSide).Silent().OnClick(abilities.Events.PauseButtonEvent)
            .With(HudSticks.KeyHint("hud_key_escape"));
        var players = Column().Named("Players").Anchored(Anchor.Center);
        // Placed on the canvas root beside the in-game sheet, while the overcharge notice is a
        // child of the sheet. Hiding the sheet therefore leaves this one alone.
        var go = HudNotices.Go(driver.gameplayCamera);
        var overcharge = HudNotices.Overcharge(driver.gameplayCamera);

        var vitals = HudGauges.Vitals();
        // Null in multiplayer, so whatever uses it below must accept a missing gauge.
        var objective = Global.multiplayer ? null : FadedUnless.AfterIntro(HudGauges.Objective());
        var clock = HudGauges.Clock(driver);
        var counter = Row(HudGauges.Enemies(driver), pause).Gap(Spacing.UnitAndHalf)
            .Anchored(Anchor.TopRight, HudGauges.Margin, HudGauges.Margin);
        var magazine = HudGauges.Magazine();
        // Runs before the gauge list and the controller read the parts of the sticks; keep it
        // ahead of both.
        var stickArea = sticks.Build();
        // OfType drops nulls: of the ten entries listed, the objective is missing in multiplayer,
        // which leaves at most nine before the ability slots. Slots is copied here, ahead of
        // abilities.Build(), so a slot added by that call would be left out. The arrows and the
        // see-through panels share this array, and a new gauge must be added to it to be known to
        // them.
        Entity[] gauges = [.. new[] { vitals, objective, clock, counter, magazine, sticks.Drive.Entity, sticks.Fire.Entity, sticks.FireAtRest,
                sticks.Aim.Entity, sticks.AimAtRest }
            .OfType<Entity>(), .. abilities.Slots];

        // Markers lie beneath the gauges and buttons, and move clear of them: on a crowded stage the arrows line the edges, and the
        // figures must still read.
        var nameTag = HudMarkers.NameTag(driver, out var playersName);
        // A tank or a pickup beneath a gauge or a button shows through it: the player must see what he fights, and what he may take.
        var seeThrough = new SeeThroughPanels(driver.gameplayCamera, gauges);
        // Children given later lie above earlier ones. The name tag is built beforehand, though it
        // comes third here, because the tank bars need its text.
        driver.ingamePanel = Sheet("InGame",
            FadedUnless.AfterIntro(HudMarkers.TankBars(driver.gameplayCamera, hudCamera, playersName)),
            FadedUnless.AfterIntro(HudMarkers.Arrows(driver.gameplayCamera, hudCamera, driver.enemyCounterRoot, gauges)),
            nameTag,
            stickArea,
            vitals,
            objective,
            clock,
            counter,
            magazine,
            players,
            overcharge,
            HudNotices.Captions(driver),
            abilities.Build())
            .With(seeThrough);

        // Holds just the references that exist by now. The panels and popups are set through out
        // arguments when Overlays runs.
        var hud = new GameplayMenuController
        {
            leftJoystick = sticks.Drive,
            rightJoystick = sticks.Fire,
            rightJoystick2 = sticks.Aim,
            rightJoystickGO = sticks.Fire.Entity,
            rightJoystick2GO = sticks.Aim.Entity,
            rightJoystickGOPlaceholder = sticks.FireAtRest,
            rightJoystick2GOPlaceholder = sticks.AimAtRest,
            swipeField = sticks.SwipeField,
            reloadSlider = sticks.Reload,
            reloadSlider2 = sticks.AimReload,
            ingamePanel = driver.ingamePanel,
            pauseBtn = pause,
            playersMovable = players,
            playersName = playersName,
            multiplayerGo = go,
            multiplayerDamageBoost = overcharge,
            tutHandShield = abilities.ShieldHint,
            tutBlend = abilities.Blend,
        };
        // Overlays runs while this array is being filled, so the controller has its panels before
        // With attaches it and before the driver copies two of them below. Outside multiplayer the
        // line-up entry is null and MultiUpgradeInfo is not set here.
        var root = CanvasRoot("Hud", 0, [driver.ingamePanel, go, BattleLessons.Build(), .. Overlays(hud, abilities.Events)])
            .With(abilities.Events)
            .With(hud);
        (driver.results, driver.pausePanel) = (hud.resultsPanel, hud.pausePanel);
        return [camera, root];
    }

    /// <summary>Everything that covers the battle, each above whatever can open it.</summary>
    static Entity?[] Overlays(GameplayMenuController hud, GameButtonEvents buttons) =>
    [
        BoostScreen.Build(buttons).Out(out hud.sinkMenu),
        Global.multiplayer ? LineUpScreen.Build(out hud.MultiUpgradeInfo) : null,
        HudNotices.Continue(buttons.ContinueGame).Out(out hud.continueGame),
        BattleDialogs.Checkpoint().Out(out hud.checkpointPopup),
        BattleDialogs.Pause(hud, buttons).Out(out hud.pausePanel),
        SettingsScreen.ForBattle(hud.Back).Out(out hud.settingsPanel),
        HudNotices.Victory().Out(out hud.victoryObj),
        HudNotices.Defeat().Out(out hud.loseObj),
        ResultsScreen.Build(hud, buttons).Out(out hud.resultsPanel),
        ReviveScreen.Build(out hud.popupRevivePremium).Out(out hud.revivePopupObj),
        LevelUpScreen.Build(out hud.lvlUpPopupController, hud.HideLevelUp),
        StoreScreen.Battle(out hud.storeController).Out(out hud.storePanel),
        TopBar.ForBattle(out hud.upperBelt, hud.Back, hud.ShowStore, hud.ShowStoreFuel, hud.CashVideo),
        SubscriptionScreens.Offer(out hud.subscriptionsOfferPopup),
        SubscriptionScreens.Info(out hud.subscriptionInfoPopup),
        OfferPopup.Build(out hud.offerPopupController).Out(out hud.offerPopup),
        CommonPopups.NoCash(out hud.noCashPopupController).Out(out hud.noCashPopup),
        HudNotices.Loader("Loader").Out(out hud.loader),
        Blocker().Named("OfferBlend").Inactive().Out(out hud.specialOfferBlend),
        SpecialOfferScreen.Build(out _),
        BattleDialogs.FreeGold(out hud.freeGoldPopup).Out(out hud.freeGoldPopupObj),
        CommonPopups.Generic(out hud.popupController).Out(out hud.popup),
        HudNotices.Loader("PrivacyLoader").Out(out hud.loaderPP),
    ];
}
