namespace Sentrix;

/// <summary>The save as it was loaded.</summary>
/// <param name="CopyWritten">When the copy that stood in for a damaged save was written, in universal time; null for none or unknown.</param>
/// <param name="Kept">The file beside the store that holds the last text that could not be read; null for none.</param>
public sealed record SaveLoad(PrefsContainer Record, SaveCondition Condition, DateTime? CopyWritten, string? Kept)
{
    public void Deconstruct(out PrefsContainer record, out SaveCondition condition) => (record, condition) = (Record, Condition);
}
