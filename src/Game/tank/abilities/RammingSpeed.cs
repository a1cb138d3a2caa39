/*
 * This class holds the state of the burst and its effect object; it neither moves the tank nor
 * deals the blow itself. StartRamming shares the stats with all copies in a room, or applies them
 * directly outside one, and each copy then times the end. CurrentSpeedMod turns the active flag
 * into a speed factor.
 */
namespace Sentrix;

/// <summary>A burst of speed that ends in a heavy blow to whatever the tank meets head-on.</summary>
public sealed class RammingSpeed : ItemAbility
{
    public required Entity fxObj;
    public bool available;
    public bool active;
    public float cooldown;
    public float duration;
    public float speedBoost;
    public float damage;

    protected override bool IsAvailable => available;

    protected override void OnWake()
    {
        base.OnWake();
        aiActivateDistance = FirebaseRemote.instance.RammingAITriggerSize();
        pv?.Register(nameof(StartRammingRPC), NetSender.Owner, StartRammingRPC);
        pv?.Register(nameof(StopRammingRPC), NetSender.Master, StopRammingRPC);
    }

    public void SetStats(float setCooldown, float setDuration, float setSpeedBoost, float setDamage)
    {
        cooldown = setCooldown;
        duration = setDuration;
        speedBoost = setSpeedBoost;
        damage = setDamage;
    }

    public void StartRamming()
    {
        if (!IsReady) return;

        if (Online.InRoom) pv?.Call(nameof(StartRammingRPC), NetTarget.All, cooldown, duration, speedBoost, damage);
        else StartRammingRPC(cooldown, duration, speedBoost, damage);
        StartSharedCooldown(cooldown);
    }

    public void StartRammingRPC(float setCooldown, float setDuration, float setSpeedBoost, float setDamage)
    {
        SetStats(setCooldown, setDuration, setSpeedBoost, setDamage);
        active = true;
        // Runs on each copy, so the burst also ends where the master's stop message comes late.
        After(duration, StopRamming);
        fxObj.Active = true;
    }

    public void StopRamming()
    {
        // The master tells everyone, while the other copies stop only themselves. Being stopped
        // twice is harmless, as StopRammingRPC just clears two flags.
        if (Online.InRoom && Services.Multiplayer.IsMaster) pv?.Call(nameof(StopRammingRPC), NetTarget.All);
        else StopRammingRPC();
    }

    public void StopRammingRPC()
    {
        active = false;
        fxObj.Active = false;
    }

    /// <summary>
    /// 1 is the neutral factor, so a caller can multiply by this at any time.
    /// </summary>
    public float CurrentSpeedMod() => active ? speedBoost : 1;

    protected override void DecideAsComputerPlayer()
    {
        if (TanksNearby() >= 2) StartRamming();
    }
}
