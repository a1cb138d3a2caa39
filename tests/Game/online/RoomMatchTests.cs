/*
 * Runs the game against a relay and a scripted puppet that sends raw parcels as the other player,
 * and checks what the master accepts, what guests are told and how a match outlives a departure.
 * HostWithGuest makes the game the master and the puppet its guest, while JoinPuppetsMatch turns
 * the roles round. Parcels take time to travel, so their effect is judged only after Settle, Until
 * or a wait. What the puppet has received is gathered in Heard, and tests clear it where older
 * parcels would confuse a check.
 */
using Sentrix.Relay;
using static Sentrix.BaseBullet;

namespace Sentrix.Tests.OnlineBattle;

public sealed class RoomMatchTests
{
    static readonly float[] None = [];

    static IMultiplayer Network => Services.Multiplayer;

    static MultiplayerGameplay Match => MultiplayerGameplay.instance;

    [Fact]
    public void The_master_seats_a_guest_checks_its_card_and_obeys_only_what_the_guest_may_ask()
    {
        using var table = new Table(mode: 2);
        // The card carries a tank type out of range, an unknown item type and a level that is a
        // text. The guest must still be seated, with tank type 0.
        var guest = HostWithGuest(table, new Dictionary<string, object> { ["tank"] = 99, ["itemsType"] = (int[])[77], ["itemLvl"] = "x" });
        // In a room the ids start at 1, so a tank's id is its index in tanksList plus 1.
        var (own, theirs, bot) = (Match.tanksList[0], Match.tanksList[1], Match.tanksList[2]);
        Assert.Equal([(1, 0), (2, 1), (3, 2), (4, 3)], Match.tanksList.Select(tank => (tank.multiId, tank.multiTeam)));
        Assert.Equal(("Bea", 0), (theirs.GetPlayerName(), theirs.multiTankType));
        Assert.False(SceneLoader.instance.IsAlive());

        // With time stopped the bots do not fight, so a change in life, shells or views can come
        // only from the guest's parcels.
        Time.Scale = 0;
        var life = own.lifes;
        var (shells, entities) = (Match.currentBulletId, World.FindAll<NetView>().Count);
        // The values stand in the order that FireRPC takes them. The defaults make a shot that is
        // accepted, so each refusal below is due to the one value that was changed.
        object[] Shot(TankController tank, float damage = 1, AmmoType ammo = AmmoType.NORMAL) =>
            [tank.multiId, tank.multiTeam, tank.Entity.Position, Quaternion.Identity, damage, 600f, None, 0f, false, false, 0f, 0f, ammo,
                None];
        // None of the requests from here to the random posts may change anything: a hit dealt by
        // the guest, a shot by the bot, damage of -1 or NaN, ammunition that is not its own, and
        // orders about the master's tank.
        guest.Call(Match, "Hit", 2, 1, 500f, AmmoType.NORMAL, None);
        guest.Call(Match, "FireRPC", Shot(bot));
        guest.Call(Match, "FireRPC", Shot(theirs, damage: -1));
        guest.Call(Match, "FireRPC", Shot(theirs, damage: float.NaN));
        guest.Call(Match, "FireRPC", Shot(theirs, ammo: AmmoType.CRYO));
        guest.Call(Match, "Destroy");
        guest.Call(own, "MultiplayerStatisticsRPC", 1f, false, 0f);
        guest.Call(own, "SetTeamRPC", 1);
        guest.Call(own.tankCamouflage, "ShowCamoRPC", 1f, 9f, 1f);
        guest.Post(ParcelKind.Event, 0, 1002);
        // The view id lies in the range of actor 2, the guest itself, so the refusal cannot rest
        // on a foreign id.
        guest.Post(ParcelKind.Spawn, 2 * NetView.IdsPerActor, "Mine", Vector3.Zero, Quaternion.Identity, true);
        guest.Post(ParcelKind.Destroy, own.pv!.ViewId);
        guest.Post(ParcelKind.Transfer, own.pv.ViewId, guest.Actor);
        // The fixed seed sends the same 10,000 malformed parcels on every run, so a failure can be
        // repeated.
        var chance = new Random(1);
        for (var post = 0; post < 100; post++)
        {
            guest.Link.Send(new ClientMessage.Post([.. Enumerable.Range(0, 100)
                .Select(_ => new Parcel(false, chance.GetItems<byte>([0, 1, 2, 3, 161], 9)))]));
        }

        table.Settle(guest);
        Assert.Equal((life, 0, true, false), (own.lifes, own.multiTeam, own.pv.IsMine, own.tankCamouflage.camoActive));
        Assert.Equal((shells, entities), (Match.currentBulletId, World.FindAll<NetView>().Count));

        // A proper shot is still accepted, which shows that the guest was not cut off and that the
        // earlier requests were refused one by one.
        guest.Call(Match, "FireRPC", Shot(theirs));
        table.Settle(guest);
        Assert.Equal(shells + 1, Match.currentBulletId);

        // Its own tank is the guest's to place and to hide, but not to stall the physics with.
        Time.Scale = 1;
        guest.Call(theirs.tankCamouflage, "ShowCamoRPC", 1f, 9f, 1e6f);
        // This move is sent before the guest's own, so by the time the second has taken effect the
        // first has had its chance as well.
        guest.Move(own, new Vector3(500, 0, 0));
        guest.Move(theirs, new Vector3(9e5f, 0, 0));
        table.Until(() => theirs.Entity.Position.X > 1000);
        table.Game.Wait(1);
        Assert.True(own.Entity.Position.X < 100);
    }

