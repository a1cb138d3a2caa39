/*
 * Gives a derived test a started runtime and stops it again afterwards. Run plays game time tick
 * by tick and rethrows what Log.Crashed has collected.
 */
using Sentrix.Engine;

namespace Sentrix.Tests.Simulation;

/// <summary>An empty running game for tests of things that move. An error in any callback fails the test.</summary>
public abstract class Sandbox : IDisposable
{
    readonly List<Exception> errors = [];

    protected Sandbox()
    {
        Runtime.Start();
        Log.Crashed += errors.Add;
    }

    public void Dispose()
    {
        Log.Crashed -= errors.Add;
        Runtime.Stop();
        GC.SuppressFinalize(this);
    }

    protected void Run(float seconds, Action? afterEachTick = null)
    {
        // Rounding keeps a product such as 0.95 × 60 from gaining a tick through float error.
        for (var tick = 0; tick < MathF.Round(seconds * Time.TicksPerSecond); tick++)
        {
            Runtime.Tick();
            // Errors surface only here, so a test that ticks the runtime directly does not fail by
            // them.
            if (errors.Count > 0) throw new AggregateException(errors);
            afterEachTick?.Invoke();
        }
    }

    protected static Entity Wall(float x, float z, float width = 1, float depth = 1) =>
        World.Spawn(new Entity("Wall").At(x, 0, z).With(new BoxCollider { Size = new Vector3(width, 2, depth) }));
}
