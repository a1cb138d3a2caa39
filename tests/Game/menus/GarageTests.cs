/*
 * Exercises the garage: previewing, turning, buying and choosing tanks, and buying upgrades for
 * them. Tank tests enter through Tanks, which starts a game and opens the tank list; upgrade tests
 * go on through the bottom bar. Clicking a tank that is not owned only previews it, so the tests
 * keep the previewed tank (Garage.selectedTank) apart from the one in use (currentTank in the
 * save). Expected prices and levels come from the DataTank and DataUpgrades tables, and purchases
 * are checked in the save.
 */
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Menus;

public sealed class GarageTests
{
    static MenuController Menu => MenuController.instance;
    static GarageController Garage => GarageController.instance;
    /// <summary>
    /// Read live at each use. The lift stands at 0 when it is fully up and below that while it
    /// rises.
    /// </summary>
    static float LiftHeight => Garage.elevatorAnim.Entity.LocalPosition.Y;

    static TestGame Tanks(Profile profile) => TestGame.Start(profile).Click("BottomBar/Tanks");

    [Fact]
    public void A_previewed_tank_rises_on_the_lift_which_can_be_skipped()
    {
        using var game = Tanks(Profile.AfterTutorial).Click("Tank5");
        // Stored at once, because LiftHeight will give another value after the wait.
        var low = LiftHeight;
        game.Wait(1.5f);
        Assert.True(low < -3 && LiftHeight > low && Garage.garageTank[5].Active && !Garage.canRotate);
        Assert.Contains("Warden", game.TextOf("UnlockFirst"));

        game.Click("Skip");
        // Skipping puts the lift at its end and allows turning. The tank in use is still 0, since
        // a preview does not choose a tank.
        Assert.Equal((0, true, 0), (LiftHeight, Garage.canRotate, game.Save.currentTank));
    }

    [Fact]
    public void A_drag_spins_the_tank_and_a_click_does_not()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Wait(0.5f);
        var rest = Garage.tankRotator.LocalRotation;
        game.ClickAt(new Vector2(700, 360)).Wait(0.5f);
        Assert.True(Maths.Angle(rest, Garage.tankRotator.LocalRotation) < 0.1f);

