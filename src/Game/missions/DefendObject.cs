/*
 * Takes one life for each hit and, at zero, sets off the explosion, removes the object and loses
 * the battle if defending is the stage's first objective. Whoever places it must set lifes before
 * Init, which takes that number as a full bar.
 */
namespace Sentrix;

/// <summary>What the player must protect in a defend mission. It counts hits, whatever their power.</summary>
public sealed class DefendObject : Component
{
    public required Entity defendObj;
    public required Entity explosion;
    public int lifes = 1;
    public bool destroyed;
    public float startLife;
    public EnemyLifebar? lifebar;

    public static DefendObject instance { get => field.OrNull()!; set; }

    public void Init()
    {
        // A float, so that lifes / startLife keeps its fraction: 2 of 3 gives 0.67, not 0.
        startLife = lifes;
        lifebar = Lifebars.instance.CreateLifebar(Entity, "", "");
        lifebar.SetHP(lifes / startLife);
    }

    public void OnHit()
    {
        lifes--;
        lifebar.OrNull()?.SetHP(lifes / startLife);
        // Only the hit that reaches exactly zero goes on; later ones go below it and set nothing
        // off again.
        if (lifes != 0) return;

        destroyed = true;
        // Detached so that it can outlast defendObj, which is destroyed just below.
        explosion.SetParent(null, keepWorldPose: true);
        explosion.Active = true;
        explosion.Destroy(3);
        defendObj.Destroy();
        if (DataStages.stage[Global.currentStage].mission[0].type == DataStages.MissionType.DEFEND)
            Gameplay.instance.SetGameOver(false);
    }

    protected override void OnWake() => instance = this;

    protected override void OnDestroy() => lifebar.OrNull()?.DestroyLifebar();
}
