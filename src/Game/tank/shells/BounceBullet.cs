namespace Sentrix;

/// <summary>A shell that glances off walls, losing power each time. Only an enemy's does: the player's ends at the first.</summary>
public sealed class BounceBullet : BaseBullet
{
    /// <summary>Two walls met within this time, as in a corner, count as one.</summary>
    const float MinBounceTime = 0.03f;

    public AudioSource? bounceAudio;
    public int bounces = 2;
    public float dmgRed = 0.5f;

    float lastBounceTime;

    /// <summary>The shell has glanced off a wall. A template hangs its sparks on it.</summary>
    public event Action? Glanced;

    protected override void OnStart()
    {
        bounces = target == Target.Enemy ? 1 : (int)special[0];
        dmgRed = target == Target.Enemy ? TankRow.Current.bounceDmgRed / 100 : special[1];
        if (bounceAudio != null) AudioManager.instance.SoundCopy(bounceAudio, AudioManager.instance.shotBounce);
        base.OnStart();
    }

    public override void StartMove(Target target) => LaunchPushed(target);

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Entity.Tag != Tags.Bound) CheckCollisionWithObjects(contact.Entity, destroyAnyway: false);
        else if (Time.Now - lastBounceTime > MinBounceTime) Bounce();
    }

    protected override void OnContactExit(Contact contact)
    {
        if (contact.Entity.Tag == Tags.Bound && rigid.Velocity.LengthSquared() >= 1e-10f)
        {
            Entity.Rotation = Maths.LookRotation(rigid.Velocity);
        }
    }

    void Bounce()
    {
        lastBounceTime = Time.Now;
        bounces--;
        if (bounces < 0 || target == Target.Enemy)
        {
            Explode(true);
            PlayWithinBudget(bounceAudio);
            return;
        }

        PlayWithinBudget(bulletHitAudio);
        power *= dmgRed;
        Glanced?.Invoke();
    }
}
