namespace Sentrix;

/// <summary>Points from the screen's edge at enemies and supplies that are out of view, and lists the enemies in it.</summary>
public sealed class ObjectsIndicator : Component
{
    /// <summary>A supply box on the field, under the number that its spawner gave it.</summary>
    public sealed record Supply(int index, Entity transform);

    const float Edge = 0.5f;

    // An arrow's up points at the centre of the screen.
    public required Template indicatorEnemyPrefab;
    public required Template indicatorSupplyPrefab;
    public required Camera mainCamera;

    /// <summary>The camera in whose space the arrows lie.</summary>
    public required Camera camera;

    // By the enemy's id less one. A dead enemy keeps its place.
    public List<Entity> enemy = [];
    public List<bool> enemyActive = [];
    public List<Entity> indicatorEnemy = [];

    public List<Supply> supply = [];
    public List<Entity> indicatorSupply = [];
    public List<Entity> enemysOnScreen = [];
    public bool initialized;

    public static ObjectsIndicator instance { get => field.OrNull()!; set; }

    /// <summary>After the camera has moved.</summary>
    protected override int UpdateOrder => 100;

    /// <summary>Where the line from the centre to a viewport point leaves the view. Null for a point that is in view.</summary>
    public static Vector2? EdgePoint(Vector3 viewport)
    {
        var fromCentre = (viewport.Z < 0 ? -viewport.AsVector2() : viewport.AsVector2()) - new Vector2(Edge);
        var reach = MathF.Max(MathF.Abs(fromCentre.X), MathF.Abs(fromCentre.Y));
        return reach > Edge ? fromCentre * (Edge / reach) + new Vector2(Edge) : null;
    }

    public void Init() => initialized = true;

    /// <summary>An enemy's number is its place in the order of these calls, whatever <paramref name="nr"/> says.</summary>
    public void AddEnemy(Entity enemyObj, int nr)
    {
        enemy.Add(enemyObj);
        enemyActive.Add(true);
        indicatorEnemy.Add(World.Spawn(indicatorEnemyPrefab, Entity));
        RefreshSupplyIndicators();
    }

    public void EnemyDestroyed(int nr)
    {
        if (nr < 0 || nr >= enemy.Count) return;

        enemyActive[nr] = false;
        enemysOnScreen.Remove(enemy[nr]);
    }

    public void AddSupply(Entity supplyObj, int index)
    {
        supply.Add(new Supply(index, supplyObj));
        RefreshSupplyIndicators();
    }

    public void SupplyDestroyed(int nr)
    {
        if (supply.Find(box => box.index == nr) is { } taken) supply.Remove(taken);
        RefreshSupplyIndicators();
    }

    public void RefreshSupplyIndicators()
    {
        foreach (var arrow in indicatorSupply)
            arrow.Destroy();

        indicatorSupply = supply.ConvertAll(box => World.Spawn(indicatorSupplyPrefab, Entity));
        if (initialized) PointAtSupplies();
    }

    protected override void OnWake() => instance = this;

    protected override void OnLateUpdate()
    {
        if (!initialized) return;

        for (var i = 0; i < enemy.Count; i++)
            PointAtEnemy(i);

        PointAtSupplies();
    }

    void PointAtEnemy(int i)
    {
        var alive = enemyActive[i] && enemy[i].IsAlive();
        var wasPointing = indicatorEnemy[i].Active;
        var pointing = Point(indicatorEnemy[i], alive ? enemy[i] : null);
        if (pointing == wasPointing) return;

        enemysOnScreen.Remove(enemy[i]);
        if (alive && !pointing) enemysOnScreen.Add(enemy[i]);
    }

    void PointAtSupplies()
    {
        for (var i = 0; i < supply.Count; i++)
            Point(indicatorSupply[i], supply[i].transform.OrNull());
    }

    /// <summary>Shows the arrow on the edge while there is a target out of view, and says whether there is.</summary>
    bool Point(Entity arrow, Entity? target)
    {
        var edge = target == null ? null : EdgePoint(mainCamera.WorldToViewport(target.Position));
        arrow.Active = edge != null;
        if (edge == null) return false;

        arrow.Position = camera.ViewportToWorld(new Vector3(edge.Value, 1));
        var inwards = camera.Entity.Position - arrow.Position;
        arrow.Euler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(-inwards.X, inwards.Y)));
        return true;
    }
}
