/*
 * Checks that a model's footprint between two heights is given as the radius of a circle of equal
 * area: area 1 gives sqrt(1 / pi) = 0.5642.
 */
namespace Sentrix.Content.Tests;

public sealed class FootprintTests
{
    [Theory]
    [InlineData(0.1f, 0.6f, 0.5642f)]
    [InlineData(0.9f, 1.2f, 0.3989f)]
    [InlineData(1.5f, 2, 0)]
    public void A_footprint_is_the_area_that_the_model_covers_at_those_heights_as_a_round(float low, float high, float radius)
    {
        // A square of 1 below a square of 0.5 by 1.
        var mesh = Model.Draw(kit =>
        {
            // Centre and size put this box at heights 0 to 0.8 and the next at 0.8 to 1.4, so the
            // range from 1.5 to 2 meets nothing and gives 0.
            kit.Box(Paints.Red, (0, .4, 0), (1, .8, 1));
            kit.Box(Paints.Red, (0, 1.1, 0), (.5, .6, 1));
        }).ToMesh("Stack");

        Assert.Equal(radius, Footprint.Radius(mesh, low, high), 0.001f);
    }
}
