/*
 * Fires a tank's gun and decides when it may fire again. A firing method checks that the gun is
 * free, gets a shell from MakeShell at the current muzzle, gives it power and starts it moving; in
 * multiplayer, straight shots are handed to the match instead. Reload or ForceReload then sets
 * isReloading, the lock that the firing methods test, and a timer clears it. The index
 * currentCannon picks the muzzle, the flash point and the barrel reported by Fired, so it may move
 * on only after the shell and its flash are out. A barrage runs as a timed sequence and the laser
 * as damage in every update, and both finish through ForceReload.
 */
namespace Sentrix;

/// <summary>The gun of any tank, the player's or an enemy's: shells, bursts and reloads, the barrage and the laser.</summary>
public sealed class Cannon : Component
{
    /// <summary>How far above its target a barrage marker is hung. Its picture must sit that much below it.</summary>
    public const float BarrageMarkerHeight = 1.33f;

    const int RailgunModel = 5;
    const float FlashSeconds = 2;

    /// <summary>
    /// The order matters: mortar fire compares values and launches nothing for those declared after
    /// HomingMissile.
    /// </summary>
    public enum BulletType
    {
        StandardAmmo,
        BounceBullet,
        MortarBomb,
        HomingMissile,
        Laser,
        Cryo,
        Fire,
        HighCaliber,
    }

    public BaseBullet.Target target;
    public BulletType bulletType;
    public Template? standardAmmoPrefab;
    public Template? bounceBulletPrefab;
    public Template? hommingMisslePrefab;
    public Template? MortarBomb;
    public Template? cryoBulletPrefab;
    public Template? fireBulletPrefab;
    public Template? highCaliberBulletPrefab;

    /// <summary>The muzzles, one for each barrel, facing the way their shells leave.</summary>
    public required Entity[] bulletStartPoints;
    public Template? flashPrefab;
    public Entity[] flashPoints = [];
    public Entity? flashParticle;
    public Entity? barrageCircle;
    public Entity? barrageCircle2;
    public Entity? laser;
    public AudioSource? barrageAudio;
    public AudioSource? shotAudio;
    public AudioSource? laserLoopAudio;
    public AudioSource? laserAudio;

    public float standardDamage = 1;
    public float standardSpeed = 1;

    /// <summary>In percent.</summary>
    public float critChance;
    public float critMult = 1;
    /// <summary>
    /// The most a straight shell may turn to either side: 5 gives a turn between -5 and 5.
    /// PlayerShooting.SetRecoil overwrites it as the spread changes.
    /// </summary>
    public float angleRand;

    /// <summary>Values whose meaning depends on the weapon: bounces, turning, the barrage's timing and size, the beam's duration.</summary>
    public float[] special = [];
    public bool aoe;
    public bool doubleTap;
    public float doubleTapSpace = 0.15f;
    public bool gunpowderMixAvailable;
    public float gunpowderMixRadius;
    public float gunpowderMixDmg;
    public BaseBullet.AmmoType ammoType;
    public float[] ammoParams = [];
    public int multiTeamId;
    public int multiId;

    /// <summary>Whether the gun keeps its own rhythm. The player's is timed by <see cref="PlayerShooting"/> instead.</summary>
    public bool reloadActive = true;
    public bool hasCannon = true;
    public int maxShootsInRow = 3;
    public float reloadTime = 0.7f;
    public float rateOfFire = 0.7f;
    public bool isReloading;
    public bool shootingStarted;
    public bool laserActive;

    TankController? tankController;
    /// <summary>
    /// Shots left in the burst. It is filled from maxShootsInRow at the start and after each burst,
    /// so a change to that maximum waits for the next refill.
    /// </summary>
    int shootsToReload;
    int currentCannon;
    float laserTime;
    /// <summary>
    /// The outcome of the last roll in CriticalDmg. The next roll overwrites it, so it has to be
    /// copied to its shell or message straight after the roll.
    /// </summary>
    bool critical;

    /// <summary>A shell has left the barrel of this index. A template hangs its recoil on it.</summary>
    public event Action<int>? Fired;

    /// <summary>The turret.</summary>
    public Entity tr => Entity;

    bool CanFire => !isReloading && Gameplay.instance.IsPlaying();

    Entity Muzzle => bulletStartPoints[currentCannon];

    /// <summary>
    /// The laser has no shell and gives null, as does a template that was not set. MakeShell then
    /// spawns nothing and Fired is not raised.
    /// </summary>
    Template? LoadedShell => bulletType switch
    {
        BulletType.StandardAmmo => standardAmmoPrefab,
        BulletType.BounceBullet => bounceBulletPrefab,
        BulletType.MortarBomb => MortarBomb,
        BulletType.HomingMissile => hommingMisslePrefab,
        BulletType.Cryo => cryoBulletPrefab,
        BulletType.Fire => fireBulletPrefab,
        BulletType.HighCaliber => highCaliberBulletPrefab,
        _ => null,
    };

