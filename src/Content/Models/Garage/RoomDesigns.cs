/*
 * Builds the garage's floor and walls as two meshes. Each is first drawn in plain colours, then
 * stamped into the caller's kit while its vertices are mixed towards Gloom by their position,
 * which paints the pools of light. DrawWalls sets the door in the back wall and repeats Bay beside
 * it and along both wings. The viewer looks along +z, so a smaller z is nearer, and thin markings
 * sit just in front of the surface they decorate.
 */
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>The garage's floor and walls, as seen looking along +z. The pools of light on them are painted on.</summary>
static class RoomDesigns
{
    public const double BackWall = 8;

    const double BayWidth = 4;
    const double WallHeight = 9;
    const double TileSize = 1.5;

    static readonly Paint Concrete = 0x66748C;
    static readonly Paint Cladding = 0x3A4B6E;
    static readonly Paint Gloom = 0x151D30;

    /// <summary>
    /// Gloom starts 2.6 from a point at z = -.5 and grows by .085 a unit until it holds at .62,
    /// about 9.9 out. Scaling x by .85 makes the pool wider than it is deep.
    /// </summary>
    public static void Floor(MeshKit kit) => kit.Stamp(Model.Draw(DrawFloor), (at, paint) =>
        paint.Mix(Gloom, Math.Min(.62, (double.Hypot(at.X * .85, at.Z + .5) - 2.6) * .085)));

    /// <summary>A back wall with the great door in its middle, and two wings that come forward on either side.</summary>
    public static void Walls(MeshKit kit) => kit.Stamp(Model.Draw(DrawWalls), (at, paint) =>
        paint.Glow > 0 ? paint : paint.Mix(Gloom, Math.Min(.7, Math.Abs(at.X) * .025 + Math.Abs(at.Y - 2) * .07)));

    static void DrawFloor(MeshKit kit)
    {
        const double apron = 5;
        for (var column = -13; column < 13; column++)
        {
            for (var row = -10; row < 6; row++)
            {
                Xyz centre = ((column + .5) * TileSize, -.02, (row + .5) * TileSize);
                // Skips tiles that lie wholly under the apron: .71 of a tile is just over half its
                // diagonal. A tile that is kept stays at least 2.87 from the middle, outside the
                // shaft's 2.7.
                if (double.Hypot(centre.X, centre.Z) < apron - TileSize * .71) continue;

                kit.Patch(Concrete.Times(.94 + .1 * Noise.Hash(column, row)), centre, TileSize - .035, TileSize - .035);
            }
        }

        kit.Ring(Concrete.Darker(.22), (0, -.01, 0), LiftDesigns.ShaftRadius, apron, 48);
        kit.HazardRing(0, LiftDesigns.ShaftRadius + .08, LiftDesigns.ShaftRadius + .36, 24);
        kit.Around(16, () =>
        {
            kit.Ring(Concrete.Lighter(.04), default, 3.16, 4.6, 3, .25, 22.25);
            kit.Ring(Concrete.Lighter(.45), default, 4.74, 4.82, 3, 3, 19.5);
            kit.Box(CyanLight, (0, 0, 4.78), (.16, .03, .1));
        });
        kit.Mirror(() => kit.Patch(Amber, (2.6, 0, 6.3), .12, 3.4));
        for (var arrow = 0; arrow < 2; arrow++)
        {
            kit.Chevron(Amber, (0, 0, 6.2 + arrow), 1.8, .35);
        }
    }

    static void DrawWalls(MeshKit kit)
    {
        using (kit.Place((0, 0, BackWall)))
        {
            Door(kit);
        }

        kit.Mirror(() =>
        {
            using (kit.Place((5.2, 0, BackWall)))
            {
                Bay(kit);
            }

            for (var bay = 0; bay < 6; bay++)
            {
                var turn = bay < 2 ? 30 : 65;
                // The distances to the bay's centre along the 30 degree stretch and then the 65
                // degree one. Bay 1 gives 6 and 0; bay 2 gives 8 and 2, so it stands at about x =
                // 15, z = 2.2. The factors below are the cosines and sines of those turns and must
                // change with them.
                var (first, second) = (Math.Min(bay + .5, 2) * BayWidth, Math.Max(bay - 1.5, 0) * BayWidth);
                Xyz at = (7.2 + first * .866 + second * .423, 0, BackWall - first * .5 - second * .906);
                using (kit.Place(at, (0, turn, 0)))
                {
                    Bay(kit);
                }
            }
        });
    }