    [Fact]
    public void A_guest_that_floods_the_master_gets_no_more_than_its_gun_can_fire_and_its_shells_run_out_in_the_sky()
    {
        using var table = new Table();
        var guest = HostWithGuest(table);
        var theirs = Match.tanksList[1];
        // The counting has to begin before the flood, because shells are noticed only on ticks
        // after this call.
        var made = ShellsMadeFor(table, theirs);
        var start = Time.Unscaled;
        // A pitch of -90 degrees sends the shells straight up, where they meet nothing and must
        // end by their own lifetime.
        var up = Maths.Euler(-90, 0, 0);
        // Twenty posts of 40 parcels ask for 800 shots almost at once.
        for (var post = 0; post < 20; post++)
        {
            guest.Link.Send(new ClientMessage.Post([.. Enumerable.Range(0, 40).Select(_ => new Parcel(ForMasterOnly: true,
                NetValues.Encode([ParcelKind.Call, Match.pv.ViewId, "FireRPC", .. Shot(theirs, up)])))]));
        }

        table.Settle(guest);
        // Two shells for each shot of a double tap, with a quarter added to the quickest rate. A
        // reload of 0.5 seconds would give 5 shells per second.
        var perSecond = 2 * 1.25f / FireAllowance.FastestReload(0);
        // Three seconds' worth may go out in a burst, and the allowance refills while time passes.
        // At 5 per second that is at least 15, and after 2 seconds at most 5 × 5 + 1 = 26.
        Assert.InRange(made.Count, (int)(perSecond * 3), perSecond * (3 + Time.Unscaled - start) + 1);
        var shells = World.FindAll<StandardMultiAmmo>().FindAll(shell => shell.multiId == theirs.multiId);
        table.Game.Tick(2);
        Assert.All(shells, shell => Assert.True(shell.rigid.Velocity.Y > 0));

        // Shot for shot at its quickest, a steady fire is all let through.
        guest.Heard.Clear();
        // Ids rise with each shell, so those from this one on belong to the steady fire and not to
        // the flood.
        var firstSteady = Match.currentBulletId;
        for (var shot = 0; shot < 40; shot++)
        {
            guest.Call(Match, "FireRPC", Shot(theirs, up));
            table.Settle(guest);
            table.Game.Wait(1 / perSecond);
        }

        // The flood's shells run out six seconds after they were fired, which forty shots of a quick gun may take less than.
        table.Game.Wait(Math.Max(1, 6.5f - (Time.Unscaled - start)));
        table.Settle(guest);
        // One shot of the 40 may be missing, which leaves room for a shell that falls on the edge
        // of the allowance.
        Assert.InRange(made.Count(id => id >= firstSteady), 39, 40);
        Assert.All(shells, shell => Assert.False(shell.IsAlive()));

        // The computer players fight on meanwhile: only a hit of the flooder's own shells would be wrong.
        Assert.DoesNotContain(guest.Heard, parcel => parcel is [(int)ParcelKind.Call, _, "Hit", int shooter, ..] && shooter == theirs.multiId);
        // The guest has to be told of the end of each view, or its copy of the shell would stay in
        // the sky.
        Assert.Contains(guest.Heard, parcel => parcel is [(int)ParcelKind.Destroy, int view] && view == shells[0].pv.ViewId);
    }

