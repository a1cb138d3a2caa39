namespace Sentrix.Tests.Tutorial;

public sealed class GuideLineTests
{
    [Fact]
    public void The_route_repeats_its_arrows_by_length_and_they_point_onwards()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        game.WaitUntil(() => World.Find<GuideLine>() is { lineLengths.Count: > 0 });
        var guide = World.Find<GuideLine>()!;
        var segments = guide.lines.Children.Select(line => line.Get<LineRenderer>()).ToList();
        Assert.Equal(guide.waypoints.Children.Count - 1, segments.Count);

        for (var k = 0; k < segments.Count; k++)
        {
            var line = segments[k];
            var (from, to) = (guide.waypoints.Children[k].Position, guide.waypoints.Children[k + 1].Position);
            Assert.Equal((to, from), (line.GetPosition(0), line.GetPosition(1)));

            var repeat = line.Material.GetVector("_MainTex_ST");
            Assert.Equal(new Vector4(Vector3.Distance(from, to) * guide.lineLengthRatio, 1, 0, 0), repeat);

            // u runs from the stretch's end back to its start, so onwards is against u.
            Assert.True(TipAlongU(line.Material.Texture!) < 0);
        }
    }

    /// <summary>Which way along u the arrowheads' tips lie: the middle row of an arrowhead is its tip.</summary>
    static float TipAlongU(Texture picture)
    {
        float Brightest(int row) => Enumerable.Range(0, picture.Width).MaxBy(x => picture.Pixels[(row * picture.Width + x) * 4 + 3]) / (float)picture.Width;

        var lead = Brightest(picture.Height / 2) - Brightest(picture.Height / 5);
        return lead - MathF.Round(lead);
    }
}
