/*
 * Names the base colours that drawings pass to Pen, which adds full alpha itself, so the values
 * carry none. For solids and rods a colour is only the middle tone: Pen mixes it with White for
 * the lit side and with Outline for shadow and edge.
 */
namespace Sentrix.Content;

/// <summary>The colours that icons are painted in, as 0xRRGGBB.</summary>
static class Ink
{
    public const uint Outline = 0x0B101A;
    public const uint White = 0xFFFFFF;
    public const uint Paper = 0xEEF2F8;
    public const uint Silver = 0xC5D0DF;
    public const uint Steel = 0x8E9FB8;
    public const uint Iron = 0x566680;
    public const uint Dark = 0x2B3547;
    public const uint Gold = 0xFFC233;
    public const uint Brass = 0xE29A22;
    public const uint Yellow = 0xFFE566;
    public const uint Orange = 0xFF8A26;
    public const uint Copper = 0xD0703C;
    public const uint Red = 0xEA4F3D;
    public const uint Green = 0x5BCB5F;
    public const uint Olive = 0x6E9246;
    public const uint Moss = 0x42602F;
    public const uint Sand = 0xD9BB7C;
    public const uint Wood = 0xA9703A;
    public const uint Blue = 0x3FA2F0;
    public const uint Navy = 0x2663B8;
    public const uint Ice = 0x9BE8FF;
    public const uint Teal = 0x2FD0BE;
    public const uint Purple = 0xB066F2;
}
