namespace Sentrix.Engine;

/// <summary>How a particle is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Faces the camera, with the picture's top along the way it flies.</summary>
    Stretched,

    /// <summary>Lies level, like a mark on the ground.</summary>
    Flat,
}

/// <summary>How an emitter's particles are born, move and look. Lengths and speeds grow with the emitter's scale.</summary>
public sealed record ParticleStyle
{
    public ParticleShape Shape { get; init; }
    public ParticleFacing Facing { get; init; }

    /// <summary>Makes the particles tumbling, lit copies of this mesh in place of pictures.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>Particles born at once when the emitter begins.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born per second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles born per unit that the emitter travels.</summary>
    public float RatePerUnit { get; init; }

    /// <summary>Seconds from playing to beginning.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds for which the rates apply. A style with only a burst ends by itself.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public Between Life { get; init; } = 1;
    public Between Speed { get; init; }
    public Between Size { get; init; } = 0.5f;

    /// <summary>The turn at birth, in degrees.</summary>
    public Between Angle { get; init; } = (0, 360);

    /// <summary>Degrees per second.</summary>
    public Between Spin { get; init; }

    /// <summary>The way particles leave, in the emitter's own axes.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Degrees away from <see cref="Direction"/>: (0, 180) is a ball and 90 is a ring.</summary>
    public Between Spread { get; init; }

    /// <summary>Particles are born this far out along the way they leave.</summary>
    public Between Offset { get; init; }

    /// <summary>Particles are born anywhere on a level disc of this radius.</summary>
    public float Scatter { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost: after 1 / drag seconds about a third is left.</summary>
    public float Drag { get; init; }

    /// <summary>The world height at which particles bounce.</summary>
    public float Floor { get; init; } = float.NegativeInfinity;

    /// <summary>Particles are born at the height of <see cref="Floor"/>, wherever the emitter is.</summary>
    public bool OnFloor { get; init; }

    /// <summary>Particles move with the emitter and vanish with it. Otherwise they stay in the world and live out their time.</summary>
    public bool Attached { get; init; }

    /// <summary>A stretched particle is longer by the way it covers in this many seconds.</summary>
    public float Stretch { get; init; } = 0.04f;

    /// <summary>Brings the picture this much nearer to the camera, so that the ground and hulls do not cut it.</summary>
    public float Lift { get; init; }

    /// <summary>Styles with a lower order are drawn first.</summary>
    public int Order { get; init; }

    public Gradient ColorOverLife { get; init; } = Color.White;
    public Ramp SizeOverLife { get; init; } = 1;
    public Ramp OpacityOverLife { get; init; } = new(1, 0);

    /// <summary>0 covers what is behind, like smoke; 1 adds to it, like light.</summary>
    public Ramp GlowOverLife { get; init; } = 0;
}
