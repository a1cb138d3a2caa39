/*
 * Checks the timing of animated widgets and screens, the popups around a purchase and the
 * shortening of large numbers. The animation tests spawn half-second Show and Hide clips in an
 * empty game and step its time, so the expected state follows from how much of a clip has run. The
 * purchase tests need a full game, because they go through the purchaser and its store dialog.
 */
namespace Sentrix.Tests.Menus;

/// <summary>Animated screens, the common popups and the number format.</summary>
public sealed class ScreenBasicsTests
{
    /// <summary>
    /// Digits past the second decimal are cut off, not rounded: 1999 is 1.999 thousand and gives
    /// 1.99K. Trailing zeros are dropped, and a negative amount is left in full.
    /// </summary>
    [Theory]
    [InlineData(-1500, "-1500")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1999, "1.99K")]
    [InlineData(999_999, "999.99K")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(int.MaxValue, "2.14B")]
    public void Large_amounts_are_rounded_down(int amount, string text) => Assert.Equal(text, NumbersRound.GetValue(amount));

    [Fact]
    public void Hiding_and_showing_in_one_frame_leaves_a_widget_shown()
    {
        using var game = TestGame.Empty();
        var widget = Widget();
        widget.SetActive(true);
        game.Wait(1);
        // The later call wins: the pending hide must not switch the widget off when its time is
        // up, even after a second.
        widget.SetActive(false);
        widget.SetActive(true);
        game.Wait(1);
        Assert.Equal((true, "Show"), (widget.activeSelf, widget.currentAnimation));

        widget.SetActive(false);
        // A widget stays active while its Hide clip runs: 0.3 s is inside the clip, 0.6 s is past
        // its end.
        game.Wait(0.3f);
        Assert.True(widget.activeSelf);
        game.Wait(0.3f);
        Assert.False(widget.activeSelf);
    }

    [Fact]
    public void An_interrupted_animation_turns_back_from_where_it_was_and_drops_its_callback()
    {
        using var game = TestGame.Empty();
        var widget = Widget();
        var shown = false;
        widget.Play("Show", 0, null, () => shown = true);
        game.Wait(0.2f);
        Assert.True(widget.raycastBlock!.Active);

        // Show has run 0.2 of 0.5 s, so Hide starts with the same 0.2 s left, at 0.3 s, and two
        // ticks bring it slightly further.
        widget.Play("Hide");
        game.Tick(2);
        Assert.InRange(widget.Get<Animator>().StateTime, 0.3f, 0.38f);
        game.Wait(1);
        Assert.False(shown || widget.raycastBlock.Active);
    }

    [Fact]
    public void A_screen_hidden_before_its_show_ends_skips_the_show_s_end_and_hides_only_while_shown()
    {
        using var game = TestGame.Empty();
        var screen = new AnimationController();
        World.Spawn(new Entity().With(new Animator(new AnimationClip("Show", 0.5f), new AnimationClip("Hide", 0.5f))).With(screen));
        var (shown, started, ended, hidden) = (false, 0, 0, 0);

        screen.PlayShow(ref shown, () => started++, () => ended++);
        game.Wait(0.2f);
        // The first call clears shown, so the second finds nothing to hide, returns false and its
        // callback does not run. Since Show was cut short, ended stays 0.
        Assert.True(screen.PlayHide(ref shown, () => hidden++));
        Assert.False(screen.PlayHide(ref shown, () => hidden++));
        game.Wait(1);
        Assert.Equal((false, 1, 0, 1, "Hide"), (shown, started, ended, hidden, screen.currentAnimation));

        screen.PlayShow(ref shown, () => started++, () => ended++);
        game.Wait(1);
        Assert.Equal((true, 2, 1, "Show"), (shown, started, ended, screen.currentAnimation));
    }

    [Fact]
    public void The_loading_popup_ends_with_its_purchase_or_by_itself()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Purchaser.instance.Buy(DataIap.hardIap[0].sku);
        game.Tick(2);
        Assert.True(LoadingPopup.Active);
        game.Click("StoreDialog/Confirm").Tick(3);
        Assert.False(LoadingPopup.Active);

        // Nothing finishes a purchase this time, so the popup has to close itself within 10.2 s.
        LoadingPopup.Instance.Show();
        game.Wait(10.2f);
        Assert.False(LoadingPopup.Active);
    }

    [Fact]
    public void A_gold_purchase_shows_what_it_brought()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // A pack with gold alone, without silver or a tank, so the reveal has one thing to show.
        // The expected amount is measured from the save, not taken from the pack.
        var pack = DataIap.hardIap.First(iap => iap.hard > 0 && iap.soft == 0 && iap.tankId < 1);
        var gold = game.Save.premium;
        Purchaser.instance.Buy(pack.sku);
        game.Tick(2).Click("StoreDialog/Confirm").Tick(3);
        Assert.Equal($"+{NumbersRound.GetValue(game.Save.premium - gold)}", game.TextOf("Claims/ClaimReveal"));
        Assert.Equal(Translations.Get("reveal_gold"), game.TextOf("ClaimReveal/What"));
        Assert.False(game.Wait(5).Sees("ClaimReveal"));
    }

    static AnimatedMenu Widget()
    {
        var animator = new Animator(new AnimationClip("Show", 0.5f), new AnimationClip("Hide", 0.5f));
        var widget = new AnimatedMenu { raycastBlock = new Entity().Inactive() };
        World.Spawn(new Entity().With(animator).With(widget));
        return widget;
    }
}
