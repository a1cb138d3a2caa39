namespace Sentrix.Engine;

/// <summary>A whole copy of one stored value.</summary>
/// <param name="Written">When its file was written, in universal time; null when that is not known.</param>
/// <param name="Age">0 for the store's own file, 1 for the copy that the last write replaced.</param>
public readonly record struct StoredCopy(object Value, DateTime? Written, int Age);
