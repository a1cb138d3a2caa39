/*
 * Fills the match's two parallel tank arrays seat by seat, at the arena's starting places.
 * SpawnPlayers sizes the arrays and resets the ranges, then takes one of two paths: SeatRoom
 * spawns networked tanks and gives out team and id by remote calls, while SeatLocalMatch spawns
 * plain ones and sets those fields directly. Both settle the item ranges before the first computer
 * player is made, because GiveBrain hands them to it.
 */
namespace Sentrix;

/// <summary>Puts a match's tanks on their seats: the people first, then computer players of about their strength.</summary>
sealed class MatchSeating(MultiplayerGameplay match)
{
    /// <summary>Computer players drive none of the models that cost gold.</summary>
    const int BestBotModel = 4;

    static IMultiplayer Network => Services.Multiplayer;

    TankController[] Seats => match.multiplayerTankControllers;

    public void SeatRoom()
    {
        match.UpdateAiModsAvailable();
        var people = Network.Players.Take(Seats.Length).ToList();
        // People must be seated before any model is drawn: SeatPerson widens aiMinTank and
        // aiMaxTank, and the loop below draws from them.
        for (var seat = 0; seat < people.Count; seat++) SeatPerson(seat, people[seat]);

        // Computer players get ids above the highest actor number, so none clashes with a
        // person's: actors 1 and 4 are followed by 5 and 6. Max throws on an empty list, but
        // SpawnPlayers comes here only with several players.
        var lastId = people.Max(person => person.ActorNumber);
        for (var seat = people.Count; seat < Seats.Length; seat++)
        {
            var model = DrawBotModel(match.aiMinTank, match.aiMaxTank);
            var bot = SpawnInRoom(seat, model);
            MakeBot(bot, model);
            Identify(bot, seat, ++lastId);
            bot.pv!.Call(nameof(TankController.SetMultiTankType), NetTarget.Others, model);
        }
    }

    public void SeatLocalMatch()
    {
        var playersModel = PrefsManager.prefsContainer.currentTank;
        var player = SpawnHere(0, playersModel);
        var items = LootboxController.instance.ActiveItemsInSlots();
        for (var slot = 0; slot < items.Length; slot++)
        {
            // An empty slot leaves its range as reset, with the minimum at int.MaxValue and the
            // maximum at 0.
            if (items[slot] is { } item) match.WidenItemRange(slot, (int)item.ItemRarity, item.Level);
        }

        for (var seat = 1; seat < Seats.Length; seat++)
        {
            var model = DrawBotModel(playersModel - 1, playersModel + 1);
            MakeBot(SpawnHere(seat, model), model);
        }

        player.multiControlable = true;
        match.SetPlayerTank(player.Entity);
        Gameplay.instance.SetPlayerTank(player);
    }

    static Vector3 PlaceOf(int seat) => MultiplayerStage.startPosDict[Global.multiplayerStage].startPos[seat];

    void SeatPerson(int seat, NetPlayer person)
    {
        var model = new PlayerCard(person).Tank;
        match.aiMinTank = Math.Min(match.aiMinTank, model);
        match.aiMaxTank = Math.Max(match.aiMaxTank, model);

        var tank = SpawnInRoom(seat, model);
        foreach (var view in tank.Entity.FindAllInChildren<NetView>(includeInactive: true)) Network.TransferOwnership(view, person);
        if (person == Network.LocalPlayer) match.playersTank = tank.Entity;
        Identify(tank, seat, person.ActorNumber);
    }

    /// <summary>
    /// Stores the clamped limits back in the match. Models 2 to 6 become 2 to 4, and a repeated
    /// draw keeps that range.
    /// </summary>
    int DrawBotModel(int weakest, int strongest)
    {
        match.aiMinTank = Maths.Clamp(weakest, 0, BestBotModel);
        match.aiMaxTank = Maths.Clamp(strongest, 0, BestBotModel);
        return Rng.Range(match.aiMinTank, match.aiMaxTank + 1);
    }

    void MakeBot(TankController tank, int model)
    {
        tank.multiTankType = model;
        match.GiveBrain(tank);
    }

    /// <summary>
    /// Whole division groups neighbouring seats: with two users per team, seats 0 and 1 are team 0,
    /// and seats 2 and 3 are team 1.
    /// </summary>
    void Identify(TankController tank, int seat, int id)
    {
        tank.pv!.Call(nameof(TankController.SetTeamRPC), NetTarget.All, seat / match.usersPerTeam);
        tank.pv.Call(nameof(TankController.SetPlayerIdRPC), NetTarget.All, id);
    }

    TankController SpawnInRoom(int seat, int model) =>
        Seat(seat, Network.Spawn(MultiplayerGameplay.TankTemplate(model), PlaceOf(seat), Quaternion.Identity, roomOwned: true));

    TankController SpawnHere(int seat, int model)
    {
        var tank = Seat(seat, World.Spawn(match.tankPrefab[model], PlaceOf(seat), Quaternion.Identity));
        tank.multiTeam = seat / match.usersPerTeam;
        tank.multiId = seat;
        return tank;
    }

    TankController Seat(int seat, Entity tank)
    {
        match.multiplayerTanks[seat] = tank;
        return Seats[seat] = tank.Get<TankController>();
    }
}
