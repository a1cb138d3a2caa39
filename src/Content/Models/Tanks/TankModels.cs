/*
 * Builds tanks from drafts, either whole, with a mesh for each moving part, or as a charred wreck.
 * Both ways start at a cache that draws and shades a draft on first request and then hands out the
 * same object, so a draft must not be changed once it is in there. Assemble stamps the draft's
 * kits into parts and hangs muzzles, lamps and other points on them, while Wreck stamps the same
 * kits, tilted and recoloured, into one kit.
 */
using System.Collections.Concurrent;
using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>Every tank, whole or wrecked.</summary>
public static class TankModels
{
    /// <summary>Models 0 to 6 are for sale; 7 is the tutorial's.</summary>
    public const int PlayerModelCount = 8;

    /// <summary>
    /// Two rows of three, .16 apart both ways, front row first; RocketPack returns its rockets in
    /// this order.
    /// </summary>
    internal static readonly Xyz[] RocketSockets =
        [(-.16, 0, .08), (0, 0, .08), (.16, 0, .08), (-.16, 0, -.08), (0, 0, -.08), (.16, 0, -.08)];

    /// <summary>
    /// Measured from the pivot to the muzzle; it has to match DrawSideGun, whose barrel starts at
    /// .06 and runs .24 further, to .3.
    /// </summary>
    const double SideGunLength = .3;

    /// <summary>
    /// Players and enemies share these keys, so no enemy kind may be called Tank0 or the like.
    /// </summary>
    static readonly ConcurrentDictionary<string, TankDraft> Drafts = new();

    /// <summary>Models 2 to 6 have side guns, and 6 has an empty rocket rack.</summary>
    public static TankModel Player(int model) => Assemble($"Tank{model}", PlayerDraft(model));

    public static TankModel Enemy(EnemyAI.TankType kind) => Assemble(kind.ToString(), EnemyDraft(kind));

    /// <summary>A player's tank as the garage and the portraits show it: with its rockets loaded.</summary>
    public static TankModel Showroom(int model)
    {
        var tank = Player(model);
        tank.RocketMount?.With(RocketPack().Root);
        return tank;
    }

    public static Entity PlayerWreck(int model) => Wreck($"Tank{model}", PlayerDraft(model));

    public static Entity EnemyWreck(EnemyAI.TankType kind) => Wreck(kind.ToString(), EnemyDraft(kind));

    public static RocketPackModel RocketPack()
    {
        var rockets = RocketSockets.Select(socket => Model.Part("Rocket", DrawRocket).At(socket).Turned(180, 0, 0)).ToArray();
        return new RocketPackModel(new Entity("RocketPack").With(rockets), rockets);
    }

    static TankDraft PlayerDraft(int model) => Drafts.GetOrAdd($"Tank{model}", _ => Shaded(PlayerDesigns.Draw(model)));

    static TankDraft EnemyDraft(EnemyAI.TankType kind) =>
        Drafts.GetOrAdd(kind.ToString(), _ => Shaded(EnemyKinds.Of(kind).Design()));

    /// <summary>
    /// Runs inside the cache's factory, so that the shade is in the kits before the first stamp and
    /// is not laid on again with each tank.
    /// </summary>
    static TankDraft Shaded(TankDraft draft)
    {
        draft.Hull.ShadeBelow(.46, .34);
        draft.Turret.ShadeBelow(.58, .24, floor: TankDraft.Deck);
        return draft;
    }

