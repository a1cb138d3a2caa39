using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>The hazards and objectives of a battle. Origins are on the ground; a one-piece model has its mesh on its root.</summary>
public static class PropModels
{
    /// <summary>The explosive barrel: 0.7 across and 0.9 tall.</summary>
    public static Entity Barrel() => Model.Part("Barrel", kit =>
    {
        using (kit.Place(default, default, 1.12))
        {
            kit.OilDrum(0xE5382A, 0xFFD23E);
            kit.Around(5, () => kit.Face(Black, new(-.07f, .31f, -.308f), new(0, .47f, -.308f), new(.07f, .31f, -.308f)));
            kit.FaceTowards(0xFFD23E, Axis.Up, (-.19, .775, -.13), (-.05, .775, .13), (.09, .775, -.13));
        }

        kit.ShadeBelow(.5);
    });

    /// <summary>0.7 across. The green light starts on and the red one off.</summary>
    public static MineModel Mine()
    {
        var red = Model.Part("MineRedLight", kit => DrawMineLight(kit, RedLight)).Inactive();
        var green = Model.Part("MineGreenLight", kit => DrawMineLight(kit, GreenLight));
        var root = Model.Part("Mine", kit =>
        {
            kit.Lathe(default, Axis.Up, 10, (0, .3, Gunmetal), (.08, .31, Gunmetal), (.13, .25, Blue), (.15, .13, Steel), (.2, .06, Black));
            kit.Around(5, () => kit.Box(Amber, (0, .05, .31), (.1, .1, .12), .025));
        });
        return new MineModel(root.With(red, green), red, green);
    }

    /// <summary>1.9 across and flat. Its first child is the lit part, drawn white so that a material's colour can tint it.</summary>
    public static Entity CheckpointPad() => Model.Part("CheckpointPad", kit =>
    {
        kit.Lathe(default, Axis.Up, 16, (0, .98, Gunmetal), (.04, .93, Steel), (.04, .8, Chrome), (.03, .78, 0x2A3750));
        kit.Around(4, () => kit.Box(Amber, (0, .03, .9), (.3, .06, .2), .02), 45);
    }).With(Model.Part("CheckpointLight", kit =>
    {
        var light = Paint.Glowing(0xE4FBFF);
        kit.Around(4, () => kit.Ring(light, (0, .045, 0), .62, .72, 4, -36, 36));
        kit.Patch(light, (-.24, .045, 0), .07, .8);
        kit.FaceTowards(light, Axis.Up, (-.17, .045, .4), (.38, .045, .19), (-.17, .045, -.02));
    }));

    /// <summary>A case of secret papers, about 0.8 wide, that floats half a unit up and looks well spinning.</summary>
    public static Entity CollectObject() => Model.Part("CollectObject", kit =>
    {
        kit.Around(6, () => kit.Ring(WarmLight, (0, .03, 0), .56, .66, 2, -20, 20));
        using (kit.Place((0, .62, 0), (-38, 0, 0)))
        {
            kit.Block(Gold with { Glow = .35f }, default, (.76, .2, .54), .04);
            kit.Box(Timber, default, (.78, .035, .56));
            kit.Mirror(() =>
            {
                kit.Box(Timber, (.26, 0, 0), (.07, .215, .56));
                kit.Box(Chrome, (.12, 0, .32), (.045, .05, .12));
            });
            kit.Box(Timber, (0, 0, .39), (.3, .06, .05));
            kit.Star(Lamp, (0, .104, 0), .19);
        }
    });

    /// <summary>The radio post to defend: 1.5 across and 1.9 tall. Its child "Dish" may be spun.</summary>
    public static Entity DefendedObject() => Model.Part("DefendedObject", DrawRadioPost).With(Model.Part("Dish", kit =>
    {
        kit.Drum(Gunmetal, default, .09, .3, 6);
        kit.Lathe((0, .3, .04), (0, 1, -.8), 12, (0, .08, Steel), (.17, .48, Chrome), (.19, .44, Blue), (.08, .08, White));
        kit.Rod(Gunmetal, (0, .34, 0), (0, .68, -.27), .025, 4);
        kit.Ball(CyanLight, (0, .7, -.28), .06, 5);
    }).At(0, 1.08f, 0));

    /// <summary>What is left of the radio post.</summary>
    public static Entity DefendedRuin() => Model.Part("DefendedRuin", kit =>
    {
        using (kit.Place((0, -.42, 0), (7, 0, -9)))
        {
            kit.Stamp(Model.Draw(DrawRadioPost), (_, paint) => new Paint(paint.Rgb).Mix(0x28252A, .82));
        }

        var dice = new Dice(4);
        kit.Around(7, () => kit.Lump(0x4B4950, (0, 0, dice.Range(.6, .9)), (.4, .24, .36), dice, 5));
    });

