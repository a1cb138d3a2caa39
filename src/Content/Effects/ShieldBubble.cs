namespace Sentrix.Content;

/// <summary>Dissolves a shield's bubble in when it is shown, and scatters it when it is hidden.</summary>
/// <remarks>It has to be disabled before its emitter is, so it is added first.</remarks>
public sealed class ShieldBubble : Component
{
    const float KnitSeconds = 0.4f;
    const int ShardCount = 26;

    public required MeshRenderer bubble;
    public required ParticleEmitter shards;

    float knitted;

    protected override void OnEnable() => Knit(0);

    protected override void OnUpdate()
    {
        if (knitted < 1) Knit(knitted + Time.Delta / KnitSeconds);
    }

    protected override void OnDisable() => shards.Emit(ShardCount);

    void Knit(float share)
    {
        knitted = Math.Min(share, 1);
        bubble.Material.SetFloat("_DissolvePower", knitted);
    }
}