        // A drag of 160 to the left must turn the tank by 35 to 70 degrees; the range leaves room
        // for the spin's easing.
        game.Drag(new Vector2(800, 360), new Vector2(640, 360));
        Assert.InRange(Maths.DeltaAngle(rest.ToEuler().Y, Garage.tankRotator.LocalEuler.Y), 35, 70);
    }

    /// <summary>A slow machine shows a picture every four ticks, and the mouse moves only between pictures.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.3f, false)]
    public void A_fling_runs_on_at_four_ticks_a_picture_unless_the_finger_rested_first(float rest, bool runsOn)
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Wait(0.5f);
        var press = new Vector2(800, 360);
        game.MoveMouse(press).Pointer(PointerPhase.Down, press);
        // Six steps of 30 end 180 to the left, with still ticks after each step. A spin speed
        // taken from the last tick alone would be zero here and the fling would die.
        for (var picture = 1; picture <= 6; picture++) game.MoveMouse(press - new Vector2(30 * picture, 0)).Tick(3);

        // Released exactly where the last move ended, so letting go adds no movement; only the
        // rest before it differs between the two cases.
        var released = game.Wait(rest).Pointer(PointerPhase.Up, press - new Vector2(180, 0));
        // Measured at release, so the drag's own turn does not count towards the 10 degrees below.
        var yaw = Garage.tankRotator.LocalEuler.Y;
        released.Wait(1);
        Assert.Equal(runsOn, Math.Abs(Maths.DeltaAngle(yaw, Garage.tankRotator.LocalEuler.Y)) > 10);
    }

    [Fact]
    public void A_tank_is_bought_once_for_the_price_on_the_button_and_brings_its_stocks()
    {
        // A function, so that the table is read when a value is needed and not before the game has
        // started.
        var lynx = () => DataTank.playerTank[1];
        using var game = Tanks(Profile.AfterTutorial with { Silver = 50_000, Gold = 500 }).Click("Tank1");
        // The left answer of the popup cancels the gold purchase and the right one confirms the
        // silver one, so the gold must still be 500.
        game.Click("BuyGold").Click("Popup/Left").Click("BuySilver").Click("Popup/Right");
        Assert.Equal((50_000 - lynx().unlockPriceSilver, 500, 1), (game.Save.cash, game.Save.premium, game.Save.currentTank));

        // Coming back to tank 1 needs no purchase: a click on an owned tank puts it in use.
        game.Click("Tank0").Click("Tank1").Click("Tank2").Click("BuyGold").Click("Popup/Right").Click("Tank1");
        Assert.Equal((500 - DataTank.playerTank[2].unlockPriceGold, 1), (game.Save.premium, game.Save.currentTank));
        Assert.Equal(lynx().homingQuantity + DataTank.playerTank[2].homingQuantity, game.Save.homingAmmo);
    }

    /// <summary>
    /// With tank 3 owned, 4 is next and 5 may be bought past it; with tank 4 owned, 5 is next and 6
    /// may be bought past it.
    /// </summary>
    [Theory]
    [InlineData(3, "4 5")]
    [InlineData(4, "5 6")]
    public void The_premium_tanks_may_skip_the_one_before_them(int owned, string forSale)
    {
        using var game = Tanks(Profile.AfterTutorial with { Tank = owned });
        var offered = Menu.tanksPanel.upgradeTankBtn.Where(tank => tank.downBeltBuy.Active);
        Assert.Equal(forSale, string.Join(' ', offered.Select(tank => tank.id)));
    }

    [Theory]
    [InlineData("BuySilver", false)]
    [InlineData("BuyGold", true)]
    public void Too_little_money_gives_the_popup_that_leads_to_the_store(string button, bool gold)
    {
        using var game = Tanks(Profile.AfterTutorial).Click("Tank1");
        Assert.Equal(Skins.Plain, game.Widget(button).Get<Image>().Sprite);
        game.Click(button);
        // noCashPremium records which currency was short: true for gold, false for silver.
        Assert.Equal((MenuItem.NoCashPopup, gold), (Menu.CurrentMenuItem, Menu.noCashPremium));
        game.Click("NoCashPopup/ToStore");
        // Going to the store drops the preview, so the selected tank is 0 again.
        Assert.Equal((MenuItem.Store, false, 0), (Menu.CurrentMenuItem, game.Save.tankUnlocked[1], Garage.selectedTank));
    }

    [Fact]
    public void After_a_preview_an_upgrade_goes_to_the_current_tank_which_fights_with_all_of_its_own()
    {
        using var game = Tanks(Profile.AfterTutorial with { Silver = 5_000, Edit = save => save.hpUpgrade[0] = 4 }).Click("Tank3");
        game.Click("BottomBar/Upgrades").Click("Upgrade").Click("Health/Buy").Wait(1);
        var levels = DataUpgrades.tank[0].hp;
        // The table is indexed by the level already reached: going from 4 to 5 costs levels[4].
        // Slot 3, the previewed tank, must stay at 0.
        Assert.Equal((5, 0, 5_000 - levels[4].priceSilver), (game.Save.hpUpgrade[0], game.Save.hpUpgrade[3], game.Save.cash));
        Assert.Equal(DataTank.playerTank[0].overall + levels[4].overall, game.Save.overall[0]);

        game.StartBattle(1);
        // In battle the tank adds the gains of all five levels to its base, not just the one
        // bought here.
        Assert.Equal(DataTank.playerTank[0].lifes + levels.Sum(level => level.statParameter), World.Find<TankController>()!.lifes);
    }

    [Fact]
    public void A_maxed_or_unavailable_row_refuses_and_so_does_any_while_a_star_flies_in()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 5_000, Edit = save => save.hpUpgrade[0] = 5 });
        game.Click("BottomBar/Upgrades").Click("Upgrade");
        var rows = Menu.popupUpgrades.upgradeSelectBtn;
        // Called on the rows directly, so the refusal must come from BuyUpgrade itself and not
        // from a disabled button. Row 0 is full at level 5 and row 6 is unavailable.
        rows[0].BuyUpgrade();
        rows[6].BuyUpgrade();
        Assert.Equal((5_000, 5, 0), (game.Save.cash, game.Save.hpUpgrade[0], game.Save.rocketCooldownUpgrade[0]));

        game.Click("Damage/Buy");
        // Comes at once after the first purchase, while its star is still flying; accepting it
        // would make the level 2.
        rows[1].BuyUpgrade();
        Assert.Equal(1, game.Save.dpsUpgrade[0]);
    }

    /// <summary>A price beyond the wallet is drawn red on a plain plate, selected or not, and its tap offers money instead of buying.</summary>
    [Fact]
    public void Only_a_price_the_wallet_covers_looks_payable()
    {
        var health = DataUpgrades.tank[0].hp[0].priceSilver;
        // One silver short, the nearest case that must be refused.
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = health - 1 });
        game.Click("BottomBar/Upgrades").Click("Upgrade").Click("Health");
        // Single also demands that the price appears just once in the widget.
        var price = game.Widget("Health/Buy").FindAllInChildren<Text>().Single(text => text.Value == health.ToString());
        (Sprite?, bool) Look() => (game.Widget("Health/Confirm").Get<Image>().Sprite, price.Color.R > price.Color.G + 0.2f);
        Assert.True(game.Sees("Health/Confirm"));
        Assert.Equal((Skins.Plain, true), Look());

        game.Click("Health/Confirm");
        Assert.Equal((MenuItem.NoCashPopup, 0, health - 1), (Menu.CurrentMenuItem, game.Save.hpUpgrade[0], game.Save.cash));
        game.Press(Key.Escape).Wait(0.5f);

        // One more silver makes the wallet equal to the price, and equality has to count as
        // enough.
        ShopController.instance.CreditBalance(1, false);
        game.Tick(2);
        Assert.Equal((Skins.Gain, false), Look());
    }

    [Fact]
    public void A_quick_click_on_a_price_buys_though_the_mouse_arrives_with_it_and_a_finger_selects_first()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 5_000 });
        // The mouse is parked in a corner, so that no price is lit by hovering before the click.
        game.Click("BottomBar/Upgrades").Click("Upgrade").MoveMouse(new(4, 700)).Wait(0.2f);
        var cannon = Clicking.ClickablePoint(game.Widget("Damage/Buy"))!.Value;
        var fireRate = Clicking.ClickablePoint(game.Widget("FireRate/Buy"))!.Value;

        game.QuickClickAt(cannon).Wait(1);
        Assert.Equal((1, 5_000 - DataUpgrades.tank[0].dps[0].priceSilver), (game.Save.dpsUpgrade[0], game.Save.cash));
        Assert.True(game.Sees("Damage/Confirm"), "the price under the resting mouse lights up for the next level");

        // The mouse is moved away again, so that the lit price can only come from the finger, id
        // 1. Its first tap selects and the second buys.
        game.MoveMouse(new(4, 700)).QuickClickAt(fireRate, id: 1).Wait(0.2f);
        Assert.Equal((0, true), (game.Save.rofUpgrade[0], game.Sees("FireRate/Confirm")));
        game.QuickClickAt(fireRate, id: 1).Wait(1);
        Assert.Equal(1, game.Save.rofUpgrade[0]);
    }

    [Fact]
    public void The_tutorials_first_tank_costs_no_more_than_the_player_has()
    {
        using var game = Tanks(Profile.Newcomer with { Tutorial = Global.tutorialTank, Silver = 40 }).Click("BuySilver");
        // All 40 silver goes and the balance stops at 0; the lesson then moves on to the first
        // mission.
        Assert.Equal((0, 0, Global.tutorialMission1), (game.Save.cash, game.Save.currentTank, game.Save.tutorial));
    }
}
