namespace Sentrix.Content;

/// <summary>Shows what an enemy is doing: its hull rocks, its exhaust works, and its state has a sign.</summary>
public sealed class EnemyLooks : Component
{
    // The hull sits on a spring, in degrees of pitch.
    const float Stiffness = 110;
    const float Damping = 8;
    const float LeanPerSpeed = 32;
    const float JoltSpeed = 55;

    public required EnemyAI tank;
    public required TankModel model;
    public required List<ParticleEmitter> fumes;
    public required Entity stunned;
    public required Entity mending;

    public bool flies;
    public bool showsMending = true;

    /// <summary>Shown from the moment a suicider makes up its mind.</summary>
    public Entity? warning;

    /// <summary>Shown while a laser charges with the player in its sights.</summary>
    public Entity? sight;

    float pitch, pitchSpeed, lastSpeed, lastLife;

    public void Jolt() => pitchSpeed += JoltSpeed;

    protected override void OnStart() => tank.cannon.Fired += _ => pitchSpeed -= JoltSpeed;

    protected override void OnLateUpdate()
    {
        var speed = tank.navAgent.Velocity.Length();
        if (tank.lifes < lastLife - 1) Jolt();
        pitchSpeed += (lastSpeed - speed) * LeanPerSpeed - (pitch * Stiffness + pitchSpeed * Damping) * Time.Delta;
        pitch += pitchSpeed * Time.Delta;
        (lastSpeed, lastLife) = (speed, tank.lifes);

        model.Hull.Turned(pitch, 0, 0);
        if (flies) Hover();
        foreach (var pipe in fumes) pipe.Rate = 2 + speed * 4;
        ShowSigns();
    }

    void Hover()
    {
        var height = 0.06f + 0.05f * MathF.Sin(Time.Now * 3 + tank.id);
        model.Hull.At(0, height);
        model.Turret.At(0, height);
    }

    void ShowSigns()
    {
        stunned.Active = tank.empActive;
        mending.Active = showsMending && tank.healing > 0 && tank.lifes < tank.startLife;
        warning?.Active = tank.suicideActive;
        sight?.Active = tank.playerVisible && tank.canFire && !tank.cannon.laserActive && tank.enemyAIHelper.DistanceCorrect();
    }
}
