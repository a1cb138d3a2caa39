namespace Sentrix;

/// <summary>Fills the results' ranking: whoever dropped out last stands highest.</summary>
public sealed class OnlineRanking : Component
{
    public required ResultsMpPlayer[] rows;

    /// <summary>Says why a player who still stood when the clock ran out has lost.</summary>
    public required Text timeUpNote;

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

        var timeUp = match is { timeUp: true, endPosition: > 0 };
        timeUpNote.Entity.Active = timeUp;
        if (timeUp) timeUpNote.Value = Translations.Get(TimeUpWords(match!));
    }

    /// <summary>Several rivals left standing are ranked by the life they kept where the match is over for all of them.</summary>
    static string TimeUpWords(MultiplayerGameplay match) => match switch
    {
        { endPosition: 1 } => "online_time_up_one",
        { localMatch: true } => "online_time_up_by_health",
        _ => "online_time_up",
    };
}
