using System.Diagnostics.CodeAnalysis;

namespace Sentrix.TestHost;

/// <summary>The game logged an error, or did not do what a player at the controls would have needed.</summary>
[SuppressMessage("Naming", "CA1710", Justification = "It reads as what a test reports.")]
public sealed class GameFailure(string message) : Exception(message);
