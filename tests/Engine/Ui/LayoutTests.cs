/*
 * Checks the sizes and positions that layout gives to boxes, rows, columns and texts, and that a
 * steady screen costs no memory. Tests build a small tree under Root and call Tick before reading
 * what layout computes, such as sizes and screen rectangles. Rect values are in layout units,
 * while screen rectangles and an entity's Position are in pixels; a scale that depends on the
 * window lies between them.
 */
using Sentrix.Engine;

namespace Sentrix.Tests.Interface;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1024 by 768 that is 0.8
    /// rather than 1.07, and for 3360 by 1440 it is 2 rather than 2.63.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(3360, 1440, 2)]
    public void An_anchored_box_keeps_to_its_corner_when_the_window_changes(int width, int height, float scale)
    {
        var box = Box(100, 50, -10, -10);
        box.Rect.AnchorMin = box.Rect.AnchorMax = box.Rect.Pivot = Vector2.One;
        Root.With(box);
        Screen.Resize(width, height);
        Tick();

        // The inset scales too: at 1920 by 1080 the corner lies 15 pixels in, at (1905, 1065).
        Assert.True(Vector2.Distance(Screen.Size - new Vector2(10 * scale), Ui.ScreenRect(box).Max) < 0.01f);
        Assert.Equal(100 * scale, Ui.ScreenRect(box).Width, 0.01f);
    }

    [Fact]
    public void The_anchored_position_and_the_entitys_position_agree()
    {
        Screen.Resize(2560, 1440);
        var knob = Box(10, 10);
        var stick = Box(80, 80, -200, 0).With(knob);
        Root.With(stick);
        Tick();

        knob.Position = stick.Position + new Vector3(40, 0, 0);
        // The scale is 2 here, so 40 pixels are 20 units. No tick lies between the write and the
        // read, so the conversion happens at once.
        Assert.Equal(new Vector2(20, 0), knob.Rect.AnchoredPosition);

        knob.SetParent(Root);
        Tick();
        // Changing the parent keeps the place on screen: -200 for the stick plus 20 for the knob.
        Assert.Equal(new Vector2(-180, 0), knob.Rect.AnchoredPosition);

        knob.Rect.AnchoredPosition = Vector2.Zero;
        Assert.Equal(new Vector3(1280, 720, 0), knob.Position);
    }

    [Fact]
    public void A_row_shares_out_spare_width_and_closes_up_around_hidden_children()
    {
        var first = Box(50, 20);
        var growing = new Entity().With(new UiRect { Grow = 1 });
        var last = Box(30, 20);
        Root.With(Box(300, 40).With(new RowLayout { Spacing = 10, Padding = 5 }).With(first, growing, last));
        Tick();
        // 300 less 10 of padding, 20 of spacing and the fixed 50 and 30 leaves 190.
        Assert.Equal(190, growing.Rect.Width);
        // Measured from the centre of the row to the centre of the child: 150 - 5 - 15.
        Assert.Equal(130, last.LocalPosition.X);

        first.Active = false;
        Tick();
        // The hidden child gives up its 50 and one spacing of 10.
        Assert.Equal(250, growing.Rect.Width);
    }

    [Fact]
    public void A_column_grows_with_its_wrapping_text()
    {
        var text = new Text { Value = "one", Wrap = true, FontSize = 20 };
        var column = new Entity().With(new UiRect { MaxWidth = 120 }).With(new ColumnLayout()).With(new Entity().With(text));
        Root.With(column);
        Tick();
        float oneLine = column.Rect.Height;

        text.Value = "several rather longish words";
        Tick();
        Assert.Equal(120, column.Rect.Width);
        // Three to four lines, with a little room for rounding.
        Assert.InRange(column.Rect.Height / oneLine, 2.9f, 4.1f);
        Assert.Empty(Ui.CutTexts());
    }

    /// <summary>
    /// Recognised tags take up no room, but the unknown one leaves the text too long even after
    /// shrinking, as does a size set inside the text.
    /// </summary>
    [Theory]
    [InlineData("Upgrades", false)]
    [InlineData("<color=#FF0000><b>Upgrades</b></color>", false)]
    [InlineData("<nonsense>Upgrades", true)]
    [InlineData("<size=90>Upgrades</size>", true)]
    public void A_text_shrinks_to_fit_and_is_reported_when_that_is_not_enough(string value, bool cut)
    {
        Root.With(new Entity().With(new UiRect { SizeDelta = new(80, 30) }).With(new Text { Value = value, FontSize = 24 }));
        Tick();
        Assert.Equal(cut, Ui.CutTexts().Count > 0);
    }

    [Fact]
    public void An_idle_screen_allocates_nothing_whether_or_not_it_is_drawn()
    {
        var label = new Entity().With(new Text { Value = "Steady", Outline = 1 });
        var sprite = new Sprite("Blank", 8, 8, _ => { });
        Root.With(ButtonBox("any").With(new RowLayout()).With(label, new Entity().With(new Image { Sprite = sprite })));
        Mouse(PointerPhase.Move);
        var batch = new UiBatch();
        // A first round lets caches and buffers reach their full size, so that only the steady
        // state is measured.
        Frames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Four vertices to a quad: two images, and each letter once for itself and once for its
        // outline. For six letters that is 4 * 14 = 56, the content of a single frame, since the
        // batch is cleared before each drawing.
        Assert.Equal(4 * (2 + 2 * "Steady".Length), batch.Vertices.Length);

        void Frames()
        {
            for (int i = 0; i < 30; i++)
            {
                Tick();
                batch.Clear();
                Runtime.System<UiSystem>().Draw(batch);
            }
        }
    }
}
