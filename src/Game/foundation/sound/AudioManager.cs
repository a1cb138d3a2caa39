/*
 * Turns game events into playback on a shared set of sources, reached through the static instance
 * that is set on waking and kept across scene loads. At start the gameplay channel is muted, while
 * a sequence waits for the save before it applies the player's sound and music switches. Two
 * budgets, spent by the shot, bounce and hit queries and paid back in OnUpdate, only answer
 * whether a sound is allowed; the caller plays it. The theme fades out in a sequence that shares
 * themeVolume with PlayMainTheme, so a fade can be broken off with the volume restored.
 */
namespace Sentrix;

/// <summary>Plays the game's shared sounds and music, and holds the models that tanks and shells copy their own sources from.</summary>
public sealed class AudioManager : Component
{
    /// <summary>
    /// These three strings are passed to mainAudioMixer as parameter names, so they must match the
    /// names the mixer knows.
    /// </summary>
    public const string GameplayVolume = "GameplayVolume";
    public const string SoundVolume = "SoundVolume";
    public const string MusicVolume = "MusicVolume";

    const float OnDecibels = 0;
    /// <summary>
    /// At -80 dB the amplitude is a ten-thousandth of full, which is as good as silent, while 0 dB
    /// leaves the signal unchanged.
    /// </summary>
    const float OffDecibels = -80;
    /// <summary>
    /// Volume lost per fade step. With a step each 0.1 seconds, a theme at volume 0.5 takes about
    /// five steps, or half a second.
    /// </summary>
    const float FadeStep = 0.1f;
    const float FadeStepSeconds = 0.1f;
    const float BoxDelay = 0.5f;
    const float TankUpDelay = 1.2f;

    public required AudioSource click;
    public required AudioSource bellClick;
    public required AudioSource coins;
    public required AudioSource shot;
    public required AudioSource shotBounce;
    public required AudioSource shotHit;
    public required AudioSource shotHitEnemy;
    public required AudioSource railGun;
    public required AudioSource playerExplosion;
    public required AudioSource barrelExplosion;
    public required AudioSource collision;
    public required AudioSource collisionLoop;
    public required AudioSource collisionHeavy;
    public required AudioSource homingStart;
    public required AudioSource homingFlying;
    public required AudioSource emp;
    public required AudioSource rifleEnd;
    public required AudioSource rifleLoop;
    public required AudioSource shieldStart;
    public required AudioSource shieldEnd;
    public required AudioSource shieldHit;
    public required AudioSource premiumRocket1;
    public required AudioSource premiumRocket2;
    public required AudioSource plane;
    public required AudioSource box;
    public required AudioSource itemCollect;
    public required AudioSource coinCollect;
    public required AudioSource resultExp;
    public required AudioSource resultObjectives;
    public required AudioSource resultReward;
    public required AudioSource resultCoinCount;
    public required AudioSource resultExpCount;
    public required AudioSource resultLevelUp;
    public required AudioSource resultLose;
    public required AudioSource resultWin;
    public required AudioSource targettingLoop;
    public required AudioSource targettingLock;
    public required AudioSource droneLoop;
    public required AudioSource laserLoop;
    public required AudioSource laserShot;
    public required AudioSource tankGoing;
    public required AudioSource tankGoingLoop;
    public required AudioSource tankStandLoop;
    public AudioSource? musicTheme;
    public required AudioSource resultMusicWin;
    public required AudioSource resultMusicLose;
    public required AudioSource ambientDesert;
    public required AudioSource ambientSnow;
    public required AudioSource ambientForest;
    public required AudioSource noCashClick;
    public required AudioSource crewClick;
    public required AudioSource winAnim;
    public required AudioSource looseAnim;
    public required AudioSource startTankUp;
    public required AudioMixer mainAudioMixer;

    /// <summary>Which of the two launch sounds the next rocket takes.</summary>
    public int premiumRocketNum;

    // Two budgets keep a big fight from turning into a roar: every sound spends a little, and time pays it back.
    public float shotSoundLimit = 3;
    /// <summary>
    /// Holds what has been spent so far, not a limit: it rises by shotLimitAdd per allowed shot and
    /// is compared with shotSoundLimit.
    /// </summary>
    public float shotCurrentLimit;
    public float shotLimitAdd = 0.2f;
    /// <summary>
    /// Bounces and hits draw on this one budget, so a burst of either also silences the other.
    /// </summary>
    public float bulletSoundLimit = 3;
    public float bulletCurrentLimit;
    public float bulletLimitAdd = 0.2f;

    /// <summary>The theme's volume from before the running fade; null while there is none.</summary>
    float? themeVolume;

