namespace Sentrix;

/// <summary>Makes and holds the small bars that follow the other tanks across the screen.</summary>
public sealed class Lifebars : Component
{
    const int LongestName = 20;

    public required Template lifebar;
    public required Camera mainCamera;

    /// <summary>The camera that draws the bars.</summary>
    public required Camera screenCam;

    /// <summary>The bar made last.</summary>
    public Entity? newLifebar;

    public static Lifebars instance { get => field.OrNull()!; set; }

    protected override void OnWake() => instance = this;

    public EnemyLifebar CreateLifebar(Entity enemyTr, string id, string team)
    {
        newLifebar = World.Spawn(lifebar, Entity);
        newLifebar.LocalPosition = Vector3.Zero;
        newLifebar.LocalScale = Vector3.One;
        var bar = newLifebar.Get<EnemyLifebar>();
        bar.lifebarId = id;
        bar.Setup(mainCamera, screenCam, enemyTr, Global.TextLimit(id, LongestName), team);
        return bar;
    }
}
