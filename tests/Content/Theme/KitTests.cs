/*
 * Builds pages and dialogs on a canvas in an empty game and checks what a player would see and
 * hit. Visibility, opacity and rectangles are read through Ui after ticks, since the animations
 * need ticks to advance.
 */
using Sentrix.Content;
using Sentrix.Engine;
using Sentrix.TestHost;
using static Sentrix.Content.Containers;
using static Sentrix.Content.Labels;
using static Sentrix.Content.Surfaces;

namespace Sentrix.Tests.Screens;

public sealed class KitTests
{
    [Fact]
    public void A_page_slides_in_and_out_while_paused_and_leaves_its_group_to_the_rule()
    {
        using var game = TestGame.Empty();
        var button = Button.Plain(Verbatim("Go"), out _).Anchored(Anchor.BottomLeft, 8, 8);
        World.Spawn(CanvasRoot("Menu", 0, Page("Page", out var page, button)));
        // With game time stopped, the slide passes only if the animator runs on ticks regardless
        // of the scale.
        Time.Scale = 0;
        game.Tick();
        Assert.False(Ui.IsVisible(button));

        page.Group.Alpha = 1;
        page.Animator.Play(Motions.Show);
        game.Tick(3);
        Assert.InRange(Ui.Opacity(button), 0.1f, 0.9f);
        game.Tick(15);
        Assert.Equal(8, Ui.ScreenRect(button).Y, 0.01f);

        // Hiding must come from the animation alone: the group's alpha, set to 1 by the test, has
        // to stay 1.
        page.Animator.Play(Motions.Hide);
        game.Tick(15);
        Assert.False(Ui.IsVisible(button));
        Assert.Equal(1, page.Group.Alpha);
    }

    [Fact]
    public void A_dialog_wraps_long_sentences_and_guards_what_lies_under_it()
    {
        using var game = TestGame.Empty();
        var under = Button.Plain(Verbatim("Under"), out _).Anchored(Anchor.TopLeft);
        // Eighty words make 399 characters, too long for one line in a window 640 wide.
        var dialog = Dialog(Title(Verbatim("Notice")), Paragraph(Verbatim(string.Join(' ', Enumerable.Repeat("word", 80)))));
        World.Spawn(CanvasRoot("Menu", 0, under, dialog));
        game.Wait(0.5f);

        Assert.Equal(640, dialog.Child("Window").Rect.Width);
        Assert.Empty(Ui.CutTexts());
        Assert.Equal("Scrim", Ui.HitTest(Ui.ScreenRect(under).Center)?.Name);
    }
}
