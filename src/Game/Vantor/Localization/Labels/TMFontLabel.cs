namespace Vantor.Localization;

/// <summary>Gives a text in the world the current language's font.</summary>
public class TMFontLabel : FontLabel<WorldText>;
