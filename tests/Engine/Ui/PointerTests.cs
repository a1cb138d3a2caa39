/*
 * Plays pointer, wheel and keyboard input against small screens and checks which control reacts.
 * Mouse and Click take offsets from the centre of the screen, where boxes also stand by default,
 * so a call without offsets hits them. Most tests collect what the controls report in Heard, which
 * makes both missing and surplus events visible. Input is handled as the runtime ticks, so tests
 * that feed it directly call Tick before they look at the result.
 */
using Sentrix.Engine;

namespace Sentrix.Tests.Interface;

public sealed class PointerTests : UiFixture
{
    [Theory]
    [InlineData("plain", false)]
    [InlineData("clear", false)]
    [InlineData("faded out", false)]
    [InlineData("inactive", true)]
    [InlineData("not blocking", true)]
    [InlineData("raycaster off", true)]
    [InlineData("canvas off", true)]
    [InlineData("sorted below", true)]
    public void Any_image_over_a_button_swallows_the_click_unless_it_is_switched_off(string cover, bool clicks)
    {
        var box = Box(200, 200);
        if (cover == "clear") box.Get<Image>().Color = Color.Clear;
        if (cover == "faded out") box.Add(new CanvasGroup { Alpha = 0 });
        if (cover == "inactive") box.Active = false;
        if (cover == "not blocking") box.Add(new CanvasGroup { BlocksRaycasts = false });
        if (cover == "raycaster off") box.Add(new Raycaster { Enabled = false });
        if (cover == "canvas off") box.Add(new Canvas { Enabled = false });
        if (cover == "sorted below") box.Add(new Canvas { OverrideSorting = true, SortOrder = -1 });
        // The later sibling lies on top, so the cover is asked first. Being invisible, through a
        // clear colour or zero alpha, does not let the click through.
        Root.With(ButtonBox("under"), box);

        Click();
        Assert.Equal(clicks, Heard.Count == 1);
    }

    [Fact]
    public void A_click_needs_a_usable_button_and_a_release_on_it()
    {
        Root.With(new CanvasGroup(), out var group).With(ButtonBox("click"));
        // Three attempts that must all fail: a release 300 away from the button, a press that is
        // cancelled, and a click while the group is not interactable.
        Mouse(PointerPhase.Down);
        Mouse(PointerPhase.Up, 300);
        Mouse(PointerPhase.Down);
        Mouse(PointerPhase.Cancel);
        group.Interactable = false;
        Click();
        Assert.Empty(Heard);

        group.Interactable = true;
        // Buttons must keep working while game time stands still, as in a pause menu.
        Time.Scale = 0;
        Click();
        Assert.Single(Heard);
    }

    [Fact]
    public void What_is_hidden_while_held_still_gets_its_release()
    {
        var area = Box(100, 100).With(new PointerArea(), own => own.Released += () => Heard.Add("up"));
        Root.With(area);
        Mouse(PointerPhase.Down);
        area.Active = false;
        // The area is inactive and the pointer 400 away, so only the memory of the earlier press
        // can bring the release to it.
        Mouse(PointerPhase.Up, 400);
        Assert.Equal(["up"], Heard);
    }

