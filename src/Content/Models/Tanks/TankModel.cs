namespace Sentrix.Content;

/// <summary>A tank's meshes and the points that a template hangs its rules on. Forward is +z; the origin is on the ground.</summary>
public sealed record TankModel
{
    /// <summary>Holds <see cref="Hull"/>, <see cref="Turret"/> and the side guns, which may be moved under other parents.</summary>
    public required Entity Root { get; init; }

    public required Entity Hull { get; init; }

    /// <summary>Pivots on the tank's origin.</summary>
    public required Entity Turret { get; init; }

    /// <summary>A child of the turret, at rest at local zero; slide it along -z for recoil.</summary>
    public required Entity Barrel { get; init; }

    /// <summary>One for each barrel, tube or rail; children of the turret that face level along +z.</summary>
    public required Entity[] Muzzles { get; init; }

    /// <summary>Left and right, each turning on its own origin; empty for a tank without them.</summary>
    public required Entity[] SideGuns { get; init; }

    public required Entity[] SideMuzzles { get; init; }

    /// <summary>Where <see cref="TankModels.RocketPack"/> goes, on the tank that has the rack.</summary>
    public required Entity? RocketMount { get; init; }

    /// <summary>Where the left and right track leave the ground behind the tank; children of the root.</summary>
    public required Entity[] TrackPoints { get; init; }

    /// <summary>The mouths of the exhaust pipes, facing backwards; children of the hull.</summary>
    public required Entity[] Exhausts { get; init; }

    public required Entity[] Lamps { get; init; }

    /// <summary>Every mesh of the tank. They share <see cref="Material"/>, which no other tank uses.</summary>
    public required MeshRenderer[] Renderers { get; init; }

    public required Material Material { get; init; }

    /// <summary>Width, height and length without the barrel.</summary>
    public required Vector3 Size { get; init; }
}
