namespace Sentrix.Content;

/// <summary>What the online mode adds to other screens: the menu's button and the ranking of the results.</summary>
static class OnlineWidgets
{
    const int Places = 4;
    const float PositionWidth = 56;
    const float RowHeight = 72;

    public static Entity MenuButton()
    {
        var card = Row(
                Icon(Icons.Online, IconSize.Big),
                Column(Heading("online_button").FontSize(TextSize.Label), Caption("online_button_caption").FontSize(TextSize.Smallest))
                    .Gap(Spacing.None).Left().Grow())
            .Named("OnlineBattle").Backed(Skins.Panel).Pad(Spacing.UnitAndHalf, Spacing.UnitAndQuarter).Gap(Spacing.UnitAndHalf)
            .Clickable(out _);
        var rule = new OnlineButton { button = card };
        return Column(card.OnClick(rule.Press)).Named("Online").With(rule).With(new MultiplayerMechanicElement());
    }

    public static Entity Ranking()
    {
        var rows = Enumerable.Range(0, Places).Select(Place).ToArray();
        // An online battle pays nothing, and a winner should not take the missing reward for a fault.
        var prize = Caption("online_ranking_prize").Left().Named("Prize");

        // How the battle ended, so that a player who lost at once, or outlasted the clock and still lost, is told why.
        var end = Label(out var endNote).Wrapping().Left().Tinted(Theme.Amber).Named("EndNote").Inactive();
        return Column([Heading("online_ranking").Left(), .. rows.Select(row => row.Entity), Space(), end, prize]).Named("Ranking")
            .Gap(Spacing.ThreeQuarterUnit).With(new OnlineRanking { rows = rows, endNote = endNote });
    }

    static ResultsMpPlayer Place(int index)
    {
        var own = Plate(Skins.CardSelected).Fill();
        var trophy = index == 0 ? Icon(Icons.Trophy, IconSize.Larger).Inactive() : null;
        var row = ListRow(
                own,
                Number(out var position, TextSize.Title).Width(PositionWidth).Tinted(Theme.Amber),
                Number(out var name, TextSize.Large).Left().Grow(),
                trophy)
            .Height(RowHeight);
        name.Tags = false;
        if (trophy != null) row.Add(new ShownWhile(trophy, () => position.Value == "1"));
        return row.Named($"Place{index + 1}").Add(new ResultsMpPlayer { playerPosition = position, name = name, bg = own });
    }
}