    [Fact]
    public void A_guest_that_lays_mines_without_end_keeps_no_more_than_its_share_alive()
    {
        using var table = new Table();
        var guest = HostWithGuest(table);
        var theirs = Match.tanksList[1];
        object[] Mine() => [theirs.Entity.Position, Quaternion.Identity, theirs.multiId, 0f, 1f, 1f, 1f, 1f];
        for (var post = 0; post < 10; post++)
        {
            guest.Link.Send(new ClientMessage.Post([.. Enumerable.Range(0, 40).Select(_ => new Parcel(ForMasterOnly: true,
                NetValues.Encode([ParcelKind.Call, Match.pv.ViewId, "FireMineRPC", .. Mine()])))]));
        }

        table.Settle(guest);
        // The id goes up with each mine laid, so it shows how many of the 400 requests were
        // granted.
        Assert.Equal(FireAllowance.MostAlivePerTank, Match.currentMineId);

        var mine = World.FindAll<Mine>()[0];
        mine.Entity.Destroy();
        // The tick lets the destruction take effect before the guest asks again.
        table.Game.Tick();
        guest.Call(Match, "FireMineRPC", Mine());
        // One mine has gone, so one place is free: of these two requests only the first may be
        // granted.
        guest.Call(Match, "FireMineRPC", Mine());
        table.Settle(guest);
        Assert.Equal(FireAllowance.MostAlivePerTank + 1, Match.currentMineId);
    }

    [Fact]
    public void The_quickest_gun_that_a_player_can_have_loses_no_shot_to_the_masters_allowance()
    {
        using var table = new Table();
        HostWithGuest(table);
        var own = Gameplay.instance.player;

        // The tank's own set-up makes the reload, from every rate-of-fire upgrade, the strongest oiled cannon and the strongest boost.
        var model = PrefsManager.prefsContainer.currentTank;
        // The gains of all levels are added up, as for a tank whose rate of fire has been upgraded
        // to the end.
        UpgradesController.rofMp = DataUpgrades.tank[model].Line(DataUpgrades.UpgradeType.rof).Sum(level => level.statParameterMp);
        // The item works as a factor on the reload, so the largest modifier gives the smallest
        // factor: 0.2 would give 0.8.
        own.itemsStats.oiledCannon = 1 - LootboxController.instance.ItemSOFromMod(LootboxItem.ModType.Oiled_cannon).rarityLevelMod
            .SelectMany(rarity => rarity.level)
            .Max(level => level.mod[0]);
        var strongestBoost = Enumerable.Range(0, DataBoosts.boost.GetLength(1)).Max(stage => DataBoosts.boost[Boosts.RateOfFire, stage].maxVal);
        Boosts.rof = strongestBoost * Boosts.VideoMultiplier;
        try
        {
            own.SetStatistics(setLife: false, aiGetMods: false);
        }
        finally
        {
            // Boosts are static and would leak into later tests, so they are reset even if the
            // set-up throws. The reload speed has been worked out by then and keeps its value.
            Boosts.ResetBoosts();
        }

        // The allowance works out the quickest reload by itself. If a new upgrade or boost
        // shortened only the tank's, honest shots would be refused.
        Assert.Equal(FireAllowance.FastestReload(model), own.reloadSpeed, 0.001f);
        foreach (var tank in Match.tanksList) tank.lifes = tank.maxLifes = 1e6f;
        own.cannon.doubleTap = true;
        var shots = 0;
        var wasReloading = false;
        table.Game.Ticked += () =>
        {
            // A reload lasts many ticks, so only its start counts as a shot.
            if (own.playerShooting.reloading && !wasReloading) shots++;
            wasReloading = own.playerShooting.reloading;
        };

        var made = ShellsMadeFor(table, own);
        table.Game.Hold(Key.Space, 20);
        // Twenty seconds at a reload of 0.5 allow 40 shots. At least 32 must be fired, so that the
        // gun is really tried at its limit.
        Assert.InRange(shots, 20 / own.reloadSpeed * 0.8f, 20 / own.reloadSpeed);
        // A double tap makes two shells for each shot, and a single refused shell would break the
        // equality.
        Assert.Equal(2 * shots, made.Count);
    }

