/*
 * Tests single menu widgets: the gold counter, the pager, the camera picture, the level display
 * and the common popup. The pager and camera tests build their widget in an empty game and spawn
 * it into World, while the others use the widgets of a started menu. They set a state, refresh or
 * wait, and compare the fields and pictures that result.
 */
using Sentrix.Content;

namespace Sentrix.Tests.Menus;

public sealed class MenuWidgetTests
{
    [Fact]
    public void Gold_that_arrives_counts_up_on_the_top_bar_and_gold_paid_shows_at_once()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Gold = 20 }).Wait(1);
        ShopController.instance.CreditPremiumBalance(500, true);
        var midway = int.Parse(game.Wait(0.3f).TextOf("TopBar/Gold"));
        // The bounds exclude 20 and 520, so the number must be on its way and neither waiting nor
        // finished.
        Assert.InRange(midway, 21, 519);

        Assert.Equal("520", game.Wait(1).TextOf("TopBar/Gold"));
        ShopController.instance.DebitPremiumBalance(100);
        // Two ticks are too short for a count, so a payment has to appear without one.
        Assert.Equal("420", game.Tick(2).TextOf("TopBar/Gold"));
    }

    [Fact]
    public void A_pager_takes_the_nearest_page_without_moving_and_skips_the_mark_of_a_hidden_one()
    {
        using var game = TestGame.Empty();
        var strip = Containers.Element("Strip");
        var dots = Displays.Pager(3, out var marks);
        var swipe = new Swipe { content = strip, items = 3, distance = 800, showPagination = true, pagination = marks };
        World.Spawn(Containers.CanvasRoot("Pages", 0, strip, dots).With(swipe));
        // Hides the middle mark through its parent, leaving marks 0 and 2 for the pages in use.
        marks[1].Parent!.Active = false;

        strip.Rect.AnchoredPosition = new Vector2(-500, 0);
        // Pages lie 800 apart, and 500 / 800 = 0.625 is nearest to page 1. The strip must stay at
        // -500, and page 1 lights marks[2] because marks[1] is hidden.
        swipe.SetSwipe();
        Assert.Equal((1, -500, true), (swipe.positionNum, strip.Rect.AnchoredPosition.X, marks[2].Active));

        swipe.NextPositionButton();
        // One press too many: from page 1 the first reaches page 2, the last, and the second must
        // not go beyond it. Page 2 rests at -2 × 800 = -1600.
        swipe.NextPositionButton();
        game.Wait(0.5f);
        Assert.Equal((2, -1600), (swipe.positionNum, strip.Rect.AnchoredPosition.X));
    }

    [Fact]
    public void A_cameras_picture_is_capped_in_size_and_given_back_when_hidden()
    {
        using var game = TestGame.Empty();
        var view = new RenderTextureData { camera = new Camera(), images = [new Image()], maxSize = 1024, aspect = 2 };
        var entity = World.Spawn(new Entity("View").With(view.camera).With(view));
        // The longer side takes the cap of 1024, and the aspect of 2 gives 1024 / 2 = 512 for the
        // other.
        Assert.Equal((1024, 512), (view.images[0].Texture!.Width, view.images[0].Texture!.Height));

        entity.Active = false;
        Assert.True(view.rt is null && view.camera is { Target: null, Enabled: false });
    }

    [Fact]
    public void The_level_widget_glows_on_the_old_level_until_each_level_up_is_collected()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Edit = save => (save.playerExp, save.lastLevel) = (0, 1) });
        var xp = DataPlayerLevel.xp;
        var widget = MenuController.instance.playerLevel;
        (string, bool, float) Shown()
        {
            widget.RefreshLevel();
            return (widget.playerLevel.Value, widget.newLevel, widget.slider.Value);
        }

        game.Save.playerExp = xp[1] / 2;
        // The halving is whole-number division on both sides, and the cast comes after it, so an
        // odd threshold gives no mismatch.
        Assert.Equal(("1", false, (float)(xp[1] / 2) / xp[1]), Shown());

        // Two levels at once: the threshold of the next counts as reached.
        game.Save.playerExp = xp[2];
        Assert.Equal(("1", true, 1f), Shown());
        // Each call collects one level. At exactly xp[2] the player has reached level 3, so the
        // glow ends after two calls with the bar at 0.
        widget.LevelUp();
        Assert.Equal(("2", true, 1f), Shown());
        widget.LevelUp();
        Assert.Equal(("3", false, 0f), Shown());
    }

    [Fact]
    public void The_common_popup_lays_out_each_fill_afresh()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var popup = MenuController.instance.popupController;
        (Sprite?, Color) RightButton() => (popup.rBtn.Get<Image>().Sprite, popup.text.Color);

        popup.SetPopup("", "", "", "", null, null, yellowBtn: true);
        Assert.Equal((popup.yellowBtnSprite, popup.textColorYellow), RightButton());
        // Leaves yellowBtn out, so the green sprite and normal text colour must return by
        // themselves after the yellow fill.
        popup.SetPopup("", "", "", "", null, null);
        Assert.Equal((popup.greenBtnSprite, popup.textColor), RightButton());

        // The video offer of the no-cash form buys silver only.
        game.WaitForVideo(AdSlot.FREE_CASH_MENU);
        popup.NoCashPopup("", "", "", "", null, null, null, null, isPremium: true);
        Assert.False(popup.buttonUpperL.Active);
        popup.NoCashPopup("", "", "", "", null, null, null, null, isPremium: false);
        Assert.True(popup.buttonUpperL.Active);

        // In the crew lesson a question shows its hint; a message never does.
        Global.tutorial = true;
        game.Save.tutorial = Global.tutorialCrew;
        // A null fourth text makes this a message with one answer; the empty string in the next
        // fill still counts as a second answer and makes it a question.
        popup.SetPopup("", "", "", null);
        Assert.False(popup.tutorialLock2!.Active);
        popup.SetPopup("", "", "", "", null, null);
        Assert.True(popup.tutorialLock2.Active);
    }
}
