/*
 * Init must be called once; after that the class keeps itself going, since each shot starts the
 * next ReloadRockets sequence. A shot detaches the loaded pack, plays its climb and deals targets
 * to its rockets, which then fly, fall and explode by themselves.
 */
namespace Sentrix;

/// <summary>The rocket salvo: a pack that rises from the tank and drops one rocket on each enemy on screen.</summary>
public sealed class PlayersPremiumRocket : Component
{
    public const string LaunchClip = "RocketAnim";

    public required Entity rocketSpawnPlace;
    public required Template rocketPrefab;
    public bool rocketsReady;

    readonly List<Entity> rocketTargetList = [];
    PremiumRocket[] premiumRocket = [];
    Entity? currentRocket;
    ClipPlayer? anim;

    /// <summary>Starts loading the first pack.</summary>
    public void Init() => StartSequence(ReloadRockets());

    public void ShootRocket()
    {
        rocketTargetList.Clear();
        // Copied, because dealing the targets removes entries and the indicator's own list must
        // keep them.
        rocketTargetList.AddRange(ObjectsIndicator.instance.enemysOnScreen);
        if (!rocketsReady || rocketTargetList.Count == 0 || currentRocket == null) return;

        currentRocket.SetParent(null, keepWorldPose: true);
        anim?.Play(LaunchClip);
        rocketsReady = false;
        LateShootRocket();
        After(PremiumRocket.ClimbSeconds, StopAnim);
        // Targeted rockets leave the pack after at most 1 + 4 = 5 seconds, so at 10 it no longer
        // holds them.
        currentRocket.Destroy(PremiumRocket.StraySeconds);
        StartSequence(ReloadRockets());
    }

    /// <summary>Deals the targets out, one to a rocket, for as long as they last.</summary>
    public void LateShootRocket()
    {
        foreach (var rocket in premiumRocket)
        {
            // With 4 rockets and 2 enemies, two rockets get different targets and two fly off as
            // strays. Surplus enemies are simply left out.
            if (rocketTargetList.Count == 0)
            {
                rocket.StartFly();
                continue;
            }

            var pick = Rng.Range(0, rocketTargetList.Count);
            rocket.StartFly(rocketTargetList[pick]);
            rocketTargetList.RemoveAt(pick);
        }
    }

    public void StopAnim() => anim.OrNull()?.Stop();

    public IEnumerable<Wait> ReloadRockets()
    {
        // What follows runs only after this wait, so LateShootRocket still works on the old pack's
        // rockets.
        yield return Wait.Seconds(TankRow.Current.rocketCooldown - UpgradesController.rocketCooldown);

        currentRocket = rocketPrefab();
        currentRocket.SetParent(rocketSpawnPlace, keepWorldPose: false);
        premiumRocket = [.. currentRocket.FindAllInChildren<PremiumRocket>()];
        anim = currentRocket.FindInChildren<ClipPlayer>();
        rocketsReady = true;
    }
}