    [Fact]
    public void A_guest_that_drives_into_the_masters_tank_while_ramming_deals_the_blow()
    {
        using var table = new Table();
        var guest = HostWithGuest(table);
        var (own, theirs) = (Match.tanksList[0], Match.tanksList[1]);
        // An unusual figure, by which the ramming blow can be told from the hits of the bots that
        // fight on.
        const float Blow = 321;
        guest.Call(theirs.rammingSpeed, nameof(RammingSpeed.StartRammingRPC), 1f, 30f, 1f, Blow);

        // Its copy here glides along the poses that it sends, head first, and is stopped by nothing.
        var heading = Vector3.UnitX;
        // The run starts six units short of the master's tank and may go on to two units beyond
        // it. At four units per second of sent time it reaches the tank after 1.5 seconds, which
        // is 75 steps of 0.02.
        var start = own.Entity.Position - heading * 6;
        var time = 1f;
        table.Until(() =>
        {
            time += 0.02f;
            guest.Move(theirs, start + heading * Math.Min(8, (time - 1) * 4), Maths.Yaw(heading), time);
            // The shooter of a ramming hit is -1, nobody, so it is known by its target and power.
            return guest.Heard.Exists(parcel =>
                parcel is [(int)ParcelKind.Call, _, "Hit", -1, int target, float power, ..] && target == own.multiId && power == Blow);
        });
        // The blow ends the ramming, so one run cannot strike twice.
        Assert.False(theirs.rammingSpeed.active);
    }

    [Fact]
    public void A_guest_that_leaves_loses_its_tank_and_the_hit_that_kills_the_master_still_goes_out()
    {
        using var table = new Table();
        var guest = HostWithGuest(table);
        guest.Leave();
        table.Until(() => !Match.tanksList[1].isAlive);
        Assert.Equal(["Bea"], Match.multiplayerResults);

        table.Game.Press(Key.Escape).Click(GameplayMenuController.instance.popupController.buttonL).WaitForScene(SceneLoader.MenuScene);
        guest = HostWithGuest(table);
        guest.Heard.Clear();
        // The one hit kills the master and takes it out of the room. It must be sent before the
        // link is given up, or the guest would go on seeing a living tank.
        Match.HitConfirm(1, 1e5f, AmmoType.NORMAL, []);

        Assert.False(Network.InRoom);
        table.Until(() => guest.WasCalled("Hit") && table.Game.Sees("Ranking"));
        Assert.Equal(3, Match.endPosition);
    }

    [Fact]
    public void The_master_deals_each_second_of_a_fire_to_every_copy_as_a_hit_of_nobodys()
    {
        using var table = new Table();
        var guest = HostWithGuest(table);
        var theirs = Match.tanksList[1];
        theirs.tankShield.DisableShield();
        // Half of the 100 lands at once, and then a tenth of it each second for three seconds: 500
        // - 50 - 3 × 10 = 420.
        Match.HitConfirm(1, theirs.multiId, 100, AmmoType.INCEDIARY, [0.1f, 3, 0.5f]);
        table.Until(() => guest.Heard.Count(IsTick) == 3);
        Assert.Equal(500 - 50 - 3 * 10, theirs.lifes, 3);
        Assert.False(theirs.fireFX.Active);

        // A tick of the fire goes out as an ordinary hit of 10 without extra values. If it carried
        // those of the fire, each tick would light a new one.
        bool IsTick(object[] parcel) =>
            parcel is [(int)ParcelKind.Call, _, "Hit", -1, int target, 10f, (int)AmmoType.NORMAL, float[] { Length: 0 }]
            && target == theirs.multiId;
    }

    [Fact]
    public void A_guests_copy_of_a_burning_tank_loses_life_only_by_the_masters_word()
    {
        using var table = new Table();
        var master = JoinPuppetsMatch(table);
        var own = Gameplay.instance.player;
        var life = own.lifes;
        master.Call(Match, "Hit", 1, own.multiId, 100f, AmmoType.INCEDIARY, (float[])[0.1f, 3, 0.5f]);
        table.Until(() => own.fireFX.Active);
        // Longer than the fire's three seconds. The copy shows the flames but loses only the 50 of
        // the impact, because the ticks are the master's to send.
        table.Game.Wait(3.5f);
        Assert.Equal((life - 50, false), (own.lifes, own.fireFX.Active));

        master.Call(Match, "Hit", -1, own.multiId, 10f, AmmoType.NORMAL, None);
        table.Settle(master);
        Assert.Equal(life - 60, own.lifes);
    }

