namespace Sentrix.Content;

/// <summary>The local profile's own screen, which stands in for a platform's achievements, leaderboards and saved games.</summary>
static class AccountPanel
{
    const float Width = 480;
    const int SortOrder = 400;

    /// <summary>Whether the panel is up; what it was opened from steps aside meanwhile, so that one window stands over the menu.</summary>
    public static bool IsOpen => PerGame<OpenPanel>.Value.Panel.IsAlive();

    public static void Show(AccountPage page)
    {
        Entity panel = CanvasRoot("Account", SortOrder,
            Dialog(Title(NameOf(page)), out var close,
                Well(Row(
                    Icon(Symbols.Person, IconSize.Big).Tinted(Theme.Blue),
                    Column(Number(Verbatim(page.Player.DisplayName), TextSize.Prominent).Left(), Caption("account_local").Left())
                        .Gap(Spacing.QuarterUnit).Grow()).Gap(Spacing.TwoUnits)).Width(Width),
                page.Lines.Count == 0 ? Paragraph("account_empty") : Column([.. page.Lines.Select(Line)]),
                Button.Plain("account_sign_out", out var signOut, Symbols.Exit).Named("SignOut")));
        panel.Add(new ClosesOnBack());
        close.Clicked += () => panel.Destroy();
        signOut.Clicked += page.SignOut;
        signOut.Clicked += () => panel.Destroy();
        PerGame<OpenPanel>.Value.Panel = panel;
        World.Spawn(panel);
    }

    static Words NameOf(AccountPage page) => page.Kind switch
    {
        AccountPageKind.Achievements => "account_profile",
        AccountPageKind.Leaderboards => "account_leaderboards",
        _ => Verbatim(page.Title ?? ""),
    };

    static Entity Line((string Text, Action? Delete) line)
    {
        Entity row = ListRow(Label(Verbatim(line.Text)).Left().Grow());
        if (line.Delete is null) return row;

        row.With(Button.Icon(Symbols.Trash, out var delete, Theme.SmallButtonHeight));
        delete.Clicked += line.Delete;
        delete.Clicked += () => row.Destroy();
        return row;
    }

    /// <summary>Takes the back key before the menu underneath sees it.</summary>
    sealed class ClosesOnBack : Component
    {
        protected override int UpdateOrder => -100;

        protected override void OnUpdate()
        {
            if (!Input.BackPressed) return;

            Input.ConsumeBack();
            Entity.Destroy();
        }
    }

    /// <summary>The panel now up in this game; a game that ends with it open must not hide the settings of the next one.</summary>
    sealed class OpenPanel
    {
        public Entity? Panel { get; set; }
    }
}
