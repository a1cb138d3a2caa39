namespace Vantor.Localization;

/// <summary>Shows the text of a key on the screen.</summary>
public class LocalizedLabel : LocalizedLabel<Text>;
