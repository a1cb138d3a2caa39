/*
 * Adds its reward to the battle's total when taken, and otherwise blinks for the last blinkingTime
 * seconds of its lifetime before it is removed.
 */
namespace Sentrix;

/// <summary>The silver that an enemy drops. Left lying, it blinks and is lost.</summary>
public sealed class Coin : Loot
{
    public required MeshRenderer meshRenderer;
    public int reward;
    public float blinkingTime = 2;
    public float blinkingSpeed = 2;

    public float lifetime => DataGlobal.globalValues.collectibleDestroyTime;

    public void SetReward(int coinReward)
    {
        reward = coinReward;
        floating.textMesh.Value = $"+ {reward} $";
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartSequence(Blink());
        After(lifetime, Expire);
    }

    protected override void Grant()
    {
        Global.tanksReward += reward;
        AudioManager.instance.CoinCollect();
    }

    IEnumerable<Wait> Blink()
    {
        yield return Wait.Seconds(lifetime - blinkingTime);
        while (true)
        {
            meshRenderer.Enabled = !meshRenderer.Enabled;
            // Half a blink: at speed 2 the mesh toggles every 0.25 seconds, which makes two full
            // blinks a second.
            yield return Wait.Seconds(1 / blinkingSpeed / 2);
        }
    }

    void Expire()
    {
        // A collected coin is left alone, because the vanish sequence is already shrinking it and
        // destroys it at the end.
        if (!collected)
            Entity.Destroy();
    }
}