    /// <summary>The hatch that enemies come up through: flat, 1.8 across.</summary>
    public static Entity Spawner() => Model.Part("Spawner", kit =>
    {
        kit.Lathe(default, Axis.Up, 16, (0, .95, Gunmetal), (.035, .9, Steel), (.035, .7, Rubber), (.02, .68, 0x3A2A30));
        kit.HazardRing(.042, .74, .88, 8);
        kit.Ring(RedLight, (0, .04, 0), .6, .65, 16);
        kit.Around(4, () => kit.Chevron(RedLight, (0, .04, .5), .4, .12));
    });

    /// <summary>A friendly jet, 3 long and 3 across, flying along +z round its centre.</summary>
    public static Entity Plane() => Model.Part("Plane", kit =>
    {
        Paint skin = 0x5C8FCB;
        kit.Lathe((0, 0, -1.4), Axis.Forward, 8,
            (0, .13, WarmLight), (.02, .19, Gunmetal), (.25, .23, Gunmetal), (1.5, .27, skin), (2.4, .2, skin), (2.75, .11, White),
            (3.1, 0, Gunmetal));
        kit.Lathe(0x9BEBFF, (0, .19, .2), Axis.Forward, 6, (0, .04), (.25, .15), (.6, .13), (.9, 0));
        kit.Plan(skin, [(.2, .65), (1.55, -.45), (1.55, -.75), (.2, -.65)], (-.04, 1, 0), (.01, 1, 0), (.05, .94, 0));
        kit.Plan(skin, [(.1, -.85), (.75, -1.35), (.75, -1.55), (.1, -1.4)], (0, 1, 0), (.03, 1, 0), (.05, .98, 0));
        kit.Mirror(() =>
        {
            kit.Profile(Amber, .2, .04, 0, (-.75, .12), (-1.3, .7), (-1.52, .7), (-1.35, .12));
            kit.Star(White, (.85, .056, -.3), .2);
            kit.Missile((1.56, 0, -.8), .85, .055, Red);
        });
    });

    /// <summary>A bull's eye on a pin that points down at its origin, 0.7 tall: hang it over the enemy that must die first.</summary>
    public static Entity TargetMarker() => Model.Part("TargetMarker", kit =>
    {
        var white = Paint.Glowing(0xFFFFFF);
        kit.Lathe(default, Axis.Up, 12,
            (0, 0, WarmLight), (.62, .2, Paint.Glowing(0xFFA81E)), (.63, .29, Amber), (.67, .3, Black), (.68, .22, RedLight),
            (.69, .15, white), (.7, .07, RedLight), (.71, 0, white));
    });

    /// <summary>A glowing amber ring on the ground, 2.4 across, with a dashed ring inside it: under the enemy that must die first.</summary>
    public static Entity TargetRing() => Model.Part("TargetRing", kit =>
    {
        var amber = Paint.Glowing(0xFFA81E);
        kit.Ring(amber, (0, .035, 0), 1.06, 1.2, 32);
        kit.Around(8, () => kit.Ring(amber, (0, .035, 0), .9, .98, 3, 8, 32));
    });

    /// <summary>Four corners on the ground, 1.7 across, that mark the enemy being aimed at.</summary>
    public static Entity AimRing() => Model.Part("AimRing", kit => kit.Around(4, () =>
    {
        kit.Ring(WarmLight, (0, .03, 0), .8, .87, 6, 16, 74);
        kit.FaceTowards(WarmLight, Axis.Up, (-.08, .03, .95), (.08, .03, .95), (0, .03, .76));
    }));

    static void DrawMineLight(MeshKit kit, Paint light)
    {
        kit.Ball(light, (0, .18, 0), .1, 6);
        kit.Ring(light, (0, .15, 0), .18, .22, 10);
    }

    static void DrawRadioPost(MeshKit kit)
    {
        kit.Block(0x9AA3B0, (0, .09, 0), (1.5, .18, 1.5), .05, corner: .25);
        kit.Block(0xDDE4EC, (0, .53, 0), (1.2, .7, 1.2), .04, .92, .2);
        kit.Block(Blue, (0, .94, 0), (1.26, .14, 1.26), .05, corner: .22);
        kit.Drum(Steel, (0, 1, 0), .26, .1, 8, .03);
        kit.Around(4, () =>
        {
            kit.Box(CyanLight, (0, .68, -.56), (.56, .13, .05));
            kit.Box(Blue, (0, .36, -.58), (.72, .1, .05));
            kit.Box(Gunmetal, (.5, .3, .5), (.18, .3, .18), .04);
        });
        kit.Rod(Gunmetal, (.42, 1, .42), (.42, 1.85, .42), .02, 4);
        kit.Ball(RedLight, (.42, 1.87, .42), .05, 5);
        kit.ShadeBelow(.6);
    }
}