    protected override void OnWake() => tankController = Entity.FindInParents<TankController>();

    protected override void OnStart()
    {
        shootsToReload = maxShootsInRow;
        // Without an audio manager the sources keep the settings they came with.
        if (AudioManager.instance.OrNull() is not { } audio) return;

        if (barrageAudio != null) audio.SoundCopy(barrageAudio, audio.targettingLoop);
        if (shotAudio != null) audio.SoundCopy(shotAudio, audio.shot);
        if (laserLoopAudio != null) audio.SoundCopy(laserLoopAudio, audio.laserLoop);
        if (laserAudio != null) audio.SoundCopy(laserAudio, audio.laserShot);
    }

    protected override void OnUpdate()
    {
        // While time stands still the beam neither hurts nor uses up its duration.
        if (laserActive && Time.Delta > 0) BurnPlayer();
    }

    // A gun destroyed in mid-barrage would otherwise leave its markers on the player for good.
    protected override void OnDisable()
    {
        Show(barrageCircle, false);
        Show(barrageCircle2, false);
    }

    protected override void OnDestroy()
    {
        // During a barrage the markers hang on the target, and the second is later left without a
        // parent, so they would not go down with the gun.
        barrageCircle.OrNull()?.Destroy();
        barrageCircle2.OrNull()?.Destroy();
    }

    /// <summary>
    /// Bomb throwers with one or two barrels share the mortar shell. Other defined tank types get
    /// standard ammunition, and a number outside the enum leaves the present type alone.
    /// </summary>
    public void SetBulletType(EnemyAI.TankType tankType) => bulletType = tankType switch
    {
        EnemyAI.TankType.Bounce => BulletType.BounceBullet,
        EnemyAI.TankType.Mortar or EnemyAI.TankType.DoubleMortar => BulletType.MortarBomb,
        EnemyAI.TankType.Laser => BulletType.Laser,
        _ when Enum.IsDefined(tankType) => BulletType.StandardAmmo,
        _ => bulletType,
    };

    /// <summary>A straight shot along the barrel.</summary>
    public void Fire()
    {
        if (isReloading || !hasCannon) return;

        if (!Online.InRoom && tankController is { tankCamouflage.camoActive: true }) tankController.tankCamouflage.StartHideCamo();
        PlayShotSound();
        // Set before Reload, which clears it again after the last shot of a burst.
        shootingStarted = true;
        if (Online.InRoom) Flash();

        // Two shells leave side by side, 0.3 apart at the default spacing of 0.15. Each makes its
        // own critical roll, but the pair costs one Reload and so counts as one shot of the burst.
        if (doubleTap)
        {
            FireStraight(Muzzle.Position + tr.Right * doubleTapSpace);
            FireStraight(Muzzle.Position - tr.Right * doubleTapSpace);
        }
        else
        {
            FireStraight(Muzzle.Position);
        }

        Reload();
    }

    /// <summary>One shell launched at a point: mortar fire.</summary>
    public void Fire(Vector3 targetPoint)
    {
        if (!CanFire) return;

        Flash();
        if (bulletType > BulletType.HomingMissile) return;

        LaunchAt(LoadedShell, targetPoint);
        Reload();
    }

    /// <summary>One standard shell that steers towards a target.</summary>
    public void FireAutoLock(Entity desitnationTr)
    {
        if (!CanFire) return;

        if (AudioManager.instance.ShotLimited()) PlayOnce(shotAudio);
        Flash(withParticles: false);
        // This uses the standard template whatever bulletType says, and takes no spread, so the
        // shell sets out exactly along the muzzle.
        if (MakeShell(standardAmmoPrefab, Muzzle.Position) is { } shell)
        {
            RollPower(shell);
            shell.speed = standardSpeed;
            shell.StartMove(target, desitnationTr);
        }

        Reload();
    }

    /// <summary>The player's homing missile.</summary>
    public void FireHoming(Entity desitnationTr)
    {
        if (!CanFire) return;

        Global.shotsMade++;
        Flash();
        if (MakeShell(hommingMisslePrefab, Muzzle.Position) is { } missile)
        {
            // The power comes straight from the current tank's row. Neither standardDamage nor a
            // critical roll plays a part.
            missile.power = TankRow.Current.homingDamage;
            missile.speed = standardSpeed;
            missile.StartMove(target, desitnationTr);
            Reload();
        }

        CameraFollow.instance.CameraShake();
    }

