/*
 * Builds the online sheet of the loading screen and keeps it current while a match is sought.
 * Build lays out a title, a status line, a card for each seat and a leave button, then hands the
 * changing parts to a Progress component on the same sheet. Progress wires the button when it
 * starts, then polls the multiplayer state on a timer and passes each card the player at its
 * index. A card works out its whole look from what it is given, so a refresh needs no memory of
 * the one before.
 */
namespace Sentrix.Content;

/// <summary>The online side of the loading screen: how the search is going, who has come, and the way out.</summary>
static class SearchScreen
{
    const int Seats = 4;

    public static Entity Build()
    {
        // Outside multiplayer the array is empty: the sheet is still built, but its row has no
        // cards and a refresh touches only the status line.
        var cards = Enumerable.Range(0, Global.multiplayer ? Seats : 0).Select(_ => new SeatCard()).ToArray();
        return Sheet("Online", Column(
                    Row(Icon(Icons.Online, IconSize.Bigger), Headline("loader_online").FontSize(TextSize.Grand)).Gap(Spacing.TwoUnits),
                    Heading(out var status).Tinted(Theme.Amber).Named("Status"),
                    Row([.. cards.Select(card => card.Root)]).Gap(Spacing.TwoUnits).Pad(Spacing.None, Spacing.UnitAndHalf),
                    Row(Button.Plain("online_leave", out var leave).Named("Leave")
                        .With(new ButtonKey { key = Key.Escape, padButton = Key.PadEast })))
                .Gap(Spacing.TwoUnits).Anchored(Anchor.Center, 0, 32))
            .With(new Progress(status, cards, leave));
    }

    sealed class SeatCard
    {
        const float SpinnerSide = 88;
        const float PictureWidth = 200;
        const float PictureHeight = 150;
        const float NameHeight = 28;
        const float Width = 232;

        readonly Entity vacancy;
        readonly Entity computer;
        readonly Image picture;
        readonly Text name;

        public SeatCard()
        {
            vacancy = Stack(Spinner(SpinnerSide), Icon(Symbols.Question, IconSize.Medium).Tinted(Theme.Slate));
            computer = Icon(Icons.Enemy, IconSize.Hero).Named("Computer").Inactive();
            var seat = Stack(vacancy, computer, Picture(out picture, PictureWidth, PictureHeight)).Height(PictureHeight);
            Root = Card(seat, Number(out name, TextSize.Label).Height(NameHeight)).Width(Width);
            // The label shows nicknames that other people chose, so tags are off and a name
            // appears as it was typed.
            name.Tags = false;
        }

        public Entity Root { get; }

        /// <param name="player">Who holds the seat, if anyone.</param>
        /// <param name="byComputer">An empty seat is settled: a computer player takes it in the arena.</param>
        public void Show(NetPlayer? player, bool byComputer)
        {
            var isOwn = player == Services.Multiplayer.LocalPlayer;
            var taken = player != null || byComputer;
            // Just one of the three pictures in the seat is active after these lines. With no
            // player and byComputer false it is the vacancy, with no player and byComputer true
            // the computer, and with a player the portrait, whatever byComputer says.
            vacancy.Active = !taken;
            computer.Active = player == null && byComputer;
            picture.Entity.Active = player != null;
            Root.Get<Image>().Sprite = isOwn ? Skins.CardSelected : Skins.Card;
            name.Value = isOwn ? Translations.Get("online_you")
                : player == null ? byComputer ? Translations.Get("online_computer_player") : ""
                : Global.TextLimit(player.Nickname, TankController.LongestName);
            // The player's own tank comes from the local preferences, a rival's from the player's
            // card. An empty seat keeps its old texture, which is out of sight because the picture
            // was switched off above.
            if (player != null)
                picture.Texture = Portraits.Tank(isOwn ? PrefsManager.prefsContainer.currentTank : new PlayerCard(player).ShownTank);
        }
    }

    sealed class Progress(Text status, SeatCard[] cards, Button leave) : Component
    {
        const float RefreshSeconds = 0.2f;

        static MultiplayerController Controller => MultiplayerController.instance;

        static bool IsEntering => SceneLoader.sceneName != "" || Gameplay.instance.IsAlive();

        /// <summary>Once the arena is being entered, the seats that nobody has taken are the computer players'.</summary>
        static bool ComputersFill => IsEntering && (Controller.aiIfNotFull || !Services.Multiplayer.InRoom);

        /// <summary>
        /// The first case that holds wins, so the order carries meaning: once the arena is being
        /// entered, the connection no longer matters, and a client both connected and in a room
        /// reads as gathering, not searching.
        /// </summary>
        static string Status =>
            IsEntering ? Translations.Get("online_entering")
            : Controller.autoStartAfterConnection ? Translations.Get("online_connecting")
            : Services.Multiplayer.InRoom ? Translations.Get("online_gathering")
            : Services.Multiplayer.IsConnected ? Translations.Get("online_searching")
            : Translations.Get("online_computer");

        protected override void OnStart()
        {
            Controller.leaveBtn = leave;
            leave.Clicked += Controller.BackToMenu;
            Refresh();
            Repeat(RefreshSeconds, RefreshSeconds, Refresh);
        }

        /// <summary>
        /// ComputersFill is read once, so that all cards of one refresh agree. ElementAtOrDefault
        /// gives null past the end of the list: with two players, seats 2 and 3 are shown as vacant
        /// or as the computer's. Players beyond the fourth have no card.
        /// </summary>
        void Refresh()
        {
            status.Value = Status;
            var computersFill = ComputersFill;
            foreach (var (seat, card) in cards.Index()) card.Show(Services.Multiplayer.Players.ElementAtOrDefault(seat), computersFill);
        }
    }
}
