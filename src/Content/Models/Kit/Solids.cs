namespace Sentrix.Content;

/// <summary>The shapes of the mesh kit. All of them are lofts: a skin over a row of outlines.</summary>
public static class Solids
{
    /// <summary>Bevels are painted a little lighter, like the worn edges of a toy.</summary>
    const double EdgeWear = 0.16;

    /// <summary>
    /// Skins convex rings of equal length, which may wind either way, and caps both ends. The paints are those of the first cap,
    /// of each band and of the last cap; a null leaves that part open.
    /// </summary>
    public static void Loft(this MeshKit kit, ReadOnlySpan<Vector3[]> rings, ReadOnlySpan<Paint?> paints)
    {
        var insideOut = Volume(rings) < 0;
        var count = rings[0].Length;
        Add(paints[0], [.. Enumerable.Reverse(rings[0])]);
        for (var band = 1; band < rings.Length; band++)
        {
            var (from, to) = (rings[band - 1], rings[band]);
            for (var i = 0; i < count; i++)
            {
                var next = (i + 1) % count;
                Add(paints[band], [.. new[] { from[i], from[next], to[next], to[i] }.Distinct()]);
            }
        }

        Add(paints[^1], [.. rings[^1]]);

        void Add(Paint? paint, Vector3[] corners)
        {
            if (paint is null || corners.Length < 3) return;
            if (insideOut) Array.Reverse(corners);
            kit.Face(paint.Value, corners);
        }
    }

    /// <summary>A box round its centre. The bevel cuts the top edges; the taper is the top's size against the bottom's.</summary>
    public static void Box(this MeshKit kit, Paint paint, Xyz centre, Xyz size, double bevel = 0, double taper = 1) =>
        kit.BevelledBox(paint, centre, size, bevel, taper, corner: 0);

    /// <summary>A box whose upright edges are cut too.</summary>
    public static void Block(this MeshKit kit, Paint paint, Xyz centre, Xyz size, double bevel, double taper = 1, double corner = 0) =>
        kit.BevelledBox(paint, centre, size, bevel, taper, corner > 0 ? corner : bevel);

    /// <summary>A side view (z, y), extruded across x with both rims bevelled: hulls, tracks, roofs.</summary>
    public static void Profile(
        this MeshKit kit, Paint paint, double x, double width, double bevel, params (double Z, double Y)[] outline)
    {
        var (minZ, maxZ, minY, maxY) = (outline.Min(p => p.Z), outline.Max(p => p.Z), outline.Min(p => p.Y), outline.Max(p => p.Y));
        var half = width / 2;
        if (bevel <= 0)
        {
            kit.Loft([Ring(-half, 0), Ring(half, 0)], [paint, paint, paint]);
            return;
        }

        var worn = paint.Lighter(EdgeWear);
        kit.Loft([Ring(-half, bevel), Ring(bevel - half, 0), Ring(half - bevel, 0), Ring(half, bevel)], [paint, worn, paint, worn, paint]);

        Vector3[] Ring(double side, double inset) =>
        [
            .. outline.Select(p => (Vector3)new Xyz(
                x + side,
                double.Lerp(minY + inset, maxY - inset, (p.Y - minY) / (maxY - minY)),
                double.Lerp(minZ + inset, maxZ - inset, (p.Z - minZ) / (maxZ - minZ)))),
        ];
    }

    /// <summary>
    /// A plan view, given as its right half (x, z) from front to back, raised through levels that each scale it and slide it along z:
    /// turrets and cabins. The last band is the bevel.
    /// </summary>
    public static void Plan(
        this MeshKit kit, Paint paint, (double X, double Z)[] rightHalf, params (double Y, double Scale, double Slide)[] levels)
    {
        (double X, double Z)[] outline = [.. rightHalf, .. Enumerable.Reverse(rightHalf).Where(p => p.X > 0).Select(p => (-p.X, p.Z))];
        var rings = levels.Select(l => outline.Select(p => (Vector3)new Xyz(p.X * l.Scale, l.Y, p.Z * l.Scale + l.Slide)).ToArray());
        var paints = Fill(paint, levels.Length + 1);
        paints[^2] = paint.Lighter(EdgeWear);
        kit.Loft([.. rings], paints);
    }

    /// <summary>A shape turned round an axis; each step is a distance along it and a radius.</summary>
    public static void Lathe(this MeshKit kit, Paint paint, Xyz from, Xyz axis, int sides, params (double Along, double Radius)[] steps) =>
        kit.Loft(Turned(from, axis, sides, steps), Fill(paint, steps.Length + 1));

