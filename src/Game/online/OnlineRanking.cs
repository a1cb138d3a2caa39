namespace Sentrix;

/// <summary>Fills the results' ranking: whoever dropped out last stands highest. A line under it says how the battle ended.</summary>
public sealed class OnlineRanking : Component
{
    public required ResultsMpPlayer[] rows;

    /// <summary>Why the battle is over for the player: every rival out, the own tank destroyed, the clock run out, or the link to it lost.</summary>
    public required Text endNote;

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

        endNote.Entity.Active = match != null && Gameplay.instance.IsAlive();
        if (endNote.Entity.Active) endNote.Value = EndWords(match!, Gameplay.instance);
    }

    /// <summary>How the match ended for the player, in the words of the current language.</summary>
    public static string EndWords(MultiplayerGameplay match, Gameplay battle)
    {
        if (battle.isWin) return Translations.Get("online_end_won");
        if (match.timeUp && match.endPosition > 0) return Translations.Get(TimeUpWords(match));
        // A player who leaves goes straight to the menu; one still standing here was cut off from the room.
        if (battle.player.IsAlive() && battle.player.isAlive) return Translations.Get("online_end_cut_off");

        return match.endPosition == 1
            ? Translations.Get("online_end_destroyed_one")
            : Translations.Get("online_end_destroyed", match.endPosition);
    }

    /// <summary>Several rivals left standing are ranked by the life they kept where the match is over for all of them.</summary>
    static string TimeUpWords(MultiplayerGameplay match) => match switch
    {
        { endPosition: 1 } => "online_time_up_one",
        { localMatch: true } => "online_time_up_by_health",
        _ => "online_time_up",
    };
}
