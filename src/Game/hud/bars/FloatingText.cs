namespace Sentrix;

/// <summary>A few words that rise over a tank and fade in the second half of their life.</summary>
public sealed class FloatingText : Component
{
    public required WorldText textMesh;
    public float speed = 1;
    public float timeLife = 1;

    float time;
    List<Renderer> renderers = [];

    protected override void OnStart()
    {
        time = timeLife;
        renderers = Entity.FindAllInChildren<Renderer>();
    }

    protected override void OnUpdate()
    {
        Entity.Position += Vector3.UnitY * (speed * Time.Delta);
        time -= Time.Delta;
        if (time <= 0) Entity.Destroy();
        if (time > timeLife / 2) return;

        foreach (var renderer in renderers)
        {
            var material = renderer.OwnMaterial();
            material.Color = material.Color with { A = MathF.Max(0, time / timeLife * 2) };
        }
    }
}
