namespace Sentrix;

/// <summary>Fills the results' ranking: whoever dropped out last stands highest.</summary>
public sealed class OnlineRanking : Component
{
    public required ResultsMpPlayer[] rows;

    protected override void OnEnable()
    {
        var match = MultiplayerGameplay.instance;
        var names = match?.multiplayerResults ?? [];
        foreach (var (index, row) in rows.Index())
        {
            // The player is found by their place, as two players can have one name.
            row.Entity.Active = index < names.Count;
            if (index < names.Count)
                row.SetPlayer(index + 1, Global.TextLimit(names[^(index + 1)], TankController.LongestName), index == match!.endPosition);
        }
    }
}
