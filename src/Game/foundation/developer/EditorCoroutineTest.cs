namespace Sentrix;

/// <summary>Two buttons that start and stop a sequence which mixes real and game time, to try <see cref="UniversalCoroutine"/>.</summary>
public sealed class EditorCoroutineTest : Component
{
    const int Cycles = 10;

    UniversalCoroutine? coro;

    protected override void OnDevGui()
    {
        if (GUIGrid.Button(0, 0, "Start")) coro = UniversalCoroutine.Start(this, Idle());
        if (coro is null || !GUIGrid.Button(0, 1, "Stop")) return;

        coro.Stop();
        coro = null;
    }

    static IEnumerable<Wait> Idle()
    {
        for (var cycle = 0; cycle < Cycles; cycle++)
        {
            yield return Wait.RealSeconds(1);
            yield return Wait.Seconds(1);
        }
    }
}