    /// <summary>One stretch of wall with a pillar on its right.</summary>
    static void Bay(MeshKit kit)
    {
        for (var rib = 0; rib < 8; rib++)
        {
            var x = (rib - 3.5) * BayWidth / 8;
            var sheet = rib % 2 == 0 ? Cladding : Cladding.Darker(.1);
            kit.Pane(sheet.Lighter(.06), (x, 1.5, 0), BayWidth / 8, 3);
            kit.Pane(sheet, (x, (WallHeight + 3) / 2, 0), BayWidth / 8, WallHeight - 3);
        }

        kit.Box(Concrete.Darker(.15), (0, .4, -.05), (BayWidth, .8, .2), .05);
        kit.Pane(Amber, (0, .62, -.155), BayWidth, .12);
        kit.Box(Gunmetal, (0, 2.95, -.16), (2.3, .14, .36), .04);
        kit.Box(Paint.Glowing(0xD6F2FF), (0, 2.85, -.2), (2.1, .07, .22));
        kit.Rod(Rust, (-2, 3.5, -.2), (2, 3.5, -.2), .12, 8);
        kit.Rod(Steel, (-2, 3.8, -.14), (2, 3.8, -.14), .07);

        // The pillar stands on the seam between this bay and the next. Its front is at z = -.45
        // and that of its foot at -.52, so the light strip at -.456 and the band at -.525 must
        // move with them.
        kit.Block(0x2B3854, (BayWidth / 2, WallHeight / 2, -.1), (.56, WallHeight, .7), .06);
        kit.Block(Gunmetal, (BayWidth / 2, .5, -.1), (.7, 1, .84), .06);
        kit.HazardBand((BayWidth / 2, .62, -.525), .58, .18);
        kit.Pane(CyanLight, (BayWidth / 2, 2.1, -.456), .06, 1.5);
    }

    /// <summary>The blast door, a little ajar, with the evening sun behind it.</summary>
    static void Door(MeshKit kit)
    {
        Paint plate = 0x4D5F82;
        kit.Pane(Cladding, (0, WallHeight / 2, .45), 6.6, WallHeight);
        // The leaves start at x = .06 on either side, so seen straight on about .12 of this strip
        // shows between them.
        kit.Pane(WarmLight, (0, 1.9, .4), .3, 3.8);
        kit.Mirror(() =>
        {
            kit.Box(plate, (1.42, 1.9, .22), (2.72, 3.8, .24));
            kit.HazardBand((1.42, .3, .09), 2.72, .34);
            kit.Box(plate.Darker(.25), (.2, 1.9, .08), (.26, 3.8, .1));
            for (var panel = 0; panel < 3; panel++)
            {
                using (kit.Place((1.5, 1.05 + panel * 1.02, .08), (-90, 0, 0)))
                {
                    kit.Box(plate.Lighter(.05), default, (2.1, .12, .88), .07);
                }
            }

            kit.Block(0x2B3854, (3, WallHeight / 2, -.1), (.66, WallHeight, .8), .08);
            kit.Pane(Amber, (3, 1.7, -.506), .14, 3.4);
            kit.Box(Gunmetal, (3, 2.5, -.6), (.3, .08, .3));
            kit.Lathe(WarmLight, (3, 2.54, -.62), Axis.Up, 8, (0, .12), (.2, .11), (.27, .05));
        });
        kit.Box(0x2B3854, (0, 4.1, -.05), (6, .7, .6));
        kit.HazardBand((0, 3.95, -.356), 5.4, .26);
    }
}
