/*
 * Checks that see-through spots reach exactly the entities they should, and how opaque a point
 * near a spot is. The first test draws a tree into a UiBatch and uses the vertices of each run to
 * tell which box it belongs to. The second compares AlphaAt on the component with Ui.OpacityAt for
 * the entity that carries it, which must agree.
 */
using Sentrix.Engine;

namespace Sentrix.Tests.Interface;

public sealed class SeeThroughSpotsTests : UiFixture
{
    [Fact]
    public void What_lies_under_an_entity_with_spots_is_drawn_with_them_and_nothing_beside_it()
    {
        var spots = new SeeThroughSpots();
        spots.Spots.Add(new Rect(0, 0, 50, 50));
        var holder = Box(200, 100, 0, 100).With(spots).With(Box(50, 50).With(new Entity().With(new Text { Value = "12" })));
        var beside = Box(200, 100, 0, -100);
        Root.With(holder, beside);
        Tick();

        var batch = new UiBatch();
        Runtime.System<UiSystem>().Draw(batch);
        var runs = batch.Runs.ToArray();
        var vertices = batch.Vertices.ToArray();
        // True only if every vertex the run uses lies in the area, with one pixel allowed for
        // rounding.
        bool Under(UiRun run, Rect area) => Enumerable.Range(run.FirstIndex, run.IndexCount)
            .All(index => area.Grown(1).Contains(vertices[batch.Indices[index]].Position));

        var holderRect = Ui.ScreenRect(holder);
        var besideRect = Ui.ScreenRect(beside);
        Assert.Contains(runs, run => run.Spots == spots && Under(run, holderRect));
        // The two boxes are 100 units apart, so a margin of 48 still catches a spotted run that
        // belongs to the neighbour.
        Assert.All(runs.Where(run => run.Spots == spots), run => Assert.True(Under(run, holderRect.Grown(48))));
        Assert.Contains(runs, run => run.Spots == null && Under(run, besideRect));

        // With no spot left the entity draws as any other.
        spots.Spots.Clear();
        batch.Clear();
        Runtime.System<UiSystem>().Draw(batch);
        Assert.All(batch.Runs.ToArray(), run => Assert.Null(run.Spots));
    }

    /// <summary>
    /// The soft edge lies outside the rectangle, so x = 50 still keeps 0.25. At 54 half of the 8
    /// wide edge is crossed, giving 0.25 + 0.75 * 0.5 = 0.625, and at 58 full opacity is back.
    /// </summary>
    [Theory]
    [InlineData(25, 25, 0.25f)]
    [InlineData(50, 25, 0.25f)]
    [InlineData(54, 25, 0.625f)]
    [InlineData(58, 25, 1)]
    [InlineData(200, 200, 1)]
    public void A_spot_keeps_its_share_inside_and_gives_the_rest_back_over_its_soft_edge(float x, float y, float kept)
    {
        var spots = Root.Add(new SeeThroughSpots { Kept = 0.25f, Soft = 8 });
        spots.Spots.Add(new Rect(0, 0, 50, 50));
        spots.Spots.Add(new Rect(100, 0, 50, 50));
        Assert.Equal(kept, spots.AlphaAt(new Vector2(x, y)), 3);
        Assert.Equal(kept, Ui.OpacityAt(Root, new Vector2(x, y)), 3);
    }
}