    [Fact]
    public void When_the_master_goes_its_tank_plays_on_as_a_computer_player_and_losing_the_relay_is_a_defeat()
    {
        using var table = new Table();
        var master = JoinPuppetsMatch(table);
        var theirs = Match.tanksList[0];
        // The ids come from the range of actor 1, the master. The shell hangs high up, so that it
        // is still flying when its owner goes.
        master.Post(ParcelKind.Spawn, NetView.IdsPerActor + 50, "StandardMultiAmmo", Vector3.UnitY * 9, Quaternion.Identity, false);
        // This one must not appear: the check below finds a single bullet, which is the shell
        // above.
        master.Post(ParcelKind.Spawn, NetView.IdsPerActor + 51, "Shells/Enemy", Vector3.Zero, Quaternion.Identity, false);
        // Takes the master's tank from 500 to 400, a value by which the next owner can be seen to
        // have kept its life.
        master.Call(Match, "Hit", 2, 1, 100f, AmmoType.NORMAL, None);
        table.Settle(master);
        var shell = Assert.Single(World.FindAll<BaseBullet>());

        master.Leave();
        table.Until(() => theirs.ai);
        // The position is taken after the handover, so the distance covered later is the computer
        // player's own driving.
        var start = theirs.Entity.Position;
        Assert.Equal((400, false, false), (theirs.lifes, shell.IsAlive(), Gameplay.instance.player.ai));
        table.Until(() => Vector3.Distance(theirs.Entity.Position, start) > 1);

        // With the relay gone no more word can come, and the match has to end by itself.
        table.Relay.Dispose();
        table.Until(() => table.Game.Sees("Ranking"));
        Assert.Equal((false, 2), (Gameplay.instance.isWin, Match.multiplayerResults.Count));
        Assert.Equal(Translations.Get("online_end_cut_off"), table.Game.TextOf("EndNote"));
    }

    [Fact]
    public void A_guest_whose_host_leaves_searches_again_and_alone_goes_on_against_computer_players()
    {
        using var table = new Table();
        var host = table.Host();
        table.Game.SearchForMatch();
        table.Until(() => Network.Players.Count == 2);
        // Kept to show that the second search goes on in the same loading screen and does not open
        // another.
        var screen = SceneLoader.instance;
        host.Post(ParcelKind.Event, 0, 5);
        host.Leave();

        // Actor number 1 goes to whoever opens a room, so this waits until the game is in a room
        // of its own and not in the one that the host left.
        table.Until(() => Network is { InRoom: true, LocalPlayer.ActorNumber: 1 });
        Assert.Same(screen, Assert.Single(World.FindAll<SceneLoader>()));
        // Gameplay.instance is null until the arena has loaded, and a null here counts as not yet
        // playing.
        table.Until(() => Gameplay.instance?.IsPlaying() == true);
        Assert.False(Network.InRoom);
        Assert.Equal(3, Match.tanksList.Count(tank => tank.ai));
    }

    [Theory]
    [InlineData("online_no_room")]
    [InlineData("online_host_silent")]
    [InlineData("online_connection_lost")]
    [InlineData("online_unreachable")]
    public void A_search_that_cannot_end_in_a_match_returns_to_the_menu_and_says_why(string reason)
    {
        // Each reason has its own cause: no room may be opened, a host never starts the match, or
        // the relay goes down.
        using var table = new Table(maxRooms: reason == "online_no_room" ? 0 : 1);
        if (reason == "online_host_silent") table.Host();
        table.Game.SearchForMatch();
        // For this reason the relay goes down only once the room has been entered, while for
        // online_connection_lost it goes down straight after the search has begun.
        if (reason == "online_unreachable") table.Until(() => Network.InRoom);
        if (reason is "online_connection_lost" or "online_unreachable") table.Relay.Dispose();

        table.Until(() => table.Game.SeesText(Translations.Get(reason)) && !SceneLoader.instance.IsAlive());
        Assert.Equal([SceneLoader.MenuScene], Scenes.Open.Select(scene => scene.Name));
        Assert.False(Network.InRoom || MultiplayerController.instance.multitplayerStarted || PhotonController.instance.roomSearching);
    }

    [Fact]
    public void A_view_of_a_scene_is_handed_to_the_guest_who_asks_for_it()
    {
        using var table = new Table();
        table.Game.SearchForMatch();
        table.Until(() => Network.InRoom);
        var guest = table.Guest();
        NetView[] views = [new() { ViewId = 7 }, new() { ViewId = 8 }];
        var cubes = Array.ConvertAll(views, view => World.Spawn(new Entity("Cube").With(view)).Add<Body>());
        World.Spawn(new Entity("Trial").With(new GameplayMultiController { cubes = cubes, pv = views }));

        // Only view 8 is asked for, so view 7 has to stay with actor 1 while view 8 goes to actor
        // 2.
        guest.Post(ParcelKind.Request, 8);
        table.Until(() => guest.Heard.Exists(parcel => parcel is [(int)ParcelKind.Transfer, 8, 2]));
        Assert.Equal([1, 2], views.Select(view => view.OwnerId));
    }

