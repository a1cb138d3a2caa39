namespace Sentrix;

/// <summary>One rocket of a salvo. It climbs out of sight with its pack, then falls straight onto its target.</summary>
public sealed class PremiumRocket : Component
{
    public const float ClimbSeconds = 4;

    /// <summary>How long a rocket without a target lasts.</summary>
    public const float StraySeconds = 10;

    const float DropHeight = 10;

    public required Template explosionPrefab;
    public required AudioSource rocketSound1;
    public required AudioSource rocketSound2;
    public required MeshRenderer mesh;

    /// <summary>Off, like its body, until the rocket falls, so that a loaded pack hits nothing.</summary>
    public required Collider warhead;
    public float moveSpeed = 10;
    public bool moveDown;

    Entity? currentTarget;

    protected override void OnStart()
    {
        var audio = AudioManager.instance;
        audio.SoundCopy(rocketSound1, audio.premiumRocket1);
        audio.SoundCopy(rocketSound2, audio.premiumRocket2);
        if (Gameplay.instance.player.tankCamouflage.GetMainMat() is { } camouflage) mesh.Material = camouflage;
    }

    protected override void OnUpdate()
    {
        if (!moveDown) return;

        var height = Entity.Position.Y - moveSpeed * Time.Delta;
        if (Targets.IsThere(currentTarget)) Entity.Position = currentTarget.Position with { Y = height };
        else Explode();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!moveDown || other.Entity.Tag != Tags.Enemy) return;

        Targets.EnemyOf(other.Entity)?.AddDamage(TankRow.Current.rocketDamage, EnemyAI.DamageType.REAR, false, false, []);
        Explode();
        Global.shotsMade++;
        Global.shotsAccurate++;
    }

    public void StartFly(Entity target)
    {
        var delay = Rng.Range(0f, 1f);
        currentTarget = target;
        After(delay, LateStartFly);
        After(delay + ClimbSeconds, StartMoveDown);
    }

    public void StartFly()
    {
        After(Rng.Range(0f, 1f), LateStartFly);
        Entity.Destroy(StraySeconds);
    }

    public void LateStartFly() => PremiumRocketSound();

    /// <summary>Plays one of the two launch sounds. All rockets take them in turn.</summary>
    public void PremiumRocketSound()
    {
        var audio = AudioManager.instance;
        (audio.premiumRocketNum != 0 ? rocketSound2 : rocketSound1).Play();
        audio.premiumRocketNum = (audio.premiumRocketNum + 1) % 2;
    }

    public void StartMoveDown()
    {
        Entity.SetParent(null, keepWorldPose: true);
        Entity.Position = (Targets.IsThere(currentTarget) ? currentTarget : Entity).Position + Vector3.UnitY * DropHeight;
        Entity.Rotation = Quaternion.Identity;
        Get<Body>().Enabled = true;
        warhead.Enabled = true;
        moveDown = true;
    }

    public void Explode()
    {
        moveDown = false;
        World.Spawn(explosionPrefab, Entity.Position, Quaternion.Identity).Destroy(3);
        Entity.Destroy();
    }
}
