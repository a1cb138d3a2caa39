/*
 * SpawnMine lays one mine behind the shared readiness check and counts the magazine down. Lay then
 * either sends the mine's values to the room or spawns it locally. The computer player uses the
 * same path, held back by its own delay between mines.
 */
namespace Sentrix;

/// <summary>The mine layer. Only the last mine of a magazine starts the shared cooldown.</summary>
public sealed class TankMine : ItemAbility
{
    public required Template minePrefab;
    public bool mineAvailable;
    public int mineMag;
    public int currentMineMag;
    public float mineDuration;
    public float mineCooldown;

    /// <summary>A factor of the gun's damage.</summary>
    public float mineDamage;
    public float mineTriggerTime;
    public float mineTriggerRadius;
    public float mineBlastRadius;
    public float aiMinMineDelay = 2;

    float lastMineTime;

    protected override bool IsAvailable => mineAvailable;

    protected override void OnWake()
    {
        base.OnWake();
        aiActivateDistance = FirebaseRemote.instance.MineAITriggerSize();
    }

    public void SpawnMine()
    {
        if (!IsReady) return;

        // The damage is fixed at laying time: a factor of 0.5 and a gun damage of 40 give 20.
        Lay(Entity.Position with { Y = -1 }, mineDamage * tankController.cannon.standardDamage);
        currentMineMag--;
        // A magazine of 3 goes 2, 1, 0; the third mine starts the cooldown and refills the
        // magazine at once, so the counter updated below already shows 3.
        if (currentMineMag <= 0)
        {
            StartSharedCooldown(mineCooldown);
            // Takes the length from the controller, after the cooldown has started, because
            // mineCooldown does not include the coolant factor.
            if (IsOnPlayersTank) GameButtonEvents.instance.homing.ButtonLock(tankController.activeSkillCooldown);
            currentMineMag = mineMag;
        }

        Gameplay.instance.UpdateButtonsCounter();
        lastMineTime = Time.Now;
    }

    protected override void DecideAsComputerPlayer()
    {
        // The cheap time test comes first and spares the physics query. Two tanks means at least
        // one besides this one.
        if (Time.Now - lastMineTime > aiMinMineDelay && TanksNearby() >= 2) SpawnMine();
    }

    void Lay(Vector3 position, float damage)
    {
        var owner = tankController.multiId;
        if (Online.InRoom)
        {
            MultiplayerGameplay.instance.SendMineFire(
                position, Quaternion.Identity, owner, mineDuration, damage, mineTriggerTime, mineTriggerRadius, mineBlastRadius);
        }
        else
        {
            var mine = World.Spawn(minePrefab, position, Quaternion.Identity).Get<Mine>();
            mine.Spawn(owner, mineDuration, damage, mineTriggerTime, mineTriggerRadius, mineBlastRadius);
        }
    }
}
