namespace Sentrix.Engine;

/// <summary>The living particles of one emitter. It outlasts the emitter until the last of them has faded.</summary>
sealed class ParticleCloud
{
    const int MostParticles = 600;
    const float Bounciness = 0.35f;
    const float FloorGrip = 0.55f;

    // A longer step is a jump, which leaves no trail.
    const float LongestStep = 5;

    PooledList<Particle> particles;
    Component? emitter;
    Scene? scene;
    bool begun;
    float age;
    float owed;
    Vector3 lastPosition;

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Tint;
        public float Age;
        public float Life;
        public float Size;
        public float Scale;
        public float Angle;
        public float Spin;
    }

    public ParticleStyle Style { get; private set; } = null!;
    public int Layer { get; private set; }
    public int Count => particles.Count;
    public bool IsSpent => emitter == null && (Count == 0 || !Scenes.Open.Contains(scene));

    /// <summary>Whether particles are still being born.</summary>
    public bool Emitting { get; set; }

    /// <summary>The entity that gave off these particles; kept after its emitter has let them go.</summary>
    public Entity? Source { get; private set; }

    /// <summary>Starts afresh for an emitter. Spent clouds are used again, since every shot and every hit needs several.</summary>
    public void Serve(Component source, ParticleStyle style)
    {
        (emitter, scene, Style, Layer, Source) = (source, source.Entity.Scene, style, source.Entity.Layer, source.Entity);
        Emitting = false;
        particles.Truncate(0);
    }

    public void Restart() => (Emitting, begun, age, owed) = (true, false, 0, 0);

    public void Clear() => particles.Truncate(0);

    /// <summary>
    /// Forgets the entity and scene of a spent cloud that waits to be used again: kept, they would hold a whole finished battle
    /// in memory through the shell or wreck that gave off the last particles.
    /// </summary>
    public void Retire() => (Source, scene) = (null, null);

    public void LetGo()
    {
        emitter = null;
        if (Style.Attached) particles.Truncate(0);
    }

    public void Add(Vector3 origin)
    {
        if (emitter == null || Count >= MostParticles) return;

        // An attached particle is kept in the emitter's own space, which turns and scales it when it is drawn.
        var entity = emitter.Entity;
        float scale = Style.Attached ? 1 : entity.WorldScale.X;
        var direction = Style.Attached ? PickDirection() : Vector3.Transform(PickDirection(), entity.Rotation);
        var (sin, cos) = MathF.SinCos(Rng.Effects.Range(0, MathF.Tau));
        var offset = direction * Style.Offset.Pick() + new Vector3(cos, 0, sin) * Style.Scatter * MathF.Sqrt(Rng.Effects.Range(0f, 1f));
        var position = (Style.Attached ? Vector3.Zero : origin) + offset * scale;
        particles.Add(new Particle
        {
            Position = Style.OnFloor ? position with { Y = Style.Floor } : position,
            Velocity = direction * Style.Speed.Pick() * scale,
            Tint = (emitter as ParticleEmitter)?.StartColor ?? Color.White,
            Life = Style.Life.Pick(),
            Size = Style.Size.Pick(),
            Scale = scale,
            Angle = float.DegreesToRadians(Style.Angle.Pick()),
            Spin = float.DegreesToRadians(Style.Spin.Pick()),
        });
    }

    public void Advance(float seconds)
    {
        var all = particles.Items;
        float slowing = MathF.Exp(-Style.Drag * seconds);
        int alive = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life) continue;

            Move(ref particle, seconds, slowing);
            all[alive++] = particle;
        }

        particles.Truncate(alive);

        // A burst keeps no hold on its clouds, so they leave by themselves.
        if (emitter is ParticleBurst && (!emitter.IsRunning || (!Emitting && Count == 0))) LetGo();
        if (emitter == null) return;

        Layer = emitter.Entity.Layer;
        if (Emitting) GiveOff(emitter, seconds);
    }

    /// <summary>Adds the particles that the camera sees to the picture's two shared meshes.</summary>
    public void Draw(CameraPass pass, Mesh sprites, Mesh debris, ClearSpot? clear, float kept)
    {
        var (space, spaceScale) = Space();
        foreach (ref var particle in particles.Items)
        {
            var (fraction, size) = Grown(particle, spaceScale);
            var position = Vector3.Transform(particle.Position, space);
            if (size <= 0 || !pass.Sees(Bounds.Around(position, new Vector3(size * 2)))) continue;

            var color = particle.Tint * Style.ColorOverLife.At(fraction);
            if (Style.Mesh is { } mesh)
            {
                var turn = Matrix4x4.CreateFromYawPitchRoll(particle.Life * 100, particle.Angle, particle.Angle * 0.6f);
                debris.Append(mesh, Matrix4x4.CreateScale(size) * turn * Matrix4x4.CreateTranslation(position), color);
                continue;
            }

            var (right, up) = Axes(pass, particle.Angle, Vector3.TransformNormal(particle.Velocity, space), size / 2);
            var centre = Lifted(position, particle, spaceScale, pass.Forward);
            var left = clear is { } spot ? ClearSpot.Faded(spot.Over(pass.Eye, centre, size / 2), kept) : 1;
            var faded = new Color(color.R, color.G, color.B, color.A * Style.OpacityOverLife.At(fraction) * left);
            AddSprite(sprites, new Vertex(centre, Vector3.UnitY, faded, Glow: Style.GlowOverLife.At(fraction) * left), right, up);
        }
    }

    /// <summary>The space that the particles move in, and how much it scales them: the emitter's when they go with it.</summary>
    (Matrix4x4 Space, float Scale) Space()
    {
        var space = Style.Attached && emitter != null ? emitter.Entity.WorldMatrix : Matrix4x4.Identity;
        return (space, space.X.Length());
    }

    /// <summary>How far through its life a particle is, and how large its sprite is by then; one of no size does not show.</summary>
    (float Fraction, float Size) Grown(in Particle particle, float spaceScale)
    {
        float fraction = particle.Age / particle.Life;
        return (fraction, particle.Size * particle.Scale * spaceScale * Style.SizeOverLife.At(fraction));
    }

    /// <summary>A sprite's middle, drawn towards the eye, looking along <paramref name="forward"/>, as far as the style lifts it.</summary>
    Vector3 Lifted(Vector3 position, in Particle particle, float spaceScale, Vector3 forward) =>
        position - forward * Style.Lift * particle.Scale * spaceScale;

    /// <summary>How much opacity this cloud's sprites lay over the clear spot, all added up, each by how much it lies over it.</summary>
    public float OpacityOver(Vector3 eye, ClearSpot spot)
    {
        if (Style.Mesh != null) return 0;

        var forward = Vector3.Normalize(spot.Centre - eye);
        var (space, spaceScale) = Space();
        float opacity = 0;
        foreach (ref var particle in particles.Items)
        {
            var (fraction, size) = Grown(particle, spaceScale);
            if (size <= 0) continue;

            var centre = Lifted(Vector3.Transform(particle.Position, space), particle, spaceScale, forward);
            var over = spot.Over(eye, centre, size / 2);
            if (over > 0) opacity += over * (particle.Tint * Style.ColorOverLife.At(fraction)).A * Style.OpacityOverLife.At(fraction);
        }

        return opacity;
    }

    /// <summary>
    /// How opaque this cloud's sprites are, all together, where they lie over the line from the eye to the point and in front of it:
    /// each sprite is taken as a soft disc of half its size.
    /// </summary>
    public float OpacityOver(Vector3 eye, Vector3 point, ClearSpot? clear, float kept)
    {
        if (Style.Mesh != null) return 0;

        var sight = point - eye;
        var reach = sight.LengthSquared();
        if (reach < 1e-8f) return 0;

        var forward = sight / MathF.Sqrt(reach);
        var (space, spaceScale) = Space();
        float through = 1;
        foreach (ref var particle in particles.Items)
        {
            var (fraction, size) = Grown(particle, spaceScale);
            if (size <= 0) continue;

            var centre = Lifted(Vector3.Transform(particle.Position, space), particle, spaceScale, forward);
            var along = Vector3.Dot(centre - eye, sight) / reach;
            if (along <= 0 || along >= 1) continue;
            if (Vector3.Distance(centre, eye + sight * along) > size / 4) continue;

            var color = particle.Tint * Style.ColorOverLife.At(fraction);
            var left = clear is { } spot ? ClearSpot.Faded(spot.Over(eye, centre, size / 2), kept) : 1;
            through *= 1 - Math.Clamp(color.A * Style.OpacityOverLife.At(fraction) * left, 0, 1);
        }

        return 1 - through;
    }

    void GiveOff(Component source, float seconds)
    {
        age += seconds;
        if (age < Style.Delay) return;

        var position = source.Entity.Position;
        if (!begun || Vector3.Distance(lastPosition, position) > LongestStep) lastPosition = position;
        for (int i = 0; !begun && i < Style.Burst; i++)
            Add(position);
        begun = true;

        float rate = (source as ParticleEmitter)?.Rate ?? Style.Rate;
        owed += rate * seconds + Style.RatePerUnit * Vector3.Distance(lastPosition, position);
        int due = (int)owed;
        owed -= due;
        for (int i = 1; i <= due; i++)
            Add(Vector3.Lerp(lastPosition, position, (float)i / due));

        lastPosition = position;
        bool burstOnly = Style.Burst > 0 && rate == 0 && Style.RatePerUnit == 0;
        Emitting = !burstOnly && age < Style.Delay + Style.Duration;
    }

    Vector3 PickDirection()
    {
        // Picking the cosine spreads particles evenly over the ball and not thickly round its poles.
        float cos = new Between(float.CosPi(Style.Spread.Min / 180), float.CosPi(Style.Spread.Max / 180)).Pick();
        var (sinAround, cosAround) = MathF.SinCos(Rng.Effects.Range(0, MathF.Tau));
        var axis = Vector3.Normalize(Style.Direction);
        var side = Vector3.Normalize(Vector3.Cross(axis, Math.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        return axis * cos + (side * cosAround + Vector3.Cross(axis, side) * sinAround) * MathF.Sqrt(Math.Max(1 - cos * cos, 0));
    }

    void Move(ref Particle particle, float seconds, float slowing)
    {
        particle.Velocity *= slowing;
        particle.Velocity.Y -= Style.Gravity * particle.Scale * seconds;
        particle.Position += particle.Velocity * seconds;
        particle.Angle += particle.Spin * seconds;
        if (particle.Position.Y >= Style.Floor) return;

        particle.Position.Y = Style.Floor;
        particle.Velocity *= new Vector3(FloorGrip, -Bounciness, FloorGrip);
        particle.Spin *= FloorGrip;
    }

    (Vector3 Right, Vector3 Up) Axes(CameraPass pass, float angle, Vector3 velocity, float half)
    {
        var across = velocity - pass.Forward * Vector3.Dot(velocity, pass.Forward);
        if (Style.Facing == ParticleFacing.Stretched && across.Length() is > 1e-4f and var speed)
            return (Vector3.Cross(across / speed, pass.Forward) * half, across / speed * (half + speed * Style.Stretch / 2));

        var (right, up) = Style.Facing == ParticleFacing.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (pass.Right, pass.Up);
        var (sin, cos) = MathF.SinCos(angle);
        return ((right * cos + up * sin) * half, (up * cos - right * sin) * half);
    }

    void AddSprite(Mesh mesh, in Vertex centre, Vector3 right, Vector3 up)
    {
        var (min, max) = ParticleAtlas.CellOf(Style.Shape);
        mesh.AddQuad(
            centre with { Position = centre.Position - right + up, Uv = min },
            centre with { Position = centre.Position + right + up, Uv = new Vector2(max.X, min.Y) },
            centre with { Position = centre.Position + right - up, Uv = max },
            centre with { Position = centre.Position - right - up, Uv = new Vector2(min.X, max.Y) });
    }
}
