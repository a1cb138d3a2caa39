namespace Sentrix;

/// <summary>The question that every rule with an online branch asks.</summary>
public static class Online
{
    /// <summary>An online battle with a room, as opposed to the campaign or a match against computer players alone.</summary>
    public static bool InRoom => Global.multiplayer && Services.Multiplayer.InRoom;
}