    /// <summary>The ids of the shells that the master makes for the tank from now on.</summary>
    static HashSet<int> ShellsMadeFor(Table table, TankController tank)
    {
        HashSet<int> made = [];
        // The same shell is met on many ticks, and the set counts it once. Its id stays after the
        // shell is gone, so the count covers all shells seen.
        table.Game.Ticked += () =>
            made.UnionWith(World.FindAll<StandardMultiAmmo>().Where(shell => shell.multiId == tank.multiId).Select(shell => shell.id));
        return made;
    }

    /// <summary>
    /// The same order of values as FireRPC takes, for an ordinary shot of 1 damage that is accepted
    /// for the tank's owner.
    /// </summary>
    static object[] Shot(TankController tank, Quaternion rotation) =>
        [tank.multiId, tank.multiTeam, tank.Entity.Position, rotation, 1f, 600f, None, 0f, false, false, 0f, 0f, AmmoType.NORMAL, None];

    static Table.Puppet HostWithGuest(Table table, Dictionary<string, object>? card = null)
    {
        // The game has to search first: whoever opens the room is its master, and the puppet then
        // joins as actor 2.
        table.Game.SearchForMatch();
        table.Until(() => Network.InRoom);
        var guest = table.Guest();
        // The card must arrive before the match is set up, because the guest's tank is made from
        // it.
        guest.Link.Send(new ClientMessage.Introduce("Bea", NetValues.EncodeTable(card ?? [])));
        table.Until(() => Gameplay.instance.IsAlive());
        // The guest reports that it has loaded. Play does not begin before this, so the wait below
        // depends on it.
        guest.Post(ParcelKind.Event, 1);
        table.Until(Gameplay.instance.IsPlaying);
        // Gives the guest's tank a life of 500, the figure from which the tests reckon its losses.
        guest.Call(Match.tanksList[1], "MultiplayerStatisticsRPC", 500f, false, 0f);
        table.Settle(guest);
        return guest;
    }

    /// <summary>A match of two, whose master's tank has a life of 500.</summary>
    static Table.Puppet JoinPuppetsMatch(Table table)
    {
        var master = table.Host();
        table.Game.SearchForMatch();
        table.Until(() => Network.InRoom);
        // Announces arena 1001. The game loads it and answers with event 1, and until then nothing
        // may be spawned for it.
        master.Post(ParcelKind.Event, 0, 1001);
        table.Until(() => master.Heard.Exists(parcel => parcel is [(int)ParcelKind.Event, 1]));

        // A view has to exist before it can be handed over or called, so the list keeps the order
        // spawn, transfer, call, and ends with the event that starts play.
        List<object[]> tick = [[ParcelKind.Spawn, NetView.IdsPerActor, "MultiplayerController", Vector3.Zero, Quaternion.Identity, true]];
        foreach (var actor in (int[])[1, 2])
        {
            // Both ids lie in the master's range, because it spawns both tanks: the range's start
            // plus 10 for its own and plus 20 for the game's.
            var view = NetView.IdsPerActor + 10 * actor;
            tick.Add([ParcelKind.Spawn, view, "prefab_player_multi1", MultiplayerStage.startPosDict[1001].startPos[actor],
                Quaternion.Identity, true]);
            // A view belongs at first to the one who spawned it, so the game could not steer its
            // tank without this.
            tick.Add([ParcelKind.Transfer, view, actor]);
            tick.Add([ParcelKind.Call, view, "SetTeamRPC", actor]);
            tick.Add([ParcelKind.Call, view, "SetPlayerIdRPC", actor]);
        }

        tick.Add([ParcelKind.Event, 2]);
        // All parcels travel in one post, so the match arrives whole and in order.
        master.Link.Send(new ClientMessage.Post([.. tick.Select(values => new Parcel(false, NetValues.Encode(values)))]));
        table.Until(Gameplay.instance.IsPlaying);
        master.Call(Match.tanksList[0], "MultiplayerStatisticsRPC", 500f, false, 0f);
        return master;
    }
}