    static TankModel Assemble(string name, TankDraft draft)
    {
        var material = Material.Lit.Clone();
        var hull = Part("Hull", kit => kit.Stamp(draft.Hull));
        var turret = Part("Turret", kit => kit.Stamp(draft.Turret));
        var barrel = Part("Barrel", kit => kit.Stamp(draft.Barrel));
        var muzzles = Points("Muzzle", draft.Muzzles);
        var lamps = Points("Lamp", draft.Lamps);
        var exhausts = Points("Exhaust", draft.Exhausts).Select(point => point.Turned(-20, 180, 0)).ToArray();
        // The points lie .2 in from the tail: a tank 2 long has them at z -.8.
        var tracks = Points("Track", [(-draft.TrackX, 0, .2 - draft.Nose), (draft.TrackX, 0, .2 - draft.Nose)]);
        var rocketMount = draft.RocketMount is { } mount ? new Entity("RocketMount").At(mount) : null;

        // The left pivot comes first, mirrored in x, and the muzzles and guns below keep that
        // order; without a side gun all three arrays are empty.
        Xyz[] pivots = draft.SideGun is { } right ? [right with { X = -right.X }, right] : [];
        var sideMuzzles = pivots.Select(_ => new Entity("SideMuzzle").At((0, .02, SideGunLength))).ToArray();
        var sideGuns = pivots.Select((at, i) => Part($"SideGun{i}", kit => DrawSideGun(kit, draft)).At(at).With(sideMuzzles[i])).ToArray();

        // The muzzles hang on the turret and not on the barrel, so that recoil does not shift
        // them.
        turret.With(barrel).With(muzzles);
        if (rocketMount is not null) turret.With(rocketMount);
        hull.With(lamps).With(exhausts);
        Entity[] meshes = [hull, turret, barrel, .. sideGuns];
        return new TankModel
        {
            Root = new Entity(name).With(hull, turret).With(sideGuns).With(tracks),
            Hull = hull,
            Turret = turret,
            Barrel = barrel,
            Muzzles = muzzles,
            SideGuns = sideGuns,
            SideMuzzles = sideMuzzles,
            RocketMount = rocketMount,
            TrackPoints = tracks,
            Exhausts = exhausts,
            Lamps = lamps,
            Renderers = [.. meshes.Select(part => part.Get<MeshRenderer>())],
            Material = material,
            Size = new Xyz(draft.Width, .75, draft.Length),
        };

        // The tank's name leads each mesh name, and RivalPaint finds a model's meshes by the
        // prefix Tank.
        Entity Part(string part, Action<MeshKit> draw) => Model.Show(part, Model.Mesh($"{name}/{part}", draw), material);
    }

    static Entity[] Points(string name, IEnumerable<Xyz> places) => [.. places.Select((at, i) => new Entity($"{name}{i}").At(at))];

    /// <summary>The same tank burnt out: sunk on one side, its turret knocked askew, embers in the ring.</summary>
    static Entity Wreck(string name, TankDraft draft) => Model.Part($"{name}Wreck", kit =>
    {
        using (kit.Place((0, -.035, 0), (2, 0, 4)))
        {
            kit.Stamp(draft.Hull, Char);
            kit.Disc(Black, (0, TankDraft.Deck + .006, 0), Axis.Up, .22);
            kit.Disc(Paint.Glowing(0xE0561C), (-.05, TankDraft.Deck + .01, .06), Axis.Up, .11, 5);
        }

        using (kit.Place((.06, -.02, -.22), (11, 38, -13)))
        {
            kit.Stamp(draft.Turret, Char);
            kit.Stamp(draft.Barrel, Char);
        }

        // The seed is the length of the name, so Tank0 to Tank7, five characters each, get the
        // same rubble.
        var dice = new Dice(name.Length);
        kit.Around(5, () => kit.Box(Rubber, (dice.Spread(.2), .02, dice.Range(.65, .85)), (dice.Range(.08, .2), .04, .1)));
    });

    static Paint Char(Vector3 position, Paint paint)
    {
        // Squaring the noise below keeps the brown to the strongest patches: .5 gives only .25 of
        // it. The burnt colour then covers .86 of the paint, so a trace of the livery shows
        // through.
        var burn = Noise.Smooth(position.X * 5 + position.Y * 3, position.Z * 5, 3);
        return new Paint(paint.Rgb).Mix(((Paint)0x25232A).Mix(0x5A4034, burn * burn), .86);
    }

    static void DrawSideGun(MeshKit kit, TankDraft draft)
    {
        kit.Block(draft.Light, (0, .01, 0), (.13, .09, .16), .022, .85);
        kit.Lathe((0, .02, .06), Axis.Forward, 6, (0, .028, Gunmetal), (.12, .028, Gunmetal), (.125, .017, Steel), (.24, .017, Steel));
    }

    static void DrawRocket(MeshKit kit)
    {
        // Missile draws along +z from -.22 to .2; the quarter turn about x sends the nose to y
        // -.2, and RocketPack's half turn stands it up again.
        using (kit.Place(default, (90, 0, 0)))
        {
            kit.Missile((0, 0, -.22), .42, .052, Red);
        }
    }
}