    /// <summary>A lathe in several paints: each covers the band that leads to its step; the first and last also cap it.</summary>
    public static void Lathe(this MeshKit kit, Xyz from, Xyz axis, int sides, params (double Along, double Radius, Paint Paint)[] steps) =>
        kit.Loft(
            Turned(from, axis, sides, [.. steps.Select(s => (s.Along, s.Radius))]),
            [.. steps.Select(s => (Paint?)s.Paint), steps[^1].Paint]);

    /// <summary>An upright cylinder standing on a point.</summary>
    public static void Drum(this MeshKit kit, Paint paint, Xyz foot, double radius, double height, int sides = 8, double bevel = 0)
    {
        if (bevel <= 0)
        {
            kit.Loft(Turned(foot, Axis.Up, sides, [(0, radius), (height, radius)]), [null, paint, paint]);
            return;
        }

        var rings = Turned(foot, Axis.Up, sides, [(0, radius), (height - bevel, radius), (height, radius - bevel)]);
        kit.Loft(rings, [null, paint, paint.Lighter(EdgeWear), paint]);
    }

    /// <summary>A cylinder or, with an end radius, a cone between two points.</summary>
    public static void Rod(this MeshKit kit, Paint paint, Xyz from, Xyz to, double radius, int sides = 6, double? endRadius = null)
    {
        var span = (Vector3)to - (Vector3)from;
        kit.Lathe(paint, from, span, sides, (0, radius), (span.Length(), endRadius ?? radius));
    }

    /// <summary>A faceted ball.</summary>
    public static void Ball(this MeshKit kit, Paint paint, Xyz centre, double radius, int sides = 8)
    {
        var bands = Math.Max(3, sides / 2 + 1);
        var steps = Enumerable.Range(0, bands + 1)
            .Select(i => (-radius * Math.Cos(Math.PI * i / bands), i % bands == 0 ? 0 : radius * Math.Sin(Math.PI * i / bands)));
        kit.Lathe(paint, centre, Axis.Up, sides, [.. steps]);
    }

    /// <summary>An uneven mound standing on a point, optionally with another paint on top: rocks, drifts and crowns of trees.</summary>
    public static void Lump(this MeshKit kit, Paint paint, Xyz foot, Xyz size, Dice dice, int sides = 6, Paint? top = null)
    {
        (double Height, double Reach)[] levels = [(0, .4), (.36, .52), (.76, .41), (1, .18)];
        var phase = dice.Range(0, Math.Tau);
        var bulges = Enumerable.Range(0, sides).Select(_ => dice.Range(.86, 1.1)).ToArray();
        var (leanX, leanZ) = (dice.Spread(.1), dice.Spread(.1));
        var rings = levels.Select(level => Enumerable.Range(0, sides).Select(i =>
        {
            var angle = phase + Math.Tau * (i + dice.Spread(.14)) / sides;
            var reach = level.Reach * bulges[i];
            var height = level.Height is 0 or 1 ? level.Height : level.Height + dice.Spread(.08);
            var (x, z) = (Math.Cos(angle) * reach + leanX * height, Math.Sin(angle) * reach + leanZ * height);
            return (Vector3)foot.Plus(x * size.X, height * size.Y, z * size.Z);
        }).ToArray());
        var crown = top ?? paint.Lighter(.08);
        kit.Loft([.. rings], [null, paint, paint, crown, crown]);
    }

    /// <summary>A flat rectangle facing up: stripes, hatches and other paintwork.</summary>
    public static void Patch(this MeshKit kit, Paint paint, Xyz centre, double width, double length)
    {
        var (x, z) = (width / 2, length / 2);
        kit.Face(paint, centre.Plus(-x, 0, -z), centre.Plus(-x, 0, z), centre.Plus(x, 0, z), centre.Plus(x, 0, -z));
    }

    /// <summary>A flat upright rectangle facing -z, the side that the battle camera sees: windows, doors and signs.</summary>
    public static void Pane(this MeshKit kit, Paint paint, Xyz centre, double width, double height)
    {
        var (x, y) = (width / 2, height / 2);
        kit.Face(paint, centre.Plus(-x, -y, 0), centre.Plus(-x, y, 0), centre.Plus(x, y, 0), centre.Plus(x, -y, 0));
    }

    /// <summary>A flat disc that faces along an axis.</summary>
    public static void Disc(this MeshKit kit, Paint paint, Xyz centre, Xyz axis, double radius, int sides = 8) =>
        kit.FaceTowards(paint, axis, [.. Turned(centre, axis, sides, [(0, radius)])[0].Select(p => (Xyz)p)]);

