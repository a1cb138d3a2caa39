namespace Sentrix.Relay;

/// <summary>The players of one match. The one who has been there longest is the master.</summary>
sealed class Room(string name, string lobby, string gameVersion, int maxPlayers, RoomProperty[] properties)
{
    readonly List<Guest> guests = [];
    int lastActor;
    bool closed;

    public string Name { get; } = name;

    public int PlayerCount => guests.Count;

    public RoomInfo Listing => new(Name, PlayerCount, maxPlayers, Array.FindAll(properties, property => property.Listed));

    public bool Admits(Guest guest, string? searchedLobby, LobbyFilter filter) =>
        !closed && PlayerCount < maxPlayers && lastActor < Protocol.MaxActorNumber
        && guest.GameVersion == gameVersion && searchedLobby == lobby && filter.Matches(properties);

    public void Add(Guest guest, int ticket)
    {
        guest.Room = this;
        guest.Player = new PlayerInfo(++lastActor, "", []);
        guests.Add(guest);
        var info = new RoomInfo(Name, PlayerCount, maxPlayers, properties);
        guest.Send(new ServerMessage.Joined(ticket, info, lastActor, [.. guests.Select(each => each.Player)]));
        TellOthers(guest, new ServerMessage.PlayerChanged(guest.Player));
    }

    public void Remove(Guest guest)
    {
        guest.Room = null;
        guests.Remove(guest);
        TellOthers(guest, new ServerMessage.PlayerLeft(guest.Player.Actor));
    }

    public void Close(Guest sender)
    {
        if (sender != guests[0] || closed) return;

        closed = true;
        TellOthers(sender, new ServerMessage.RoomClosed());
    }

    /// <summary>Two players of a room never share a name: a taken one gets a number, and then the sender hears the name it was given.</summary>
    public void Introduce(Guest sender, string nickname, byte[] playerProperties)
    {
        var name = UnusedName(sender, nickname);
        sender.Player = sender.Player with { Nickname = name, Properties = playerProperties };
        var news = new ServerMessage.PlayerChanged(sender.Player);
        if (name == nickname) TellOthers(sender, news);
        else TellAll(news);
    }

    public void Deliver(Guest sender, Parcel[] parcels)
    {
        foreach (var guest in guests)
        {
            if (guest == sender) continue;

            byte[][] contents = [.. parcels.Where(parcel => !parcel.ForMasterOnly || guest == guests[0]).Select(parcel => parcel.Content)];
            if (contents.Length > 0) guest.Send(new ServerMessage.Delivery(sender.Player.Actor, contents));
        }
    }

    public void Stream(Guest sender, byte[] content)
    {
        var message = Protocol.Encode(new ServerMessage.Streamed(sender.Player.Actor, content));
        foreach (var guest in guests)
        {
            if (guest != sender) guest.Stream(message);
        }
    }

    /// <summary>
    /// Names are told apart as the game shows them, so two long names that differ only past the cut count as one, and a number
    /// is put where it still shows, within the shown length.
    /// </summary>
    string UnusedName(Guest sender, string nickname)
    {
        bool IsTaken(string name) =>
            guests.Exists(guest => guest != sender
                && string.Equals(Protocol.ShownName(guest.Player.Nickname), Protocol.ShownName(name), StringComparison.OrdinalIgnoreCase));

        if (nickname.Length == 0 || !IsTaken(nickname)) return nickname;

        for (var number = 2; ; number++)
        {
            var suffix = $" {number}";
            var name = LettersUpTo(nickname, Protocol.LongestShownName - suffix.Length) + suffix;
            if (!IsTaken(name)) return name;
        }
    }

    /// <summary>The first letters of a name, without splitting a letter that takes two characters.</summary>
    static string LettersUpTo(string name, int length)
    {
        if (name.Length <= length) return name;

        var cut = Math.Max(0, length);
        if (cut > 0 && char.IsHighSurrogate(name[cut - 1])) cut--;
        return name[..cut];
    }

    void TellAll(ServerMessage news)
    {
        var message = Protocol.Encode(news);
        foreach (var guest in guests) guest.Send(message);
    }

    void TellOthers(Guest sender, ServerMessage news)
    {
        var message = Protocol.Encode(news);
        foreach (var guest in guests)
        {
            if (guest != sender) guest.Send(message);
        }
    }
}
