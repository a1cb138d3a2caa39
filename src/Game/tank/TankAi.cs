/*
 * Steers and fires for a computer tank through four sequences that Init starts and that share this
 * object's fields. RayCheck turns the feelers' collisions into bounds and keeps
 * currentBodyDirection within them, while TankMove draws new headings inside those bounds.
 * LerpMove writes the blended or forced heading to tankController.bodyDirection, which the tank
 * reads to drive. TankShoot works apart from the heading.
 */
namespace Sentrix;

/// <summary>The brain of an online computer player: it wanders, keeps off walls by four feelers, and pulls the trigger at random.</summary>
public sealed class TankAi : Component
{
    const float FeelSeconds = 0.02f;
    const float BlendSeconds = 0.01f;
    const float TriggerSeconds = 0.1f;
    const float SkippedShotSeconds = 0.9f;
    const float ShortestReach = 0.3f;
    const float NoHeading = 0.01f;

    public required RayCheck rayLeft;
    public required RayCheck rayRight;
    public required RayCheck rayForward;
    public required RayCheck rayBackward;

    // For each equipment slot, the limits within which its item is drawn.
    public int[] aiModMinRarirty = [];
    public int[] aiModMaxRarirty = [];
    public int[] aiModMinLvl = [];
    public int[] aiModMaxLvl = [];

    /// <summary>A heading that overrides the brain's own; zero for none.</summary>
    public Vector3 forcedDirection;

    // The temperament. Chances are percents.
    public float minWait = 0.1f;
    public float maxWait = 1;
    public float shootChance = 98;
    public float keepPath = 50;
    public float followPlayerChance = 50;
    public float onHitForceChangeChance = 100;

    // The bounds that the feelers set to the heading's x and z.
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;

    public float currentWait;
    public float nextWait;

    /// <summary>The feelers' reach for each second until the next choice.</summary>
    public float rayDistanceMod = 1;
    public float setRayDistance;

    // A sideways wobble, its step and its bound.
    public float smoothRandomX;
    public float smoothRandom = 0.1f;
    public float maxSmoothRandom = 0.1f;

    // The blend from the last heading to the chosen one.
    public Vector3 currentBodyDirection;
    public Vector3 lastBodyDirection;
    public float currentLerp;
    public float lerpSpeed = 0.04f;

    public bool forceChange;
    public bool started;
    public bool initialized;
    public TankController tankController = null!;

    // A surrender lets go of the match a few frames before the battle is unloaded.
    bool CanAct => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying() && tankController.isAlive && MultiplayerGameplay.instance.IsAlive();

    public void Init(TankController setTank)
    {
        // A second call would otherwise start a second set of sequences on the same fields.
        if (initialized) return;

        maxWait = Rng.Range(0.5f, 3);
        shootChance = Rng.Range(90f, 99);
        keepPath = Rng.Range(10f, 70);
        followPlayerChance = Rng.Range(80f, 100);
        onHitForceChangeChance = Rng.Range(40f, 100);
        foreach (var feeler in (RayCheck[])[rayLeft, rayRight, rayForward, rayBackward]) feeler.Init();

        initialized = true;
        tankController = setTank;
        // The name lets ChangeHeadingNow restart this sequence. The controller is set first
        // because the sequences use it.
        StartSequence(TankMove(), nameof(TankMove));
        StartSequence(TankShoot());
        StartSequence(RayCheck());
        StartSequence(LerpMove());
    }

    public void Init(TankController setTank, int[] aiModMinRarirty, int[] aiModMaxRarirty, int[] aiModMinLvl, int[] aiModMaxLvl)
    {
        // The limits below are stored even when this call returns early on an initialized brain.
        Init(setTank);
        this.aiModMinRarirty = aiModMinRarirty;
        this.aiModMaxRarirty = aiModMaxRarirty;
        this.aiModMinLvl = aiModMinLvl;
        this.aiModMaxLvl = aiModMaxLvl;
    }

    /// <summary>May turn the tank at once, as after a hit.</summary>
    public void SetForceChange()
    {
        if (Percent() < onHitForceChangeChance) ChangeHeadingNow();
    }

    static float Percent() => Rng.Range(0f, 100);

    /// <summary>
    /// A blocked side has the bound 0, so the draw cannot point towards it: with only rayRight
    /// colliding, x falls between -1 and 0.
    /// </summary>
    Vector3 DrawHeading() => new(Rng.Range(minX, maxX), 0, Rng.Range(minY, maxY));

