namespace Sentrix.Content;

/// <summary>The colours, sizes and sounds of every screen.</summary>
public static class Theme
{
    /// <summary>The grid that gaps and paddings are multiples of.</summary>
    public const float Unit = 8;
    public const float ButtonHeight = 56;
    public const float TopBarHeight = 64;
    public const float BottomBarHeight = 96;
    public const float TransitionSeconds = 0.2f;

    public static Color Navy => Color.Hex(0x121926);
    public static Color Night => Color.Hex(0x0B101A);
    public static Color Slate => Color.Hex(0x34435C);
    public static Color White => Color.Hex(0xF4F6FA);
    public static Color Dim => Color.Hex(0x9FB0C8);

    /// <summary>For the one main action of a screen.</summary>
    public static Color Amber => Color.Hex(0xFFB62E);

    /// <summary>For what is selected.</summary>
    public static Color Blue => Color.Hex(0x3FA2F0);

    /// <summary>For gain.</summary>
    public static Color Green => Color.Hex(0x5BCB5F);

    /// <summary>For danger.</summary>
    public static Color Red => Color.Hex(0xEA4F3D);

    /// <summary>For videos, VIP and the rarest things.</summary>
    public static Color Purple => Color.Hex(0xA661EE);

    /// <summary>Common, uncommon, rare, epic.</summary>
    public static IReadOnlyList<Color> Rarities { get; } = [Color.Hex(0x8E9FB8), Green, Blue, Purple];

    public static void PlayClick() => AudioManager.instance?.Click();
}