    /// <summary>
    /// The getter can yield null despite its type, for instance before OnWake has run, so code that
    /// may come early has to check.
    /// </summary>
    public static AudioManager instance { get => field.OrNull()!; set; }

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        StartSequence(WaitForPrefs(), nameof(WaitForPrefs));
        // Gameplay sounds stay muted from here until a caller switches them on with
        // SetGameplay(true).
        SetGameplay(false);
    }

    protected override void OnUpdate()
    {
        // One unit is paid back per second, so at a cost of 0.2 a steady stream settles at about
        // five sounds a second. The last payment may leave the value slightly below zero, by less
        // than one frame's time.
        if (shotCurrentLimit > 0) shotCurrentLimit -= Time.Delta;
        if (bulletCurrentLimit > 0) bulletCurrentLimit -= Time.Delta;
    }

    public void SetGameplay(bool setEnabled) => Switch(GameplayVolume, setEnabled);

    public void SetSounds(bool setEnabled) => Switch(SoundVolume, setEnabled);

    public void SetMusic(bool setEnabled) => Switch(MusicVolume, setEnabled);

    /// <summary>Whether a gun may be heard firing now. Asking spends budget.</summary>
    public bool ShotLimited() => Spend(ref shotCurrentLimit, shotLimitAdd, shotSoundLimit);

    /// <summary>Whether a shell may be heard bouncing now. Asking spends budget.</summary>
    public bool ShotBounce() => Spend(ref bulletCurrentLimit, bulletLimitAdd, bulletSoundLimit);

    /// <summary>Whether a shell may be heard hitting now. Asking spends budget.</summary>
    public bool ShotHit() => Spend(ref bulletCurrentLimit, bulletLimitAdd, bulletSoundLimit);

    public void Click() => click.Play();

    public void BellClick() => bellClick.PlayOneShot();

    public void Coins() => coins.PlayOneShot();

    public void NoCashClik()
    {
        // The ordinary click is cut off first, so that the refusal is heard in its place and not
        // on top of it.
        click.Stop();
        noCashClick.PlayOneShot();
    }

    public void CrewClick() => crewClick.PlayOneShot();

    public void Railgun() => railGun.PlayOneShot();

    /// <summary>
    /// Borrows the target lock sound; there is no separate source for a barrage.
    /// </summary>
    public void BarrageShot() => targettingLock.PlayOneShot();

    public void PlayerTankExplosion() => playerExplosion.PlayOneShot();

    public void StartCollision()
    {
        collision.PlayOneShot();
        // The loop runs on until StopCollision; nothing else in this class ends it, so each start
        // needs its matching stop.
        collisionLoop.Play();
    }

    public void StopCollision() => collisionLoop.Stop();

    public void HeavyCollision() => collisionHeavy.PlayOneShot();

    public void HomingMissile()
    {
        homingStart.PlayOneShot();
        homingFlying.PlayOneShot();
    }

    public void Emp() => emp.PlayOneShot();

    public void StartSideRifle() => rifleLoop.Play();

    public void StopSideRifle()
    {
        // The loop has to end before the closing sound, or the rifle would still seem to fire
        // behind it.
        rifleLoop.Stop();
        rifleEnd.PlayOneShot();
    }

    public void StartShield() => shieldStart.PlayOneShot();

    public void StopShield() => shieldEnd.PlayOneShot();

    public void ShieldHit() => shieldHit.PlayOneShot();

    public void SupplyDrop()
    {
        plane.PlayOneShot();
        box.PlayDelayed(BoxDelay);
    }

    public void SupplyDropCollect() => itemCollect.PlayOneShot();

    public void CoinCollect() => coinCollect.PlayOneShot();

    public void Exp() => resultExp.PlayOneShot();

    public void Objectives() => resultObjectives.PlayOneShot();

    public void Reward() => resultReward.PlayOneShot();

    public void AddCoins() => resultCoinCount.Play();

    public void StopAddCoins() => resultCoinCount.Stop();

    public void AddExp() => resultExpCount.Play();

    public void StopAddExp() => resultExpCount.Stop();

    public void LevelUp() => resultLevelUp.PlayOneShot();

    public void Win()
    {
        resultWin.PlayOneShot();
        resultMusicWin.Play();
    }

    public void Lose()
    {
        resultLose.PlayOneShot();
        resultMusicLose.Play();
    }

    public void WinAnim() => winAnim.Play();

    public void LooseAnim() => looseAnim.Play();

    public void AmbientSnow() => ambientSnow.Play();

    public void AmbientDesert() => ambientDesert.Play();

    public void AmbientForest() => ambientForest.Play();

    public void StopAmbient()
    {
        ambientDesert.Stop();
        ambientSnow.Stop();
        ambientForest.Stop();
    }

    /// <summary>
    /// Narrower than its name: it ends the result music and the ambience, while the collision and
    /// rifle loops are left to their own stop methods.
    /// </summary>
    public void StopGameplaySounds()
    {
        resultMusicWin.Stop();
        resultMusicLose.Stop();
        StopAmbient();
    }

    public void StartTankUp()
    {
        // Stopping first lets a repeated call start over with the full delay instead of leaving
        // the earlier run playing.
        startTankUp.Stop();
        startTankUp.PlayDelayed(TankUpDelay);
    }

    public void PlayMainTheme()
    {
        if (musicTheme is null) return;

        // A fade still running would go on lowering the volume and then stop the theme just
        // started, so it is ended and the volume put back before playing.
        EndFade(musicTheme);
        musicTheme.Play();
    }

    public void StopMainTheme()
    {
        // A second fade would take the half-faded volume for the theme's own.
        if (musicTheme is not null && themeVolume is null) StartSequence(MainThemeFadeOut(musicTheme), nameof(MainThemeFadeOut));
    }

    /// <summary>Makes <paramref name="destSource"/> sound like one of the manager's sources, without playing it.</summary>
    public void SoundCopy(AudioSource destSource, AudioSource basicSource)
    {
        // The settings are copied once; later changes to the model do not reach the destination,
        // which needs another call.
        destSource.Volume = basicSource.Volume;
        destSource.SpatialBlend = basicSource.SpatialBlend;
        destSource.Clip = basicSource.Clip;
        // A model without a mixer group leaves the destination's own group in place, unlike the
        // other settings, which are overwritten regardless.
        destSource.Group = basicSource.Group ?? destSource.Group;
        destSource.DopplerLevel = basicSource.DopplerLevel;
        destSource.Spread = basicSource.Spread;
        destSource.RolloffMode = basicSource.RolloffMode;
        destSource.MinDistance = basicSource.MinDistance;
        destSource.MaxDistance = basicSource.MaxDistance;
        destSource.PlayOnEnable = basicSource.PlayOnEnable;
        destSource.Loop = basicSource.Loop;
    }

    /// <summary>
    /// Runs once per manager, so a switch changed later in the settings has to be passed to
    /// SetSounds or SetMusic by whoever changes it.
    /// </summary>
    IEnumerable<Wait> WaitForPrefs()
    {
        while (!PrefsManager.instance.IsAlive() || !PrefsManager.instance.prefsLoaded) yield return Wait.Frame;

        // Loading replaces the record before it sets prefsLoaded, so these are the player's values
        // and not the defaults of a fresh container.
        SetSounds(PrefsManager.prefsContainer.sound_enabled);
        SetMusic(PrefsManager.prefsContainer.music_enabled);
    }

    IEnumerable<Wait> MainThemeFadeOut(AudioSource theme)
    {
        // Must be noted before the first step. A non-null value also marks the fade as running,
        // which is what StopMainTheme and EndFade test.
        themeVolume = theme.Volume;
        while (theme.Volume > 0)
        {
            theme.Volume -= FadeStep;
            yield return Wait.Seconds(FadeStepSeconds);
        }

        // The theme is stopped before its volume is restored; the other way round it would jump
        // back to full loudness for a moment.
        theme.Stop();
        EndFade(theme);
    }

    /// <summary>
    /// Serves both the fade that has run out and the one PlayMainTheme interrupts; without a fade
    /// it does nothing, so it can be called at any time.
    /// </summary>
    void EndFade(AudioSource theme)
    {
        if (themeVolume is not { } volume) return;

        theme.Volume = volume;
        themeVolume = null;
        // Finds the sequence by the name StopMainTheme started it under, so both must use the same
        // one. When the fade itself gets here, it has no work left.
        StopSequence(nameof(MainThemeFadeOut));
    }

    /// <summary>
    /// Knows only full and silent, so any level set on the parameter in between is overwritten.
    /// </summary>
    void Switch(string parameter, bool on) => mainAudioMixer.SetVolume(parameter, on ? OnDecibels : OffDecibels);

    /// <summary>
    /// Works on the caller's own counter through ref, which lets both budgets share the rule. With
    /// a cost of 0.2 and a limit of 3, about fifteen sounds pass in a single burst before refusals
    /// begin.
    /// </summary>
    static bool Spend(ref float spent, float cost, float limit)
    {
        // A refused request costs nothing, so constant asking does not delay recovery. The check
        // comes before the cost is added, so the counter can end above the limit, but by no more
        // than one cost.
        if (spent >= limit) return false;

        spent += cost;
        return true;
    }
}