    void ChangeHeadingNow()
    {
        // Lets the restarted TankMove skip the keepPath draw; the flag stays set until
        // ChooseHeading runs.
        forceChange = true;
        RestartSequence(TankMove(), nameof(TankMove));
    }

    IEnumerable<Wait> TankMove()
    {
        currentWait = Rng.Range(minWait, maxWait);
        // A restart passes here too, so the heading jumps to a fresh draw, from which
        // ChooseHeading then blends to another.
        tankController.bodyDirection = currentBodyDirection = DrawHeading();
        started = true;
        while (true)
        {
            nextWait = Rng.Range(minWait, maxWait);
            // The wait is drawn one turn ahead: the reach follows it now, the pause only on the
            // next turn. With rayDistanceMod 1, a nextWait of 2 gives a reach of 2.3.
            setRayDistance = nextWait * rayDistanceMod + ShortestReach;
            rayLeft.rayDistance = rayRight.rayDistance = rayForward.rayDistance = rayBackward.rayDistance = setRayDistance;
            if (CanAct && (Percent() > keepPath || forceChange)) ChooseHeading();

            yield return Wait.Seconds(currentWait);
            currentWait = nextWait;
        }
    }

    void ChooseHeading()
    {
        forceChange = false;
        // The blend starts from the heading in use, even if that was a forced one or an unfinished
        // blend.
        lastBodyDirection = tankController.bodyDirection;
        currentLerp = 0;
        currentBodyDirection = DrawHeading();
        smoothRandomX = 0;
    }

    IEnumerable<Wait> RayCheck()
    {
        while (true)
        {
            minX = rayLeft.rayCollision ? 0 : -1;
            maxX = rayRight.rayCollision ? 0 : 1;
            minY = rayBackward.rayCollision ? 0 : -1;
            maxY = rayForward.rayCollision ? 0 : 1;
            var free = new Vector3(Maths.Clamp(currentBodyDirection.X, minX, maxX), 0, Maths.Clamp(currentBodyDirection.Z, minY, maxY));
            Wobble();
            // Stored back, so the wobble adds up from pass to pass until the clamp above stops it.
            currentBodyDirection = free + tankController.body.Right * smoothRandomX;
            // Tested before the wobble, which could hide a dead end. With rayRight colliding, (1,
            // 0, 0) becomes zero and is redrawn, while (0.8, 0, 0.5) keeps z and slides along the
            // wall. Until TankMove has drawn once, a zero heading is no dead end.
            if (started && MathF.Abs(free.X) < NoHeading && MathF.Abs(free.Z) < NoHeading) ChangeHeadingNow();

            yield return Wait.Seconds(FeelSeconds);
        }
    }

    void Wobble()
    {
        var draw = Percent();
        // At the upper bound a draw below 45 falls through to the second branch and steps down
        // too.
        if (draw < 45 && smoothRandomX < maxSmoothRandom) smoothRandomX += smoothRandom;
        else if (draw < 90 && smoothRandomX > -maxSmoothRandom) smoothRandomX -= smoothRandom;
    }

    IEnumerable<Wait> LerpMove()
    {
        while (true)
        {
            // A forced heading is neither blended nor held within the feelers' bounds.
            tankController.bodyDirection = forcedDirection.SameAs(Vector3.Zero)
                ? Maths.Lerp(lastBodyDirection, currentBodyDirection, currentLerp)
                : forcedDirection.Flat();
            // At 0.04 a pass the blend takes 25 passes; from then on the tank follows
            // currentBodyDirection directly, wobble included.
            currentLerp = MathF.Min(1, currentLerp + lerpSpeed);
            yield return Wait.Seconds(BlendSeconds);
        }
    }

    IEnumerable<Wait> TankShoot()
    {
        while (true)
        {
            if (CanAct && !tankController.cannon.isReloading && !tankController.tankCamouflage.camoActive)
            {
                // A skipped shot costs both waits, 0.9 + 0.1 = 1 second, before the next draw.
                if (Percent() < shootChance) tankController.playerShooting.Shoot();
                else yield return Wait.Seconds(SkippedShotSeconds);
            }

            yield return Wait.Seconds(TriggerSeconds);
        }
    }
}
