/*
 * Times four scenes drawn off screen and reports what each costs. Each scene method starts its own
 * game, sets the stage and hands it to MeasureFrames, and disposes the game before the next one
 * starts. Ticking and drawing are timed apart, and only the median drawing time is held to the
 * budget.
 */
using System.Diagnostics;
using Sentrix.Desktop;

namespace Sentrix.ProvingGround;

/// <summary>The cost of a picture at 1280 by 720: a crowded battle with a blast every half second, the garage, and the menu over it.</summary>
sealed class DrawingBench : IBench
{
    const double BudgetMilliseconds = 25;
    /// <summary>
    /// Left out of both medians, but still counted in the first and best figures.
    /// </summary>
    const int WarmUpFrames = 30;
    const int MeasuredFrames = 120;

    public void Measure(Report report)
    {
        Report.Figure("drawing_device", OffscreenRenderer.Device);
        Battle(report);
        Garage(report);
        Menu(report);
    }

    /// <summary>The home screen over the garage, and the campaign's map with all of its stages.</summary>
    static void Menu(Report report)
    {
        // Waits until the tank card can be seen, and then a little more, so that the home screen
        // is up before timing starts.
        using var game = TestGame.Start(Profile.MidCampaign).WaitToSee("Home/TankCard").Wait(1);
        MeasureFrames(game, "menu_home", report);
        // The same game goes on from the home screen, so the order of the two measurements
        // matters.
        game.Click("NextMission").Wait(1);
        MeasureFrames(game, "menu_campaign", report);
    }

    static void Battle(Report report)
    {
        var middle = new Vector3(14, Fx.Ground, -6);
        using var game = TestGame.Empty();
        BiomeShots.Look(BiomeShots.Stage(Biome.Tundra), middle);
        // Fires on every tick that MeasureFrames makes. If a tick advances the frame by one, the
        // 150 frames see five blasts, four of them in the measured part.
        game.Ticked += () =>
        {
            if (Time.Frame % 30 == 0) World.Spawn(BlastEffects.Tank().At(middle + Rng.InsideUnitSphere.Flat() * 5));
        };
        MeasureFrames(game, "battle", report);
    }

    static void Garage(Report report)
    {
        using var game = TestGame.Empty();
        var garage = GarageModels.Build();
        // The tank and the camera are put on their mounts before the root is spawned, so they
        // enter the world with the garage.
        garage.TankMount.With(TankModels.Showroom(6).Root);
        garage.CameraMount.With(new Entity("Camera").At(-7.85f, 1.84f, 0.13f).Turned(4.67f, 90, 0)
            .With(new Camera { FieldOfView = GarageModel.FieldOfView }));
        World.Spawn(garage.Root);
        MeasureFrames(game, "garage", report);
    }

    /// <summary>
    /// The scene's name becomes part of each figure's name, so it must differ between calls.
    /// </summary>
    static void MeasureFrames(TestGame game, string scene, Report report)
    {
        var milliseconds = new List<double>();
        var tickMilliseconds = new List<double>();
        for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Tick();
            tickMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Uses the time that the renderer returns, so the tick before it is not included.
            milliseconds.Add(OffscreenRenderer.DrawFrame().TotalMilliseconds);
        }

        // Filled once after the last frame, outside the timing. It counts opaque items only, and a
        // mesh drawn in several passes counts in each of them.
        var list = new DrawList();
        list.Fill();
        Report.Figure($"drawing_{scene}_triangles", list.Passes.SelectMany(pass => pass.Opaque).Sum(item => item.Mesh.TriangleCount));
        // Kept as a figure of its own, since a first frame can carry one-time costs that the
        // medians leave out.
        Report.Figure($"drawing_{scene}_first_frame_ms", milliseconds[0]);
        Report.Figure($"drawing_{scene}_best_ms", milliseconds.Min());
        Report.Figure($"drawing_{scene}_tick_median_ms", Report.Percentile(tickMilliseconds.Skip(WarmUpFrames), 0.5));
        report.AtMost($"drawing_{scene}_median_ms", Report.Percentile(milliseconds.Skip(WarmUpFrames), 0.5), BudgetMilliseconds);
    }
}
