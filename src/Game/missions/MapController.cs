namespace Sentrix;

/// <summary>Puts what the stages sheet names onto the level. Map position (x, y) is world (x, height, -y).</summary>
public sealed class MapController : Component
{
    public required Template collectObject;
    public required Template defendObject;

    /// <summary>Entry t - 1 makes an enemy of type t.</summary>
    public required Template[] enemyTypes;

    public Entity? player;
    public int currentEnemyId;

    public void InstantiatePlayer(int stageNum)
    {
        if (Global.multiplayer || !DataStages.initialized) return;

        var fields = StageText.Integers(DataStages.stage[stageNum].player);
        var place = Global.checkpoint ? CheckpointController.instance.SavedPosition : new Vector2(fields[0], -fields[1]);
        player = Gameplay.instance.player.Entity;
        player.Position = new Vector3(place.X, player.Position.Y, place.Y);
        RotateObject(player, fields[2]);
        player.Active = true;
    }

    public void InstantiateEnemys(int stageNum, List<EnemyAI> enemys)
    {
        foreach (var (index, text) in DataStages.stage[stageNum].enemy.Index())
        {
            var fields = StageText.Integers(text);
            if (Global.checkpoint && !CheckpointController.instance.ContainsEnemy(index + 1))
                CountAsDestroyed(type: fields[0]);
            else
                Enlist(InstantiateEnemy(text), navId: fields[4], enemys);
        }
    }

    /// <summary>One enemy from its text in the stages sheet: type, x, y and rotation code.</summary>
    public Entity InstantiateEnemy(string enemy)
    {
        var fields = StageText.Integers(enemy);
        return World.Spawn(Posed(enemyTypes[fields[0] - 1], fields[1], -fields[2], fields[3]));
    }

    /// <summary>One survival enemy at a world position. It keeps its template's height.</summary>
    public void InstantiateEnemy(int type, float x, float y, float z) =>
        Enlist(World.Spawn(Posed(enemyTypes[type - 1], x, z, rotation: 0)), navId: 0, Gameplay.instance.enemys);

    public Entity InstantiateMapObject(float x, float y, int rotation, Template template)
    {
        var placed = Posed(template, x, -y, rotation);
        placed.SetParent(Entity, keepWorldPose: true);
        return placed;
    }

    public void InstantiateCollectObject(float x, float y) => InstantiateMapObject(x, y, 0, collectObject);

    public Entity InstantiateDefendObject(float x, float y, int rotation) => InstantiateMapObject(x, y, rotation, defendObject);

    /// <summary>Codes 1 to 3 are that many quarter turns clockwise; any other leaves the rotation alone.</summary>
    public void RotateObject(Entity entity, int code)
    {
        if (code is >= 1 and <= 3)
            entity.LocalEuler = new Vector3(0, 90 * code, 0);
    }

    public void SetEnemyData(EnemyAI enemy, int navId)
    {
        enemy.id = ++currentEnemyId;
        enemy.navId = navId;
    }

    Entity Posed(Template template, float x, float z, int rotation)
    {
        var entity = template();
        entity.Position = new Vector3(x, entity.Position.Y, z);
        RotateObject(entity, rotation);
        return entity;
    }

    void Enlist(Entity tank, int navId, List<EnemyAI> enemys)
    {
        var enemy = tank.Get<EnemyAI>();
        SetEnemyData(enemy, navId);
        enemys.Add(enemy);
        ObjectsIndicator.instance.AddEnemy(tank, enemys.Count - 1);
    }

    static void CountAsDestroyed(int type)
    {
        Gameplay.instance.DecreaseEnemiesCount();
        Global.tanksXp += DataEnemys.enemy[type - 1, EnemyAI.GetMinLevel()].exp;
        Global.tanksDestroyed++;
    }
}
