namespace Sentrix;

/// <summary>A checkpoint pad. Its first child shows green once the checkpoint is bought.</summary>
public sealed class CheckpointBlock : Component
{
    public int id;
    public bool active;
    public Material? mat;

    public void SetActive(bool value)
    {
        active = value;
        UpdateColor();
    }

    public void UpdateColor() => mat?.Color = active ? new Color(0, 1, 0, 1) : new Color(1, 0.5f, 0.1f, 1);

    protected override void OnStart()
    {
        mat = Entity.Children[0].Get<MeshRenderer>().OwnMaterial();
        UpdateColor();
        StartSequence(TellDriver());
    }

    // Pads belong to the stage scene, which is loaded before the driver's.
    static IEnumerable<Wait> TellDriver()
    {
        while (!Gameplay.instance.IsAlive())
            yield return Wait.Frame;

        Gameplay.instance.checkpointOnStage = true;
    }
}
