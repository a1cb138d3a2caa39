/*
 * Spawns enemies at its own position throughout a single-player survival battle. GenerateList
 * fills the bag, Generate counts the seconds of play, and SpawnNext takes out one random entry and
 * refills the bag once it is empty. The stage's types and ratios must yield at least one entry,
 * since SpawnNext draws without looking.
 */
namespace Sentrix;

/// <summary>A survival spawn point. It draws its tanks from a bag, so that every round of the bag has the stage's mix.</summary>
public sealed class EnemyGenerator : Component
{
    public float enemyCheckSize;
    public int[] enemyTypes = [];
    public int[] enemyChance = [];
    public List<int> enemyList = [];
    public float enemyMulti;
    public int currentEnemy;

    static DataStages.Stage Stage => DataStages.stage[Global.currentStage];

    public void GenerateList()
    {
        // The share of 100 that one entry stands for: a loop of 10 gives 10, and a loop of 30
        // gives 3.33, cut to 3. The clamp keeps it between 1 and 100, so the division below never
        // meets a zero.
        enemyMulti = MathF.Truncate(100 / Math.Clamp(enemyCheckSize, 1, 100));
        foreach (var (type, chance) in enemyTypes.Zip(enemyChance))
        {
            // Part entries round up: a chance of 25 with a share of 10 gives 3 entries, so a bag
            // can hold more than surviveLoop.
            for (var entry = 0; entry < chance / enemyMulti; entry++)
                enemyList.Add(type);
        }
    }

    protected override void OnStart()
    {
        if (Global.multiplayer) return;

        enemyCheckSize = Stage.surviveLoop;
        enemyTypes = StageText.Integers(Stage.surviveIds);
        enemyChance = StageText.Integers(Stage.surviveRatio);
        GenerateList();
        StartSequence(Generate(), nameof(Generate));
    }

    IEnumerable<Wait> Generate()
    {
        var waitTime = 0f;
        while (true)
        {
            // Holds the count until the battle is being played, so a pause brings no spawn nearer.
            while (!Gameplay.instance.IsAlive() || !Gameplay.instance.IsPlaying())
                yield return Wait.Frame;

            yield return Wait.Seconds(1);
            waitTime++;
            // Checked once a second, so a frequency that is not whole waits for the next full
            // second.
            if (waitTime >= Stage.surviveFrequency)
            {
                waitTime = 0;
                SpawnNext();
            }

            yield return Wait.Frame;
        }
    }

    void SpawnNext()
    {
        var place = Entity.Position;
        currentEnemy = Rng.Range(0, enemyList.Count);
        Gameplay.instance.map.InstantiateEnemy(enemyList[currentEnemy], place.X, place.Y, place.Z);
        enemyList.RemoveAt(currentEnemy);
        if (enemyList.Count == 0)
            GenerateList();
    }
}
