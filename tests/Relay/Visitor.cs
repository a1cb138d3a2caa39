/*
 * Wraps a RelayLink so that a test can talk to the relay in plain steps on its own thread. The
 * link's events fill Heard and set IsConnected, and Await polls the link until a condition holds.
 * Next, Ask and the room helpers are all built on Await, so a missing answer fails the test
 * instead of hanging it.
 */
using System.Diagnostics;
using System.Net;

namespace Sentrix.Relay.Tests;

/// <summary>A bare client of a relay on this machine, which keeps all that it is told.</summary>
sealed class Visitor : IDisposable
{
    public const string Lobby = "lobby";

    public Visitor(RelayServer relay, string version = "1", bool ownThreads = true)
    {
        Link = new RelayLink(new IPEndPoint(IPAddress.Loopback, relay.Port), version, ownThreads);
        Link.Opened += () => IsConnected = true;
        Link.Closed += () => IsConnected = false;
        Link.Received += Heard.Enqueue;
        // The handlers are attached first, so that the opening is not missed; a visitor is
        // connected once it is constructed.
        Await(() => IsConnected);
    }

    public RelayLink Link { get; }
    public Queue<ServerMessage> Heard { get; } = [];
    public bool IsConnected { get; private set; }

    /// <summary>
    /// The condition is tested before the first poll, so one that already holds returns at once. It
    /// may itself send and wait, as Count does.
    /// </summary>
    public void Await(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "The relay did not answer.");
            Link.Poll();
        }
    }

    /// <summary>The next message, which must be of this kind.</summary>
    public T Next<T>() where T : ServerMessage
    {
        Await(() => Heard.Count > 0);
        return Assert.IsType<T>(Heard.Dequeue());
    }

    /// <summary>
    /// The reply must be the oldest unread message, so anything left in Heard makes this fail.
    /// </summary>
    public T Ask<T>(ClientMessage request) where T : ServerMessage
    {
        Link.Send(request);
        Link.Flush();
        return Next<T>();
    }

    /// <summary>
    /// C0 is the property that searches can see, and Hidden is the one they must not.
    /// </summary>
    public ServerMessage.Joined Create(int division = 0, int maxPlayers = 4) => Ask<ServerMessage.Joined>(
        new ClientMessage.CreateRoom(1, Lobby, maxPlayers, [new("C0", division, Listed: true), new("Hidden", 1, Listed: false)]));

    public ServerMessage.Joined Join(string filter = "C0 = 0") => Ask<ServerMessage.Joined>(new ClientMessage.JoinRoom(1, Lobby, filter));

    public int Count(string? filter = "C0 = 0") => Ask<ServerMessage.RoomList>(new ClientMessage.ListRooms(Lobby, filter)).Rooms.Length;

    public void Dispose() => Link.Dispose();
}