    /// <summary>A flat ring, or an arc of one, facing up. Angles are in degrees, clockwise from +z.</summary>
    public static void Ring(
        this MeshKit kit, Paint paint, Xyz centre, double inner, double outer, int segments = 24, double from = 0, double to = 360)
    {
        for (var i = 0; i < segments; i++)
        {
            var (a, b) = (double.Lerp(from, to, (double)i / segments), double.Lerp(from, to, (i + 1.0) / segments));
            kit.FaceTowards(paint, Axis.Up, On(a, inner), On(a, outer), On(b, outer), On(b, inner));
        }

        Xyz On(double degrees, double radius) =>
            centre.Plus(Math.Sin(double.DegreesToRadians(degrees)) * radius, 0, Math.Cos(double.DegreesToRadians(degrees)) * radius);
    }

    /// <summary>A flat five-pointed star facing up.</summary>
    public static void Star(this MeshKit kit, Paint paint, Xyz centre, double radius)
    {
        var (x, z) = (radius * .247, radius * .34);
        using (kit.Place(centre))
        {
            kit.Around(5, () => kit.FaceTowards(paint, Axis.Up, (0, 0, 0), (-x, 0, z), (0, 0, radius), (x, 0, z)));
        }
    }

    /// <summary>A flat chevron facing up and pointing along +z.</summary>
    public static void Chevron(this MeshKit kit, Paint paint, Xyz tip, double width, double thickness)
    {
        var half = width / 2;
        using (kit.Place(tip))
        {
            kit.Mirror(() => kit.FaceTowards(
                paint, Axis.Up, (0, 0, 0), (half, 0, -half * .7), (half, 0, -half * .7 - thickness), (0, 0, -thickness)));
        }
    }

    static void BevelledBox(this MeshKit kit, Paint paint, Xyz centre, Xyz size, double bevel, double taper, double corner)
    {
        if (bevel <= 0)
        {
            kit.Loft([Ring(0, 0), Ring(size.Y, 0)], [paint, paint, paint]);
            return;
        }

        kit.Loft([Ring(0, 0), Ring(size.Y - bevel, 0), Ring(size.Y, bevel)], [paint, paint, paint.Lighter(EdgeWear), paint]);

        Vector3[] Ring(double height, double inset)
        {
            var scale = double.Lerp(1, taper, height / size.Y) / 2;
            var (x, z, cut) = (size.X * scale - inset, size.Z * scale - inset, Math.Max(corner - inset * .6, corner * .2));
            (double X, double Z)[] outline = corner <= 0
                ? [(-x, -z), (-x, z), (x, z), (x, -z)]
                : [(cut - x, -z), (-x, cut - z), (-x, z - cut), (cut - x, z), (x - cut, z), (x, z - cut), (x, cut - z), (x - cut, -z)];
            return [.. outline.Select(p => (Vector3)centre.Plus(p.X, height - size.Y / 2, p.Z))];
        }
    }

    static Vector3[][] Turned(Vector3 from, Vector3 axis, int sides, (double Along, double Radius)[] steps)
    {
        axis /= axis.Length();
        var across = Vector3.Cross(Math.Abs(axis.Y) > .95f ? Vector3.UnitZ : Vector3.UnitY, axis);
        across /= across.Length();
        var over = Vector3.Cross(axis, across);
        return
        [
            .. steps.Select(step => Enumerable.Range(0, sides).Select(i =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (i + .5f) / sides);
                return from + axis * (float)step.Along + (across * sin + over * cos) * (float)step.Radius;
            }).ToArray()),
        ];
    }

    static Paint?[] Fill(Paint paint, int count) => [.. Enumerable.Repeat<Paint?>(paint, count)];

    /// <summary>Six times the volume enclosed, negative when the rings wind so that the faces would look inwards.</summary>
    static float Volume(ReadOnlySpan<Vector3[]> rings)
    {
        var (origin, last) = (rings[0][0], rings[^1]);
        var sum = 0f;
        for (var i = 0; i < last.Length; i++)
        {
            var next = (i + 1) % last.Length;
            sum += Wedge(last[0], last[i], last[next]);
            for (var band = 1; band < rings.Length; band++)
            {
                var (from, to) = (rings[band - 1], rings[band]);
                sum += Wedge(from[i], from[next], to[next]) + Wedge(from[i], to[next], to[i]);
            }
        }

        return sum;

        float Wedge(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a - origin, Vector3.Cross(b - origin, c - origin));
    }
}
