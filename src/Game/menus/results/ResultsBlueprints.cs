namespace Sentrix;

/// <summary>Shows the blueprints that were picked up in the battle, by kind.</summary>
public sealed class ResultsBlueprints : Component
{
    public required Entity[] bleprint;
    public required Text[] bpAmount;

    protected override void OnStart()
    {
        var collected = BlueprintsSpawn.instance.collectedBP;
        for (var kind = 0; kind < collected.Length; kind++)
        {
            bleprint[kind].Active = collected[kind] > 0;
            bpAmount[kind].Value = $"x{collected[kind]}";
        }
    }
}
