namespace Sentrix.TestHost;

/// <summary>The game logged an error, or did not do what a player at the controls would have needed.</summary>
public sealed class GameFailure(string message) : Exception(message);
