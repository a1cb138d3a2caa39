namespace Sentrix.Engine;

/// <summary>What the store found damaged or missing at start, and what it did about it.</summary>
/// <param name="Restored">The keys taken from the older copy, because the newer file lacked them or held them damaged.</param>
/// <param name="Lost">The keys that were damaged and that no copy held whole; they read as their defaults.</param>
/// <param name="CopyWritten">When the older copy was written, in universal time; null when that is not known.</param>
/// <param name="DamagedCopy">Where the damaged file was put; null when there was none, only a missing one.</param>
public sealed record StoreRepair(IReadOnlyList<string> Restored, IReadOnlyList<string> Lost, DateTime? CopyWritten, string? DamagedCopy);
