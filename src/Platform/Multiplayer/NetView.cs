using System.Reflection;

namespace Sentrix.Platform;

/// <summary>The address of an object that every client of a room has a copy of, and the calls that it accepts.</summary>
public sealed class NetView : Component
{
    /// <summary>The <see cref="OwnerId"/> of an object whose owner has left.</summary>
    public const int NoOwner = 0;

    /// <summary>Each player numbers their creations in a block of this size. The first block is for views that scenes hold.</summary>
    public const int IdsPerActor = 1_000_000;

    readonly Dictionary<string, Handler> handlers = [];

    /// <summary>Raised on every client just before the object is removed by <see cref="IMultiplayer.Destroy"/>.</summary>
    public event Action? Removing;

    /// <summary>The same number on every client; 0 for an object that is not networked.</summary>
    public int ViewId { get; set; }

    /// <summary>The actor number of the player who was given the object; null while it belongs to the room.</summary>
    public int? HolderId { get; set; }

    /// <summary>The holder, or the master for an object of the room. Null once the holder has left.</summary>
    public NetPlayer? Owner => HolderId is { } holder ? FindPlayer(holder) : Services.Multiplayer.Master;

    public int OwnerId => Owner?.ActorNumber ?? NoOwner;

    public bool IsMine => OwnerId == Services.Multiplayer.LocalPlayer.ActorNumber;

    /// <summary>The player whose call is running now; null outside a call.</summary>
    public NetPlayer? Sender { get; private set; }

    /// <summary>Accepts the call <paramref name="method"/> from <paramref name="from"/>. Nothing else can be called remotely.</summary>
    public void Register(string method, NetSender from, Delegate handler) => handlers[method] = new Handler(from, handler);

    public void Call(string method, NetTarget target, params object[] arguments) =>
        Services.Multiplayer.Send(this, method, target, arguments);

    /// <summary>Runs a call, unless its name is unknown, its sender may not send it or its arguments do not fit.</summary>
    public bool Receive(NetPlayer sender, string method, IReadOnlyList<object?> arguments)
    {
        if (!handlers.TryGetValue(method, out var handler) || !MaySend(sender, handler.From)) return false;
        if (NetArguments.Fit(arguments, handler.Run.Method.GetParameters()) is not { } values) return false;

        var outerSender = Sender;
        Sender = sender;
        try
        {
            handler.Run.Method.Invoke(handler.Run.Target, BindingFlags.DoNotWrapExceptions, null, values, null);
        }
        finally
        {
            Sender = outerSender;
        }

        return true;
    }

    internal void RemoveObject()
    {
        Removing?.Invoke();
        Entity.Destroy();
    }

    protected override void OnWake()
    {
        if (ViewId is > 0 and < IdsPerActor) Services.Multiplayer.AddSceneView(this);
    }

    bool MaySend(NetPlayer sender, NetSender from) =>
        from.HasFlag(NetSender.Anyone)
        || (from.HasFlag(NetSender.Master) && sender.ActorNumber == Services.Multiplayer.Master.ActorNumber)
        || (from.HasFlag(NetSender.Owner) && sender.ActorNumber == OwnerId);

    static NetPlayer? FindPlayer(int actorNumber)
    {
        var players = Services.Multiplayer.Players;
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].ActorNumber == actorNumber) return players[i];
        }

        return null;
    }

    readonly record struct Handler(NetSender From, Delegate Run);
}