    [Fact]
    public void A_list_scrolls_within_its_ends_and_a_drag_is_no_click()
    {
        var content = ButtonBox("row", 200, 1000);
        // Anchored at the top, so the anchored Y is the distance scrolled down.
        content.Rect.AnchorMin = content.Rect.AnchorMax = content.Rect.Pivot = new Vector2(0.5f, 1);
        var list = new ScrollView { Content = content.Rect, Inertia = false };
        Root.With(Box(200, 200).With(new ClipMask()).With(list).With(content));

        Mouse(PointerPhase.Down);
        Mouse(PointerPhase.Move, 0, 80);
        Mouse(PointerPhase.Up, 0, 80);
        // The row reaches this far down, but the mask ends 100 below the centre, so the click must
        // not get to it.
        Click(0, -150);
        // Content of 1000 in a view of 200 can travel 800. A drag of 80 is a tenth of that,
        // counted down from 1 at the top.
        Assert.Equal(0.9f, list.VerticalPosition, 0.001f);
        Assert.Empty(Heard);

        Mouse(PointerPhase.Move);
        Input.FeedWheel(-50);
        Tick(90);
        // However far the wheel turns, the list halts at 1000 - 200.
        Assert.Equal(800, content.Rect.AnchoredPosition.Y, 0.01f);

        Mouse(PointerPhase.Down);
        // A shift of 3 by 3 is too small to be a drag, so this still counts as a click.
        Mouse(PointerPhase.Up, 3, 3);
        Assert.Single(Heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_shrugs_off_what_is_no_number()
    {
        var fill = new Entity().With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        Root.With(Box(200, 20).With(new Slider { Fill = fill.Rect, Max = 10 }, out var slider).With(fill));
        Click(50);
        // The bar runs from -100 to 100, so 50 lies at three quarters: 7.5 of 10, and 150 of the
        // 200 wide fill.
        Assert.Equal(7.5f, slider.Value, 0.001f);
        Assert.Equal(150, fill.Rect.Width, 0.01f);

        slider.Value = float.NaN;
        Assert.Equal(0, fill.Rect.Width);
    }

    [Fact]
    public void A_scrollbar_handle_keeps_its_grip_and_stops_at_the_end()
    {
        var handle = new Entity().With(new UiRect());
        Root.With(Box(200, 20).With(new Scrollbar { Handle = handle.Rect }, out var bar).With(handle));
        bar.Changed += value => Heard.Add($"{value:0.##}");

        // The press lands on the handle, which covers -100 to -60, and must not make it jump to
        // the pointer.
        Mouse(PointerPhase.Down, -70);
        Assert.Empty(Heard);
        Mouse(PointerPhase.Move, 10);
        // The handle is a fifth of the bar, so it can travel 160. Moving from -70 to 10 covers 80
        // of that, giving 0.5, and its left edge stands at 0.5 * 0.8 = 0.4.
        Assert.Equal(0.5f, bar.Value, 0.001f);
        Assert.Equal(0.4f, handle.Rect.AnchorMin.X, 0.001f);

        Mouse(PointerPhase.Move, 300);
        Mouse(PointerPhase.Move, 400);
        Mouse(PointerPhase.Up, 400);
        // The second move past the end changes nothing and so is not reported.
        Assert.Equal(["0.5", "1"], Heard);
        Assert.Equal(1, handle.Rect.AnchorMax.X, 0.001f);
    }

    [Fact]
    public void A_drop_down_changes_its_caption_before_it_tells()
    {
        var caption = new Text();
        var dropdown = new Dropdown { Caption = caption };
        dropdown.ListTemplate = own => Box(1, 40).With(new Button(), row => row.Clicked += () => own.Choose(1));
        dropdown.AddOptions(["May", "June"]);
        // Records the caption as it stands during the event; an event raised too early would
        // record the previous caption.
        dropdown.Changed += _ => Heard.Add(caption.Value);
        Root.With(Box(100, 40).With(dropdown));

        Click();
        // The open list hangs directly below the box, so its 40 high row has its centre at -40.
        Click(0, -40);
        Assert.Equal(["June"], Heard);
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void A_field_takes_typing_only_while_it_has_the_focus()
    {
        Root.With(Box(100, 40).With(new TextField { DigitsOnly = true, CharacterLimit = 3 }, out var field));
        Click();
        // The letter is dropped and the limit stops after 123; the backspace then leaves 12.
        Input.FeedText("1a2345");
        Input.FeedKey(Key.Backspace, true);
        // Lets the typing arrive while the field still has the focus, which the next click takes
        // away.
        Tick();
        Click(300);
        Input.FeedText("9");
        Tick();
        Assert.Equal("12", field.Value);
    }

    [Fact]
    public void A_developer_button_takes_its_click_from_the_canvas()
    {
        Root.With(ButtonBox("canvas")).With(new DevPanel(Heard));
        Tick();
        Click();
        Tick();
        Assert.Equal(["developer"], Heard);
    }

    sealed class DevPanel(List<string> heard) : Component
    {
        protected override void OnDevGui()
        {
            // Button both draws and reports its click, so the panel needs a tick before the click
            // and another after it. The rectangle is centred on (640, 360), the middle of a 1280
            // by 720 screen, right above the canvas button.
            if (DevGui.Button(new Rect(600, 340, 80, 40), "Go")) heard.Add("developer");
        }
    }
}
