/*
 * Holds shared colours as static values, made when the class is first used. A number becomes a
 * Paint through the implicit conversion, which splits it into three bytes, divides each by 255 and
 * leaves Glow at 0; the lights go through Paint.Glowing instead. Darker, Lighter and Times return
 * new values, so a caller can shade a paint without changing it here.
 */
namespace Sentrix.Content;

/// <summary>The paints that all models share, whatever the biome or the side.</summary>
public static class Paints
{
    public static readonly Paint Black = 0x14161D;
    public static readonly Paint Rubber = 0x262932;
    public static readonly Paint Tread = 0x4A4F5C;
    public static readonly Paint Gunmetal = 0x3E4554;
    public static readonly Paint Steel = 0x7C889B;
    public static readonly Paint Chrome = 0xC3CCD9;
    public static readonly Paint White = 0xF2F4F7;
    public static readonly Paint Amber = 0xFFB62E;
    public static readonly Paint Gold = 0xF7C23C;
    public static readonly Paint Red = 0xDC3A2C;
    public static readonly Paint Green = 0x4FBF58;
    public static readonly Paint Blue = 0x3596EC;
    public static readonly Paint Olive = 0x66793F;
    public static readonly Paint Khaki = 0xC9B27C;
    public static readonly Paint Wood = 0xC58A48;
    public static readonly Paint Timber = 0x7F5330;
    public static readonly Paint Rust = 0x9A5433;
    public static readonly Paint Glass = 0x274866;
    public static readonly Paint Snow = 0xE4EDFA;

    /// <summary>
    /// Called without a second argument, so Glow is 1, and Mix or Times carry it along.
    /// </summary>
    public static readonly Paint Lamp = Paint.Glowing(0xFFF1B8);
    public static readonly Paint WarmLight = Paint.Glowing(0xFFC45C);
    public static readonly Paint RedLight = Paint.Glowing(0xFF4434);
    public static readonly Paint GreenLight = Paint.Glowing(0x6CFF7E);
    public static readonly Paint CyanLight = Paint.Glowing(0x62E6FF);
}
