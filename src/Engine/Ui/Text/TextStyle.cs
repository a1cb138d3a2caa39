namespace Sentrix.Engine;

/// <summary>How the letters of a text look where no tag says otherwise.</summary>
readonly record struct TextStyle(float Size, bool Bold = false, bool Uppercase = false, bool Tags = true);
