using System.Globalization;

namespace Sentrix;

/// <summary>Writes the checkpoint that the player buys on a pad, and reads it when the stage is resumed.</summary>
public sealed class CheckpointController : Component
{
    // One line: pad; x; z; the fourteen boosts; then the id of each enemy.
    const int FirstBoostField = 3;
    const int FirstEnemyField = 17;

    public required CheckpointBlock[] checkpoint;
    public int activeId;
    public Vector3 checkpointPosition;
    public string[] data = [];
    public string filePath = "";

    int[] savedEnemies = [];

    public static CheckpointController instance { get => field.OrNull()!; set; }

    /// <summary>World x and z of the loaded checkpoint.</summary>
    public Vector2 SavedPosition { get; private set; }

    static bool[] Marks => PrefsManager.prefsContainer.checkpoint;

    public bool ContainsEnemy(int enemyId) => savedEnemies.Contains(enemyId);

    /// <summary>False, with any earlier checkpoint left as it was, when the disk refuses the file.</summary>
    public bool Save()
    {
        object[] fields =
        [
            activeId, (int)MathF.Round(checkpointPosition.X), (int)MathF.Round(checkpointPosition.Z),
            Boosts.speed, Boosts.dps, Boosts.rof, Boosts.healthReg, Boosts.health, Boosts.armor, Boosts.goldMagnet, Boosts.supplyDrop,
            Boosts.enemyWeaknessDps, Boosts.enemyWeaknessHp, Boosts.stealth, Boosts.moreXp, Boosts.moreGold, Boosts.healthDrain,
            .. Gameplay.instance.enemys.Select(enemy => enemy.id),
        ];
        var line = string.Join(';', fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));
        if (!TryOnDisk(() => AtomicFile.Write(filePath, line)))
            return false;

        foreach (var pad in checkpoint)
            pad.SetActive(pad.id == activeId);

        Array.Clear(Marks);
        Marks[Global.currentStage] = true;
        PrefsManager.instance.SavePrefs();
        return true;
    }

    public void Load()
    {
        data = File.ReadAllText(filePath).Split(';');
        if (data.Length < FirstEnemyField || Integer(data[0]) is var pad && (pad < 0 || pad >= checkpoint.Length))
            throw new FormatException("The checkpoint does not fit this stage.");

        SavedPosition = new Vector2(Integer(data[1]), Integer(data[2]));
        savedEnemies = Array.ConvertAll(data[FirstEnemyField..], Integer);

        var next = FirstBoostField;
        float Number() => float.Parse(data[next++], CultureInfo.InvariantCulture);
        bool Flag() => bool.Parse(data[next++]);

        Boosts.speed = Number();
        Boosts.dps = Number();
        Boosts.rof = Number();
        Boosts.healthReg = Number();
        Boosts.health = Number();
        Boosts.armor = Number();
        Boosts.goldMagnet = Flag();
        Boosts.supplyDrop = Flag();
        Boosts.enemyWeaknessDps = Number();
        Boosts.enemyWeaknessHp = Number();
        Boosts.stealth = Flag();
        Boosts.moreXp = Number();
        Boosts.moreGold = Number();
        Boosts.healthDrain = Number();
    }

    protected override void OnWake()
    {
        instance = this;
        filePath = Path.Combine(App.DataFolder, $"Checkpoint{Global.currentStage}.txt");

        // A checkpoint that cannot be resumed gives way to an ordinary start.
        var marked = Marks.ElementAtOrDefault(Global.currentStage);
        Global.checkpoint = Global.checkpoint && marked && TryLoad();
        if (marked && !Global.checkpoint && !Global.multiplayer)
            Discard();

        foreach (var (index, pad) in checkpoint.Index())
            pad.id = index;

        if (Global.checkpoint)
            checkpoint[Integer(data[0])].SetActive(true);
    }

    bool TryLoad()
    {
        try
        {
            Load();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            Log.Warning($"The checkpoint cannot be resumed: {error.Message}");
            return false;
        }
    }

    void Discard()
    {
        Marks[Global.currentStage] = false;
        PrefsManager.instance.SavePrefs();

        // A file that stays behind does no harm, for without its mark it is never read; but a mark without its file would offer a
        // checkpoint that cannot be resumed. So the mark leaves the disk first, as a mission's saves wait until it is over.
        if (Initializer.initLoaderReady && PrefsManager.instance.prefsLoaded)
        {
            PrefsManager.instance.QuickSavePrefs();
            Prefs.WaitForWrites();
        }

        TryOnDisk(() => File.Delete(filePath));
    }

    static bool TryOnDisk(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            Log.Warning($"The checkpoint file cannot be changed: {error.Message}");
            return false;
        }
    }

    static int Integer(string field) => int.Parse(field, CultureInfo.InvariantCulture);
}
