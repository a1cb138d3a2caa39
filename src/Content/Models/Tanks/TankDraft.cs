using static Sentrix.Content.Paints;

namespace Sentrix.Content;

/// <summary>A tank on the drawing board: its three moving meshes, its measures and its livery.</summary>
sealed class TankDraft(Paint body, Paint trim, double width, double length)
{
    /// <summary>The height of the hull's roof, on which every turret sits.</summary>
    public const double Deck = .37;

    /// <summary>The height of every gun that shoots level.</summary>
    public const double GunHeight = .48;

    public MeshKit Hull { get; } = new();
    public MeshKit Turret { get; } = new();
    public MeshKit Barrel { get; } = new();
    public List<Xyz> Muzzles { get; } = [];
    public List<Xyz> Exhausts { get; } = [];
    public List<Xyz> Lamps { get; } = [];

    public Paint Body => body;
    public Paint Trim => trim;

    /// <summary>Lower plates and fittings.</summary>
    public Paint Dark => body.Darker(.36);

    /// <summary>The turret is lighter than the hull, so that its heading reads from above.</summary>
    public Paint Light { get; init; } = body.Times(1.15).Lighter(.13);

    public double Width => width;
    public double Length => length;
    public double Side => width / 2;
    public double Nose => length / 2;
    public double TrackWidth { get; init; } = .24;
    public double TrackX => Side - TrackWidth / 2;

    /// <summary>Seen close up in the garage, and so worth more triangles.</summary>
    public bool Detailed { get; init; }

    public Paint LampPaint { get; init; } = Lamp;

    /// <summary>The right side gun's pivot; the left is its mirror image.</summary>
    public Xyz? SideGun { get; set; }

    public Xyz? RocketMount { get; set; }

    /// <summary>How many sides a round part gets.</summary>
    public int Round => Detailed ? 10 : 8;
}
