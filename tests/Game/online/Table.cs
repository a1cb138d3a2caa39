/*
 * Seats scripted players at a real relay beside the real game, so that a test can send chosen
 * messages and look at what comes back. The constructor starts the relay first, because the game's
 * profile needs its port, and returns once the game is connected. Host and Guest each seat a
 * Puppet and keep it in the shared list. Until advances the game and polls the listed puppets'
 * links, so a test that expects an answer has to wait through it and not through the game's own
 * WaitUntil.
 */
using System.Net;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sentrix.Relay;

namespace Sentrix.Tests.OnlineBattle;

/// <summary>The real game and a real relay, with other players whose every message the test writes.</summary>
sealed class Table : IDisposable
{
    const string Lobby = "customSqlLobby";

    readonly List<Puppet> puppets = [];

    public Table(int maxRooms = 10, int mode = 4)
    {
        Relay = RelayServer.Start(new RelayOptions { MaxRooms = maxRooms });
        Game = TestGame.Start(Profile.MidCampaign.WithRelay(Relay.Port).WithOnlineSwitch(mode, timeout: 8));
        Until(() => Services.Multiplayer.IsConnected);
    }

    public RelayServer Relay { get; }
    public TestGame Game { get; }

    /// <summary>Plays at a few times the real pace: slowly enough for the relay to answer within any wait of the game's.</summary>
    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Game.WaitUntil(() =>
        {
            Thread.Sleep(2);
            puppets.ForEach(puppet => puppet.Link.Poll());
            return condition();
        }, seconds: 60, what);

    /// <summary>
    /// Both listed properties are 0, which meets the filter used by Guest, so a guest can be
    /// matched with a room made here.
    /// </summary>
    public Puppet Host() => Seat(new ClientMessage.CreateRoom(1, Lobby, 4, [new("C1", 0, Listed: true), new("C0", 0, Listed: true)]));

    public Puppet Guest() => Seat(new ClientMessage.JoinRoom(1, Lobby, "C1 = 0 AND C0 BETWEEN -1 AND 1"));

    /// <summary>Returns once the game has dealt with all that the puppet has sent.</summary>
    public void Settle(Puppet puppet)
    {
        // Serves as an end marker. It is posted after the puppet's other messages, so once it
        // comes out of EventReceived the earlier ones have gone through too. This rests on one
        // sender's messages arriving in the order they were sent.
        const byte Unused = 200;
        var arrived = false;
        void Listen(byte code, object? content, int sender) => arrived |= code == Unused;

        Services.Multiplayer.EventReceived += Listen;
        puppet.Post(ParcelKind.Event, (int)Unused);
        Until(() => arrived);
        // The handler is taken off again so that repeated calls do not pile up listeners on the
        // shared service.
        Services.Multiplayer.EventReceived -= Listen;
    }

    /// <summary>
    /// The relay goes last, so the puppets and the game close their connections while it is still
    /// running.
    /// </summary>
    public void Dispose()
    {
        puppets.ForEach(puppet => puppet.Link.Dispose());
        Game.Dispose();
        Relay.Dispose();
    }

    Puppet Seat(ClientMessage request)
    {
        var puppet =
            new Puppet(new RelayLink(new IPEndPoint(IPAddress.Loopback, Relay.Port), PhotonController.instance.gameVersion), request);
        // The puppet has to be in the list before the wait, since Until polls only listed links.
        // Without that its request would not go out and the wait would end at its 60-second limit.
        // Actor stays 0 until the relay's Joined message sets it.
        puppets.Add(puppet);
        Until(() => puppet.Actor > 0);
        return puppet;
    }

    /// <summary>A player with no game behind them.</summary>
    internal sealed class Puppet
    {
        /// <summary>
        /// The request waits for Opened because the link is not yet usable when the puppet is
        /// built. From then on Joined supplies the actor number, and the contents of each Delivery
        /// are decoded and added to Heard in the order they came.
        /// </summary>
        public Puppet(RelayLink link, ClientMessage request)
        {
            Link = link;
            link.Opened += () => link.Send(request);
            link.Received += message =>
            {
                if (message is ServerMessage.Joined joined) Actor = joined.Actor;
                if (message is ServerMessage.Delivery delivery)
                    Heard.AddRange(delivery.Contents.Select(content => NetValues.Decode(content)!));
            };
        }

        public RelayLink Link { get; }
        public int Actor { get; private set; }
        public List<object[]> Heard { get; } = [];

        /// <summary>
        /// A call is a list that starts with the kind as an int, then a view id, then the method
        /// name; arguments may follow. For example, [Call, 12, "Fire", 3] matches "Fire", while a
        /// list of two values matches nothing.
        /// </summary>
        public bool WasCalled(string method) =>
            Heard.Exists(parcel => parcel is [(int)ParcelKind.Call, _, string name, ..] && name == method);

        public void Post(params object[] values) =>
            Link.Send(new ClientMessage.Post([new Parcel(ForMasterOnly: false, NetValues.Encode(values))]));

        /// <summary>
        /// Spreads the arguments behind kind, view id and method name, the same layout that
        /// WasCalled looks for.
        /// </summary>
        public void Call(Component target, string method, params object[] arguments) =>
            Post([ParcelKind.Call, target.Get<NetView>().ViewId, method, .. arguments]);

        /// <summary>Sends the tank's pose as its owner would; the time is the owner's clock.</summary>
        public void Move(TankController tank, Vector3 place, float hull = 0, float time = 1)
        {
            // The one hull angle fills both of the pose's last two values.
            Pose[] pose = [new(time, place, hull, hull)];
            // The message is the view id's bytes followed directly by the raw memory of the Pose,
            // so a change to the order or size of Pose's fields changes what is sent.
            Link.Send(new ClientMessage.Broadcast([.. BitConverter.GetBytes(tank.pv!.ViewId), .. MemoryMarshal.AsBytes(pose.AsSpan())]));
        }

        public void Leave() => Link.Send(new ClientMessage.LeaveRoom());
    }
}
