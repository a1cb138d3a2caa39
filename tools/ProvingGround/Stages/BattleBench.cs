using System.Diagnostics;
using Sentrix.Desktop;

namespace Sentrix.ProvingGround;

/// <summary>
/// The stage with the most enemies, played by a tank that cannot die and turns up among them again and again, firing. Each
/// frame is matched by one of a bare scene with as many triangles, shadows and quads, drawn right beside it so that whatever
/// else the machine is doing weighs on both alike.
/// </summary>
sealed class BattleBench : IBench
{
    const int Ticks = 40 * Time.TicksPerSecond;
    const int TicksPerVisit = 4 * Time.TicksPerSecond;
    const int TicksPerFrame = 20;

    static readonly Key[] Circuit = [Key.D, Key.S, Key.A, Key.W];

    sealed record Run(double LoadMs, List<double> TickMs, List<double> FrameMs, List<double> BareMs, long Bytes)
    {
        /// <summary>The triangles in sight, those that cast shadows, and the display's quads, in the last frame drawn.</summary>
        public (int Triangles, int Casters, int Quads) Load { get; init; }
    }

    public void Measure(Report report)
    {
        var stage = StageFiles.Numbers.Select(StageFiles.Get).MaxBy(stage => stage.Enemies.Count)!;

        // The first run compiles the code and makes the meshes, as a player's first battle does. It draws both the game's frames
        // and the bare scene's, unmeasured, so that neither side is still being compiled while the next run measures them.
        var first = Play(stage, draw: true);
        var drawn = Play(stage, draw: true);
        var run = Play(stage, draw: false);
        Report.Figure("bench_stage", stage.Number);
        Report.Figure("tick_median_ms", Report.Percentile(run.TickMs, 0.5));
        report.AtMost("tick_p99_ms", Report.Percentile(run.TickMs, 0.99), 2);
        report.AtMost("alloc_bytes_per_tick", (double)run.Bytes / run.TickMs.Count, 1024);
        double frame = Report.Percentile(drawn.FrameMs, 0.5), bare = Report.Percentile(drawn.BareMs, 0.5);
        report.AtMost("frame_median_ms", frame, 25);
        Report.Figure("bare_frame_median_ms", bare);
        Report.Figure("bare_triangles_casters_quads", drawn.Load);
        report.AtMost("frame_vs_bare", frame / bare, 1);
        report.AtMost("stage_load_ms", first.LoadMs, 1000);
    }

    static Run Play(StageFile stage, bool draw)
    {
        using var game = TestGame.Start(Profile.MidCampaign).OpenLoadingScreen(stage.Number);
        var loading = Stopwatch.StartNew();
        game.WaitUntil(() => !SceneLoader.instance.IsAlive());
        var run = new Run(loading.Elapsed.TotalMilliseconds, new List<double>(Ticks), [], [], 0);
        using var bare = draw ? new BareFrames() : null;
        var battle = Gameplay.instance;
        battle.checkpointEnabled = false;
        game.WaitUntil(battle.IsPlaying).KeyDown(Key.Space);

        var bytes = 0L;
        for (var tick = 0; tick < Ticks && battle.IsPlaying(); tick++)
        {
            Steer(game, stage, tick);
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Tick();
            run.TickMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (bare != null && tick % TicksPerFrame == 0) bare.Draw(run.FrameMs, run.BareMs);
        }

        return run with { Bytes = bytes, Load = bare?.Load ?? default };
    }

    static void Steer(TestGame game, StageFile stage, int tick)
    {
        var player = Gameplay.instance.player;
        player.lifes = player.maxLifes = 1e6f;
        if (tick % Time.TicksPerSecond == 0)
        {
            var leg = tick / Time.TicksPerSecond;
            game.KeyUp(Circuit[leg % Circuit.Length]).KeyDown(Circuit[(leg + 1) % Circuit.Length]);
        }

        var enemy = stage.Enemies[tick / TicksPerVisit % stage.Enemies.Count];
        if (tick % TicksPerVisit == 0 && Navigation.SamplePosition(enemy.Cell.Moved(0, 3).World, out var beside, 4))
            player.Entity.Position = beside with { Y = player.Entity.Position.Y };
    }
}
