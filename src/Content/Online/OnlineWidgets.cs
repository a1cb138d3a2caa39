namespace Sentrix.Content;

/// <summary>What the online mode adds to other screens: the menu's button and the ranking of the results.</summary>
static class OnlineWidgets
{
    const int Places = 4;

    public static Entity MenuButton()
    {
        var card = Row(
                Icon(Icons.Online, 56),
                Column(Heading("online_button").FontSize(18), Caption("online_button_caption").FontSize(14)).Gap(0).Left().Grow())
            .Named("OnlineBattle").Backed(Skins.Panel).Pad(12, 10).Gap(12).Clickable(out _);
        var rule = new OnlineButton { button = card };
        return Column(card.OnClick(rule.Press)).Named("Online").With(rule).With(new MultiplayerMechanicElement());
    }

    public static Entity Ranking()
    {
        var rows = Enumerable.Range(0, Places).Select(Place).ToArray();
        return Column([Heading("online_ranking").Left(), .. rows.Select(row => row.Entity)]).Named("Ranking").Gap(6)
            .With(new OnlineRanking { rows = rows });
    }

    static ResultsMpPlayer Place(int index)
    {
        var own = Plate(Skins.CardSelected).Fill();
        var trophy = index == 0 ? Icon(Icons.Trophy, 48).Inactive() : null;
        var row = ListRow(own, Number(out var position, 30).Width(56).Tinted(Theme.Amber), Number(out var name, 24).Left().Grow(), trophy)
            .Height(72);
        name.Tags = false;
        if (trophy != null) row.Add(new ShownWhile(trophy, () => position.Value == "1"));
        return row.Named($"Place{index + 1}").Add(new ResultsMpPlayer { playerPosition = position, name = name, bg = own });
    }
}
