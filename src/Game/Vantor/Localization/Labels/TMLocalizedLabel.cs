namespace Vantor.Localization;

/// <summary>Shows the text of a key in the world.</summary>
public class TMLocalizedLabel : LocalizedLabel<WorldText>;
