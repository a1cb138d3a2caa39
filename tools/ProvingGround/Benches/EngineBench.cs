/*
 * Times single engine ticks and counts the bytes they allocate, in a seeded arena of walls,
 * navigating tanks and bouncing shells. Measure starts the runtime, has Populate fill the world,
 * then runs the same Tick through a warm-up and a measured stretch, so both carry the same load.
 * Runtime.Start must come first, since Populate spawns into the world, and the readings are taken
 * before the report is written.
 */
using System.Diagnostics;
using Sentrix.Engine;

namespace Sentrix.ProvingGround;

/// <summary>The bare engine under a battle's load: 400 walls, 20 agents that keep changing their minds, and 100 bouncing shells.</summary>
sealed class EngineBench : IBench
{
    const int Side = 50;
    const int Walls = 400, Agents = 20, Shells = 100;
    const int WarmUpTicks = 6000, MeasuredTicks = 6000;

    public void Measure(Report report)
    {
        Runtime.Start(new RuntimeOptions { Seed = 1 });
        var agents = Populate();
        var milliseconds = new double[MeasuredTicks];
        for (var i = 0; i < WarmUpTicks; i++) Tick(agents);

        // The counter covers this thread alone. The array of timings already exists by now, so
        // filling it adds nothing to the count.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredTicks; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Tick(agents);
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Read before Runtime.Stop and the percentiles, whose own allocations would otherwise be
        // charged to the ticks.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Runtime.Stop();
        Report.Figure("engine_tick_median_ms", Report.Percentile(milliseconds, 0.5));
        report.AtMost("engine_tick_p99_ms", Report.Percentile(milliseconds, 0.99), 1);
        // The cast keeps fractions: 3000 bytes over 6000 ticks give 0.5 and miss the budget of 0,
        // where whole-number division would give 0 and pass.
        report.AtMost("engine_alloc_bytes_per_tick", (double)allocated / MeasuredTicks, 0);
    }

    static void Tick(NavAgent[] agents)
    {
        // All at once, as enemies placed together do.
        if (Time.Frame % (2 * Time.TicksPerSecond) == 0)
        {
            foreach (var agent in agents) agent.SetDestination(OpenPlace());
        }

        Runtime.Tick();
    }

    static NavAgent[] Populate()
    {
        // Each pass lays one block on each side, and each side leaves its last corner to the next,
        // so 4 * 50 = 200 blocks close the square with no corner doubled.
        for (var i = 0; i < Side; i++)
        {
            Wall(i, 0);
            Wall(Side, i);
            Wall(Side - i, Side);
            Wall(0, Side - i);
        }

        // The 200 walls left over make 40 runs of five. A run starts at 43 at the furthest and so
        // ends by 47, inside the outline at 50.
        for (var left = Walls - 4 * Side; left > 0; left -= 5)
        {
            var (x, z, across) = (Rng.Range(3, Side - 7), Rng.Range(3, Side - 7), Rng.Value < 0.5f);
            for (var i = 0; i < 5; i++) Wall(across ? x + i : x, across ? z : z + i);
        }

        // Built once the walls stand and before the first OpenPlace, which samples this navigation
        // to place shells and tanks.
        Navigation.Build(new Vector3(0, -0.5f, 0), new Vector3(Side, -0.5f, Side));
        for (var i = 0; i < Shells; i++)
        {
            var velocity = Maths.Euler(0, Rng.Range(0f, 360), 0).Rotate(Vector3.UnitZ * 15);
            World.Spawn(new Entity("Shell").At(OpenPlace()).With(new Body { Velocity = velocity, Bounciness = 1 })
                .With(new SphereCollider { Radius = 0.1f }));
        }

        return [.. Enumerable.Range(0, Agents).Select(_ => World
            .Spawn(new Entity("Tank").At(OpenPlace()).With(new Body { Kinematic = true, Planar = true }).With(new BoxCollider()))
            .Add<NavAgent>())];
    }

    static void Wall(int x, int z) => World.Spawn(new Entity("Wall").At(x, 0, z).With(new BoxCollider()));

    static Vector3 OpenPlace()
    {
        Navigation.SamplePosition(new Vector3(Rng.Range(1f, Side), 0, Rng.Range(1f, Side)), out var point, Side);
        return point with { Y = 0 };
    }
}
