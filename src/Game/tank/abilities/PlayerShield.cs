/*
 * StartEnableShield is the entry for the player and the computer player alike; in a room it sends
 * the stats to all copies, otherwise it raises the shield directly. EnableShield fills the hit
 * counter and starts the timer, and from then on whichever comes first, the timer or the last
 * TakeHit, leads to DisableShield. While shieldActive is set, OnUpdate spins the bubble and hands
 * out the repair.
 */
namespace Sentrix;

/// <summary>A bubble that absorbs a number of hits and repairs the tank while it stands.</summary>
public sealed class PlayerShield : ItemAbility
{
    const float SpinDegreesPerSecond = 250;

    public required Entity shield;
    public bool shieldAvailable;
    public bool shieldActive;
    public int multiId;
    public float cooldown;
    public float duration;
    public int hits;
    public int currentHits;

    /// <summary>The share of the tank's full life that it regains each second.</summary>
    public float regen;

    protected override bool IsAvailable => shieldAvailable;

    protected override void OnWake()
    {
        base.OnWake();
        aiActivateDistance = FirebaseRemote.instance.ShieldAITriggerSize();
        pv?.Register(nameof(EnableShieldRPC), NetSender.Owner, EnableShieldRPC);

        // The master or the owner, whichever counts the last hit, drops the shield: the owner's copy times it by its own clock.
        pv?.Register(nameof(DisableShield), NetSender.Master | NetSender.Owner, DisableShield);
    }

    protected override void OnUpdate()
    {
        // A frame without elapsed time would only produce a zero turn and, on the master, a
        // pointless repair message.
        if (!shieldActive || Time.Delta <= 0) return;

        shield.Rotate(0, SpinDegreesPerSecond * Time.Delta, 0);
        if (regen <= 0) return;

        // With regen 0.05, a full life of 200 and a frame of 0.02 seconds this gives 0.2 life.
        var repair = regen * tankController.maxLifes * Time.Delta;
        if (!Online.InRoom) tankController.AddLife(repair);
        else if (Services.Multiplayer.IsMaster) MultiplayerGameplay.instance.SendLifeRegen(multiId, repair);
    }

    public void SetStats(float setCooldown, float setDuration, int setHits, float setRegen)
    {
        cooldown = setCooldown;
        duration = setDuration;
        hits = setHits;
        regen = setRegen;
    }

    public void StartEnableShield()
    {
        if (!IsReady) return;

        if (Online.InRoom) pv?.Call(nameof(EnableShieldRPC), NetTarget.All, tankController.multiId, cooldown, duration, hits, regen);
        else EnableShield();
        StartSharedCooldown(cooldown);
    }

    public void EnableShieldRPC(int setMultiId, float setCooldown, float setDuration, int setHits, float setRegen)
    {
        // A shield repairs its own tank and no other.
        if (setMultiId != tankController.multiId) return;

        multiId = setMultiId;
        SetStats(setCooldown, setDuration, setHits, setRegen);
        EnableShield();
    }

    public void EnableShield()
    {
        AudioManager.instance.StartShield();
        shield.Active = true;
        shieldActive = true;
        // The counter is refilled on each activation, so SetStats must have run before, as it does
        // in EnableShieldRPC.
        currentHits = hits;
        // Each copy runs this timer for itself, so running out of time needs no message.
        After(duration, DisableShield);
    }

    public void DisableShield()
    {
        // The timer and the last hit can both arrive here, and the later one must not stop the
        // sound a second time.
        if (!shieldActive) return;

        AudioManager.instance.StopShield();
        shield.Active = false;
        shieldActive = false;
    }

    public void DisableShieldRPC() => DisableShield();

    public void TakeHit()
    {
        // With 3 hits the counter goes 2, 1, 0 and the third hit drops the shield. If hits is 0,
        // the first one already does.
        currentHits--;
        if (currentHits > 0) return;

        if (Online.InRoom) pv?.Call(nameof(DisableShield), NetTarget.All);
        else DisableShield();
    }

    protected override void DecideAsComputerPlayer()
    {
        // This tank counts as one, so 2 means company. The count is taken before the shell search
        // refills the same list.
        if (TanksNearby() >= 2 || IsHostileShellNearby()) StartEnableShield();
    }

    bool IsHostileShellNearby()
    {
        foreach (var volume in Nearby(GameLayers.EnemyBullet))
        {
            // Shells of the tank's own team are passed over, as are volumes that carry no
            // StandardMultiAmmo.
            if (volume.Entity.Find<StandardMultiAmmo>() is { } shell && shell.multiTeamId != tankController.multiTeam) return true;
        }

        return false;
    }
}
