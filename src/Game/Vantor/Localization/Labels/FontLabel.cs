namespace Vantor.Localization;

/// <summary>Gives a text on the screen the current language's font.</summary>
public class FontLabel : FontLabel<Text>;
