using Sentrix.Content;

namespace Sentrix.Tests.Menus;

public sealed class MenuWidgetTests
{
    [Fact]
    public void A_pager_takes_the_nearest_page_without_moving_and_skips_the_mark_of_a_hidden_one()
    {
        using var game = TestGame.Empty();
        var strip = Containers.Element("Strip");
        var dots = Displays.Pager(3, out var marks);
        var swipe = new Swipe { content = strip, items = 3, distance = 800, showPagination = true, pagination = marks };
        World.Spawn(Containers.CanvasRoot("Pages", 0, strip, dots).With(swipe));
        marks[1].Parent!.Active = false;

        strip.Rect.AnchoredPosition = new Vector2(-500, 0);
        swipe.SetSwipe();
        Assert.Equal((1, -500, true), (swipe.positionNum, strip.Rect.AnchoredPosition.X, marks[2].Active));

        swipe.NextPositionButton();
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
        Assert.Equal((1024, 512), (view.images[0].Texture!.Width, view.images[0].Texture!.Height));

        entity.Active = false;
        Assert.True(view.rt is null && view.camera is { Target: null, Enabled: false });
    }
}
