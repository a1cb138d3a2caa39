namespace Sentrix;

/// <summary>Turns a prop in steps, like a radar dish.</summary>
public sealed class SimpleRotation : Component
{
    /// <summary>Degrees per step.</summary>
    public float speed = 7;

    public float corDelay = 0.1f;

    protected override void OnStart() => StartSequence(Rotate(), nameof(Rotate));

    IEnumerable<Wait> Rotate()
    {
        // Many props should not all step in the same frame.
        yield return Wait.Seconds(Rng.Effects.Range(0, corDelay));
        while (true)
        {
            Entity.Rotate(new Vector3(0, speed, 0));
            yield return Wait.Seconds(corDelay);
        }
    }
}
