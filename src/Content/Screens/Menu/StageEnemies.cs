namespace Sentrix.Content;

/// <summary>The kinds of enemy a stage sends, as the menus show them.</summary>
static class StageEnemies
{
    /// <summary>The commonest kinds first. Those that only come in waves have no count.</summary>
    public static List<KeyValuePair<EnemyAI.TankType, int>> Of(DataStages.Stage stage)
    {
        var placed = stage.enemy.SelectMany(entry => Kinds(entry).Take(1)).CountBy(kind => kind).OrderByDescending(kind => kind.Value);
        var waves = Kinds(stage.surviveIds).Select(kind => KeyValuePair.Create(kind, 0));
        return [.. placed.Concat(waves).DistinctBy(kind => kind.Key)];

        static IEnumerable<EnemyAI.TankType> Kinds(string cell) => cell.Split(';')
            .Select(id => (EnemyAI.TankType)(int.TryParse(id, out var number) ? number - 1 : -1)).Where(Enum.IsDefined);
    }
}
