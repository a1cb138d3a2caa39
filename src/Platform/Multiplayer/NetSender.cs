namespace Sentrix.Platform;

/// <summary>Who may send a remote call. A call from anyone else is dropped.</summary>
[Flags]
public enum NetSender
{
    Master = 1,

    /// <summary>The owner of the view; the master, for an object of the room.</summary>
    Owner = 2,

    /// <summary>Any player of the room. The handler judges <see cref="NetView.Sender"/> itself.</summary>
    Anyone = 4,
}