    /// <summary>Marks a target for a while, then shells the place where it last stood.</summary>
    public void FireBarrage(Entity destinationTr)
    {
        if (!CanFire) return;

        StartSequence(Barrage(destinationTr));
        // Holds the gun through the whole marking time and the shelling. The ForceReload that ends
        // the sequence turns this into a timed block.
        isReloading = true;
    }

    public void FireLaser(float distance)
    {
        if (!CanFire || laserActive) return;

        PlayOnce(laserAudio);
        laserLoopAudio?.Play();
        laserActive = true;
        Show(laser, true);
    }

    public void StopLaser()
    {
        // Called by BurnPlayer once the beam has lasted its time. Clearing laserTime lets the next
        // beam burn its full duration, and ForceReload keeps that beam from starting at once.
        laserActive = false;
        Show(laser, false);
        laserTime = 0;
        ForceReload();
        laserLoopAudio?.Stop();
    }

    /// <summary>One step of the burst: a pause and the next barrel or, after its last shot, a full reload.</summary>
    public void Reload()
    {
        // With reloadActive off, nothing is counted or blocked here and the barrel does not
        // change; whoever calls the gun has to keep the time.
        if (!reloadActive) return;

        shootsToReload--;
        // With three shots in a row and two barrels, the shots leave barrels 0, 1 and 0. The first
        // two are each followed by rateOfFire; the third brings the count to 0, goes back to
        // barrel 0 and waits reloadTime.
        if (shootsToReload > 0)
        {
            Block(rateOfFire);
            currentCannon = (currentCannon + 1) % bulletStartPoints.Length;
            return;
        }

        shootsToReload = maxShootsInRow;
        currentCannon = 0;
        shootingStarted = false;
        ForceReload();
    }

    public void ForceReload()
    {
        if (!reloadActive) return;

        Show(flashParticle, false);
        Block(reloadTime);
    }

    /// <summary>Rolls for a critical hit, and gives the factor on the shell's power.</summary>
    public float CriticalDmg()
    {
        // A chance of 25 succeeds when the roll falls below 25, about one time in four. A chance
        // of 0 cannot succeed, since no roll is below 0.
        critical = Rng.Range(0f, 100f) < critChance;
        return critical ? critMult : 1;
    }

    public void BarrageLoop() => barrageAudio?.Play();

    public void StopBarrageLoop() => barrageAudio?.Stop();

    public void HideBarrageCircle2() => Show(barrageCircle2, false);

    void FireStraight(Vector3 position)
    {
        if (Global.multiplayer)
        {
            FireOnline(position);
            return;
        }

        if (MakeShell(LoadedShell, position) is not { } shell) return;

        shell.ammoType = ammoType;
        shell.ammoParams = ammoParams;
        // A homing missile shot straight at enemies gets the largest float as its power and skips
        // the critical roll.
        if (bulletType == BulletType.HomingMissile && target == BaseBullet.Target.Enemy) shell.power = float.MaxValue;
        else RollPower(shell);

        shell.speed = standardSpeed;
        // The turn has to come before StartMove, which sends the shell off with all its values in
        // place.
        if (PrefsManager.prefsContainer.useRecoil) shell.Entity.Rotate(0, Rng.Range(-angleRand, angleRand), 0);
        if (aoe) shell.aoe = true;
        shell.StartMove(target);
    }

    // Online the master makes the shell, so that every client sees the same one.
    void FireOnline(Vector3 position)
    {
        var match = MultiplayerGameplay.instance;
        // This must run before the calls below: CriticalDmg also sets the critical flag that they
        // pass on. Power and spread are rolled once here and travel as finished values.
        var power = standardDamage * CriticalDmg();
        var spread = Rng.Range(-angleRand, angleRand);
        if (Online.InRoom)
        {
            match.SendFire(multiId, multiTeamId, position, Muzzle.Rotation, power, standardSpeed, special, spread, critical,
                gunpowderMixAvailable, gunpowderMixRadius, gunpowderMixDmg, ammoType, ammoParams);
        }
        else
        {
            match.Fire(multiId, multiTeamId, position, Muzzle.Rotation, power, standardSpeed, special, spread, critical,
                gunpowderMixAvailable, gunpowderMixRadius, gunpowderMixDmg, ammoType, ammoParams, send: false);
        }
    }

    void LaunchAt(Template? template, Vector3 point)
    {
        if (MakeShell(template, Muzzle.Position) is not { } shell) return;

        RollPower(shell);
        shell.StartMove(target, point);
    }

