/*
 * Checks the line that is traced between water and land, on small maps parsed from text. Map
 * column x lies at world X, and map row y at world Z = -y, so the tests turn the sign of Z to get
 * back to the map. A pond must give one closed ring, and a river that leaves the map two open
 * banks.
 */
namespace Sentrix.Content.Tests;

public sealed class ShorelineTests
{
    /// <summary>
    /// Puts a map under the smallest header these tests need.
    /// </summary>
    static StageFile Stage(string map) => StageParser.Parse(7, $"title: Shore\nbiome: tundra\nobjectives: finish\nmap:\n{map}");

    [Fact]
    public void A_pond_is_ringed_by_one_closed_shore_on_the_drawn_waterline_that_cuts_its_corners()
    {
        var stage = Stage("""
            #######
            #.....#
            #.~~~.#
            #.~~~.#
            #.~~~.#
            #.....#
            #######
            """);
        var shore = Shoreline.Trace(stage);

        // Pairs each line with the next, and the last with the first, so a gap or a second ring
        // breaks the chain.
        Assert.All(shore.Zip([.. shore.Skip(1), shore[0]]), pair => Assert.Equal(pair.First.To, pair.Second.From));
        // The drawn waterline is where the share of water is one half.
        Assert.All(shore, line => Assert.Equal(0.5f, Shoreline.WaterShare(stage, line.From.X, -line.From.Z), 0.03f));

        // The sides lie on the edges of the wet cells, 1.5 from the pond's middle; the corners are rounded off.
        var middle = new Vector3(3, Cell.GroundHeight, -3);
        Assert.InRange(shore.Min(line => Nearest(line, middle)), 1.48f, 1.52f);
        // A square corner would be 1.5 * sqrt(2) = 2.12 away, so the upper bound of 1.92 demands
        // that it is cut; the lower bound of 1.6 rules out a plain circle of radius 1.5.
        Assert.InRange(shore.Max(line => Vector3.Distance(line.From, middle)), 1.6f, 1.5f * MathF.Sqrt(2) - 0.2f);
    }

    /// <summary>
    /// Distance from a point to a line piece, not just to its ends, as the closest place may lie in
    /// the middle of a side. The ends must differ, since the squared length is the divisor.
    /// </summary>
    static float Nearest((Vector3 From, Vector3 To) line, Vector3 point)
    {
        var way = line.To - line.From;
        // The clamp keeps the foot of the perpendicular on the piece: for a piece from 0 to 2 and
        // a point at 3, 6 / 4 = 1.5 becomes 1, and the distance is 1.
        return Vector3.Distance(point, line.From + way * Math.Clamp(Vector3.Dot(point - line.From, way) / way.LengthSquared(), 0, 1));
    }

    [Fact]
    public void A_map_without_water_has_no_shore_and_a_river_runs_on_past_the_map()
    {
        Assert.Empty(Shoreline.Trace(Stage("####\n#..#\n####")));

        var river = Stage("""
            ##~~##
            #.~~.#
            #.~~.#
            ##~~##
            """);
        var shore = Shoreline.Trace(river);
        // One straight line per bank: the map's edge, where the river runs on, adds none.
        Assert.Equal(2, shore.Count);
        Assert.All(shore, line => Assert.Equal(line.From.X, line.To.X, 0.01f));
        // Water fills columns 2 and 3, whose outer edges are at 1.5 and 3.5. Sorting leaves the
        // order of the banks open.
        Assert.Equal([1.5f, 3.5f], shore.Select(line => line.From.X).Order().Select(x => MathF.Round(x, 2)));
    }
}
