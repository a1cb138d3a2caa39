/*
 * Builds projectile models as named parts, drawn with their length along z and their middle near z
 * = 0. Lathe rings give distance along the axis and then radius, so Shell, which starts at z -.18,
 * ends at .2 with its ring at .38.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>What guns fire, round its centre and flying along +z. Trails and glows are effects, added by the template.</summary>
public static class ShellModels
{
    public static Entity Shell(bool hostile) => Model.Part(hostile ? "EnemyShell" : "Shell", kit =>
    {
        var hot = Paint.Glowing(hostile ? 0xFF4A2A : 0xFFD25A);
        kit.Lathe((0, 0, -.18), Axis.Forward, 6, (0, .04, hot), (.1, .075, hot), (.26, .075, hot.Lighter(.35)), (.38, 0, Lamp));
    });

    public static Entity Bullet() =>
        Model.Part("Bullet", kit => kit.Lathe(Lamp, (0, 0, -.14), Axis.Forward, 4, (0, 0), (.22, .04), (.28, 0)));

    public static Entity BounceBall() => Model.Part("BounceBall", kit =>
    {
        kit.Ball(Paint.Glowing(0xFFA51E), default, .14);
        // The band's radius is .008 more than the ball's .14; any smaller than the ball and it
        // would be buried.
        kit.Rod(Black, (0, 0, -.03), (0, 0, .03), .148, 8);
    });

    public static Entity MortarBomb() => Model.Part("MortarBomb", kit =>
    {
        kit.Lathe((0, 0, -.28), Axis.Forward, 8,
            (0, .04, Gunmetal), (.16, .05, Gunmetal), (.3, .15, Rubber), (.38, .15, RedLight), (.5, .1, Rubber), (.56, 0, Chrome));
        kit.Box(Red, (0, 0, -.22), (.28, .02, .13));
        kit.Box(Red, (0, 0, -.22), (.02, .28, .13));
    });

    public static Entity Missile(bool hostile) => Model.Part(hostile ? "EnemyMissile" : "Missile", kit =>
    {
        kit.Missile((0, 0, -.3), .6, .07, hostile ? Red : Blue);
        // Starts at z -.3, where the missile's tail is, so the two calls must keep the same z.
        kit.Rod(WarmLight, (0, 0, -.3), (0, 0, -.5), .055, 5, 0);
    });
}
