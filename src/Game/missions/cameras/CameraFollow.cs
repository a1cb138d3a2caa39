namespace Sentrix;

/// <summary>The camera rig that follows the player's tank, and the battle's screen effects.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>The camera's mount, a child of the rig.</summary>
    public required Entity cameraTr;

    public required Camera cam;

    /// <summary>The share of <see cref="camSpeed"/> at which the rig follows, by how long the tank has been moving (0 to 1).</summary>
    public required Curve curve;

    public required Animator lowHp;
    public required Entity explosionFlash;
    public required ClipPlayer shakeAnim;
    public Entity? target;
    public float distance;

    /// <summary>The intro is over, so play may begin.</summary>
    public bool finished;

    public float camSpeed = 1;
    public float lerpSpeed = 0.6f;
    public float lerp2Speed = 0.01f;
    public float lerpSlowSpeed = 0.01f;

    Vector3 cameraStartPos;
    Vector3 viewDirection;
    Vector3 startPos;
    Vector3 lastPosition;
    bool startFollow;
    float lerpVal;
    float lerpVal2;

    public static CameraFollow instance { get => field.OrNull()!; set; }

    public Entity tr => Entity;

    public void StartFollow() => startFollow = true;

    public void ShowLowHp() => lowHp.SetTrigger("StartVignette");

    public void HideLowHp() => lowHp.SetTrigger("StopVignette");

    public void CameraShake() => shakeAnim.Play("Camera_shake_anim");

    public void ShowExplosionFlash()
    {
        explosionFlash.Active = false;
        explosionFlash.Active = true;
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        startPos = Entity.Position;
        cameraStartPos = cameraTr.LocalPosition;
        viewDirection = cameraTr.LocalRotation.Rotate(Vector3.UnitZ);
    }

    protected override void OnUpdate()
    {
        var settings = PrefsManager.prefsContainer;
        distance = settings.camDistance;
        if (!target.IsAlive()) return;

        // Until the intro hands over, the rig waits above the tank, so that the hand-over does not show.
        if (!startFollow)
            Entity.Position = startPos = target.Position;
        else if (lerpVal <= 1)
            Glide(target.Position);
        else
            Follow(target.Position);

        cameraTr.LocalPosition = cameraStartPos - viewDirection * distance;
        Entity.Euler = new Vector3(settings.camRotHor, settings.camRotVer, 0);
    }

    void Glide(Vector3 destination)
    {
        Entity.Position = Maths.Lerp(startPos, destination, lerpVal);
        lerpVal += lerpSpeed * Time.Delta;
    }

    void Follow(Vector3 destination)
    {
        if (Entity.Position.SameAs(destination))
        {
            lerpVal2 = 0;
        }
        else
        {
            lerpVal2 = Maths.Clamp01(lerpVal2 + (destination.SameAs(lastPosition) ? -lerpSlowSpeed : lerp2Speed) * Time.Delta);
            Entity.Position = Maths.MoveTowards(Entity.Position, destination, curve.Evaluate(lerpVal2) * camSpeed * Time.Delta);
        }

        finished = true;
        lastPosition = destination;
    }
}