    /// <summary>
    /// Gives a shell that is placed and turned but not yet moving; the caller sets its power and
    /// then calls StartMove. A null template gives null, which callers must check. Fired goes out
    /// here, while currentCannon still names the barrel in use.
    /// </summary>
    BaseBullet? MakeShell(Template? template, Vector3 position)
    {
        if (template == null) return null;

        var shell = World.Spawn(template, position, Muzzle.Rotation).Get<BaseBullet>();
        shell.special = special;
        Fired?.Invoke(currentCannon);
        return shell;
    }

    void RollPower(BaseBullet shell)
    {
        shell.power = standardDamage * CriticalDmg();
        shell.critical = critical;
    }

    IEnumerable<Wait> Barrage(Entity followed)
    {
        BarrageLoop();
        // The second value is a width, so 3 scatters the bombs up to 1.5 from the centre. Without
        // a second marker the scatter is 0.
        var radius = barrageCircle2.IsAlive() ? special[1] * 0.5f : 0;
        // The gun stays on mortar bombs after the barrage.
        bulletType = BulletType.MortarBomb;
        HangMarker(barrageCircle, followed);
        HangMarker(barrageCircle2, followed);
        yield return Wait.Seconds(special[0]);

        Show(barrageCircle, false);
        // The first marker returns to the turret's parent. The second is cut loose where it hangs,
        // so it keeps showing the place under fire when the target drives off.
        barrageCircle.OrNull()?.SetParent(tr.Parent, keepWorldPose: true);
        barrageCircle2.OrNull()?.SetParent(null, keepWorldPose: true);
        Show(barrageCircle2, true);
        // Read once, after the marking time. The bombs fall around this point even if the target
        // moves on, which is what lets it escape.
        var barrageEndPosition = followed.Position;
        while (!Gameplay.instance.IsPlaying()) yield return Wait.Frame;

        StopBarrageLoop();
        AudioManager.instance.BarrageShot();
        for (var bomb = 0; bomb < maxShootsInRow; bomb++)
        {
            Flash();
            LaunchAt(MortarBomb, Global.RandomCircle(barrageEndPosition, Rng.Range(0f, radius)));
            // Moves through the barrels and then stays on the last: with two barrels and four
            // bombs from barrel 0, they leave 0, 1, 1 and 1.
            currentCannon = Math.Min(currentCannon + 1, bulletStartPoints.Length - 1);
            yield return Wait.Seconds(rateOfFire);
        }

        // Leaves the second marker up for two seconds after the pause that follows the last bomb.
        After(2, HideBarrageCircle2);
        ForceReload();
    }

    static void HangMarker(Entity? marker, Entity followed)
    {
        if (!marker.IsAlive()) return;

        marker.SetParent(followed, keepWorldPose: true);
        // Set after the parent, so that the height counts from the target and not from the
        // marker's old place.
        marker.LocalPosition = new Vector3(0, BarrageMarkerHeight, 0);
        marker.Active = true;
    }

    void BurnPlayer()
    {
        var player = Gameplay.instance.player;
        // Damage is per second: 10 takes 0.2 in an update of 0.02 seconds, so the total does not
        // hang on the frame rate.
        var damage = standardDamage * Time.Delta;
        if (player.isAlive) player.AddDamage(damage, EnemyAI.DamageType.FRONT, false, false, []);

        // However long it burns, a beam that gets through the armor counts as one hit.
        if (player.armor < damage && Global.shotsTaken == 0) Global.shotsTaken = 1;

        laserTime += Time.Delta;
        if (laserTime > special[0]) StopLaser();
    }

    // Blocks are never cancelled: each one frees the gun when its own time is up.
    void Block(float seconds)
    {
        isReloading = true;
        After(seconds, Unblock);
    }

    void Unblock() => isReloading = false;

    void PlayShotSound()
    {
        if (target != BaseBullet.Target.Enemy)
        {
            if (AudioManager.instance.ShotLimited()) PlayOnce(shotAudio);
        }
        else if (PrefsManager.prefsContainer.currentTank == RailgunModel)
        {
            AudioManager.instance.Railgun();
        }
        else
        {
            PlayOnce(shotAudio);
        }
    }

    void Flash(bool withParticles = true)
    {
        // There may be fewer flash points than muzzles; a barrel without one fires with no spawned
        // flash.
        if (flashPrefab != null && currentCannon < flashPoints.Length)
        {
            var point = flashPoints[currentCannon];
            World.Spawn(flashPrefab, point.Position, point.Rotation).Destroy(FlashSeconds);
        }

        // The particle stays on through the burst, until ForceReload hides it.
        if (withParticles) Show(flashParticle, true);
    }

    static void PlayOnce(AudioSource? source)
    {
        if (source?.Clip is { } clip) source.PlayOneShot(clip);
    }

    static void Show(Entity? part, bool shown)
    {
        if (part.IsAlive()) part.Active = shown;
    }
}
