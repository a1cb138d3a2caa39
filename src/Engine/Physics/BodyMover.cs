namespace Sentrix.Engine;

/// <summary>Moves one body through one physics step, and notes what it touches on the way.</summary>
sealed class BodyMover(PhysicsWorld world, ColliderGrid grid, Touches touches)
{
    /// <summary>Solids this close count as touching, so that a resting contact does not flicker.</summary>
    const float Skin = 0.02f;

    const float ShortestStride = 0.02f;
    const int MostStrides = 256;
    const int MostPushes = 4;
    const float RestSpeed = 0.005f;

    /// <summary>A surface whose normal is steeper than this is floor or roof, and does not stop a vehicle.</summary>
    const float FloorSlope = 0.9f;

    /// <summary>A vehicle that meets something round with less than this share of its speed across it has met it dead on.</summary>
    const float DeadOn = 0.05f;

    /// <summary>
    /// The least share of its speed with which a vehicle goes on round something round that it presses against. Left to the contact
    /// alone, a post met nearly dead on lets it by at a crawl, far slower than a driver holding the stick expects.
    /// </summary>
    const float Glance = 0.35f;

    /// <summary>
    /// How far in from its corners a box counts as rounded for a vehicle: one that meets a block, a crate or a wall's end with its
    /// middle this near the edge slides off round it, as it would round a trunk, where a square corner would hold it fast.
    /// </summary>
    const float CornerRound = 0.3f;

    /// <summary>How far past a box's corner another solid must stand for the corner to be a seam in a wall, not an edge to go round.</summary>
    const float SeamReach = 0.1f;

    /// <summary>How far to either side a vehicle pressed against something round looks for an opening to go round it by, and in what steps.</summary>
    const float NotchReach = 2.5f, NotchStep = 0.125f;

    /// <summary>
    /// How far to either side a vehicle pressed head on against a face looks for its end: a little more than a hull's width, so that
    /// one that covers the end of a block, or stands a little off a gap or a bridge, is not held there, while one that meets a wall
    /// further from its end stops at it.
    /// </summary>
    const float FaceReach = 1.25f;

    /// <summary>How far into a row of trunks an opening must be clear for a vehicle to count it as a way through.</summary>
    const float NotchProbe = 0.3f;

    /// <summary>
    /// Trunks no further apart than this stand in a row across the way; a pair further apart, such as two that meet in the corner of
    /// two rows, leaves the vehicle stopped in that corner.
    /// </summary>
    const float RowSpacing = 1.2f;

    /// <summary>Trunks this close both hold a vehicle pressed between them, though it rests against only one at a time.</summary>
    const float NotchTouch = 0.15f;

    /// <summary>A rail that leans further than this from a face that its end meets (the cosine of 15 degrees) is slid along.</summary>
    const float RailLean = 0.966f;

    /// <summary>The least share of a turned push that still goes out of what it overlaps.</summary>
    const float LeastOutward = 0.5f;

    /// <summary>Where the body set out to go this step, before what it met turned it.</summary>
    Vector3 intended;

    readonly List<Collider> nearby = [];
    readonly List<Collider> aside = [];
    readonly List<Collider> seam = [];
    readonly List<Collider> row = [];
    readonly List<(Collider Own, Collider Other)> pairs = [];

    public void Step(Body body, float seconds)
    {
        var velocity = Accelerate(body, seconds);
        intended = velocity with { Y = 0 };
        var travel = velocity * seconds;
        FindPairs(body, travel);
        var moved = pairs.Count == 0 ? travel : Sweep(body, travel);
        if (moved == Vector3.Zero) return;

        body.Entity.Position += moved;
        for (var i = 0; i < body.Colliders.Count; i++) world.Refresh(body.Colliders[i]);
    }

    Vector3 Accelerate(Body body, float seconds)
    {
        var force = body.Force;
        body.Force = Vector3.Zero;
        if (body.Kinematic || body.IsSleeping) return Vector3.Zero;

        var velocity = body.Velocity + (force / body.Mass + (body.UseGravity ? world.Gravity : Vector3.Zero)) * seconds;
        velocity *= MathF.Max(1 - body.Drag * seconds, 0);
        if (body.Planar) velocity.Y = 0;
        if (!float.IsFinite(velocity.LengthSquared()) || (body.Drag > 0 && velocity.Length() < RestSpeed)) velocity = Vector3.Zero;
        return body.Velocity = velocity;
    }

    void FindPairs(Body body, Vector3 travel)
    {
        pairs.Clear();

        // Sliding can take a body off its straight line, but no further than it set out to go.
        var margin = new Vector3(Skin + travel.Length());
        foreach (var own in body.Colliders)
        {
            var layers = world.LayersMetBy(own.Entity.Layer);
            if (layers == 0) continue;

            grid.Gather(own.Min - margin, own.Max + margin, layers, nearby);
            foreach (var other in nearby)
            {
                if (other.Body != body) pairs.Add((own, other));
            }
        }
    }

    /// <summary>Advances in strides shorter than the body is thick, so that it passes no wall however fast it is.</summary>
    Vector3 Sweep(Body body, Vector3 travel)
    {
        var thickness = float.PositiveInfinity;
        foreach (var (own, _) in pairs) thickness = MathF.Min(thickness, own.Shape.InnerRadius);

        var strides = Math.Clamp((int)MathF.Ceiling(travel.Length() / MathF.Max(thickness * 0.9f, ShortestStride)), 1, MostStrides);
        var moved = Vector3.Zero;
        for (var i = 0; i < strides; i++)
        {
            moved += travel / strides;
            var struck = !body.Kinematic && !body.IsSleeping && PushOut(body, ref moved);
            NoteTouches(moved);
            if (struck && !body.Planar) break;
        }

        return moved;
    }

    /// <summary>Leaves the deepest overlap first, which keeps the seams between wall pieces from catching.</summary>
    bool PushOut(Body body, ref Vector3 moved)
    {
        var struck = false;
        for (var i = 0; i < MostPushes && DeepestOverlap(body, moved) is var (overlap, post, offMiddle, met) && overlap is { } gap; i++)
        {
            var (depth, normal) = (-gap.Distance, gap.Normal);
            if (body.Planar)
            {
                var level = normal with { Y = 0 };
                (depth, normal) = (depth / level.Length(), Vector3.Normalize(level));
                if (post)
                {
                    // A way out that is turned from the overlap's own leaves less of it per push; the pushes make that good.
                    var turned = OutOfNotch(body, moved, normal) ?? GlancingOff(body, moved, normal, offMiddle, met);
                    (depth, normal) = (depth / MathF.Max(Vector3.Dot(turned, normal), LeastOutward), turned);
                }
                else if (met is not null && AlongRail(met.Shape, normal) is { } along)
                {
                    (depth, normal) = (depth / MathF.Max(Vector3.Dot(along, normal), LeastOutward), along);
                }
                else if (OffFace(body, moved, normal) is { } aside)
                {
                    (depth, normal) = (depth / MathF.Max(Vector3.Dot(aside, normal), LeastOutward), aside);
                }
            }

            moved += normal * depth;
            var approach = Vector3.Dot(body.Velocity, normal);
            if (approach >= 0) continue;

            body.Velocity -= normal * (approach * (1 + body.Bounciness));
            struck = true;
        }

        return struck;
    }

    /// <summary>
    /// The deepest overlap, whether what it overlaps meets the body as a post (something round standing upright, a ball, the end of a
    /// rail or the open corner of a box) and how far the body's own collider stands to one side of that post's middle, seen along the way
    /// out, and what it is.
    /// </summary>
    (Gap? Overlap, bool Post, float OffMiddle, Collider? Met) DeepestOverlap(Body body, Vector3 moved)
    {
        Gap? deepest = null;
        Collider? own = null, met = null;
        foreach (var (mine, other) in pairs)
        {
            if (mine.IsTrigger || other.IsTrigger || !Blocks(other.Body, body) || !Measure(mine, moved, other, out var gap)) continue;
            if (body.Planar && MathF.Abs(gap.Normal.Y) > FloorSlope) continue;

            if (gap.Distance < (deepest?.Distance ?? -1e-5f)) (deepest, own, met) = (gap, mine, other);
        }

        if (deepest is not { } found || !body.Planar || own is null || met is null) return (deepest, false, 0, met);

        var middle = own.Shape.Center + moved;
        return PostOf(body, middle, met, found.Normal) is { } post
            ? (deepest, true, OffMiddle(middle, post, found.Normal), met)
            : (deepest, false, 0, met);
    }

    /// <summary>
    /// Where the middle of what a vehicle meets stands, when it meets it as something to go round rather than a face to stop at: the
    /// axis of a trunk, the end of a rail, or a point just inside the open corner of a box that the vehicle's middle is near.
    /// </summary>
    Vector3? PostOf(Body body, Vector3 middle, Collider other, Vector3 normal)
    {
        var shape = other.Shape;
        if (!shape.IsBox)
        {
            if (IsUpright(shape)) return shape.Center;

            var along = Vector3.Dot(middle - shape.Center, shape.Half) / shape.Half.LengthSquared();
            return MathF.Abs(along) >= 1 ? shape.Center + shape.Half * MathF.Sign(along) : null;
        }

        var inset = MathF.Min(CornerRound, MathF.Min(shape.Half.X, shape.Half.Z));
        var local = shape.ToLocal(middle - shape.Center);
        if (MathF.Abs(local.X) <= shape.Half.X - inset || MathF.Abs(local.Z) <= shape.Half.Z - inset) return null;

        var (sideX, sideZ) = (MathF.Sign(local.X), MathF.Sign(local.Z));
        var corner = shape.Center + shape.ToWorld(new Vector3(sideX * shape.Half.X, local.Y, sideZ * shape.Half.Z));

        // Seen from the face that is met, the corner leads on along the other axis; a solid standing there makes it a seam.
        var facesX = MathF.Abs(Vector3.Dot(normal, shape.Right)) >= MathF.Abs(Vector3.Dot(normal, shape.Forward));
        var onward = facesX ? shape.Forward * sideZ : shape.Right * sideX;
        if (IsSolidAt(body, other, corner + onward * SeamReach)) return null;

        return shape.Center + shape.ToWorld(new Vector3(sideX * (shape.Half.X - inset), local.Y, sideZ * (shape.Half.Z - inset)));
    }

    /// <summary>
    /// A shore is drawn as a smooth curve and laid as a chain of short rails. Where the end of one pokes the flat face of a vehicle,
    /// the contact alone would hold the vehicle on the curve, where the drawn shore would let it slide on round; it slides along the
    /// rail instead, as along the curve that the rail stands for. A rail met along its side, or nearly square to the face, is left to
    /// the contact.
    /// </summary>
    static Vector3? AlongRail(in Shape shape, Vector3 normal)
    {
        if (shape.IsBox || IsUpright(shape)) return null;

        var across = Vector3.Cross(Vector3.UnitY, shape.Half with { Y = 0 });
        if (across.LengthSquared() < 1e-12f) return null;

        across = Vector3.Normalize(across);
        if (Vector3.Dot(across, normal) < 0) across = -across;
        return Vector3.Dot(across, normal) < RailLean ? across : null;
    }

    static bool IsUpright(in Shape shape) => !shape.IsBox && (shape.Half with { Y = 0 }).LengthSquared() < 1e-6f;

    bool IsSolidAt(Body body, Collider except, Vector3 point)
    {
        var reach = new Vector3(Skin);
        var layers = 0;
        foreach (var own in body.Colliders) layers |= own.IsTrigger ? 0 : world.LayersMetBy(own.Entity.Layer);
        grid.Gather(point - reach, point + reach, layers, seam);
        var solid = false;
        foreach (var other in seam)
        {
            if (other != except && other.Body != body && !other.IsTrigger && Blocks(other.Body, body) && other.Shape.DistanceTo(point) < Skin)
            {
                solid = true;
                break;
            }
        }

        // Corners are met seldom: what the last look found would otherwise keep its whole scene alive long after it has closed.
        seam.Clear();
        return solid;
    }

    /// <summary>A round body meets a post along the line between their middles; a flat face can meet it anywhere along its width.</summary>
    static float OffMiddle(Vector3 own, Vector3 post, Vector3 normal) =>
        Vector3.Dot((own - post) with { Y = 0 }, Vector3.Cross(Vector3.UnitY, normal with { Y = 0 }));

    /// <summary>
    /// A vehicle that drives dead on into a post would press against it for ever, and one that meets it nearly so would creep round
    /// it; the way out is turned, so that it goes round at a fair share of its speed as a driver would. A trunk that stands in a row
    /// with others is gone round by the side where the nearer opening ahead is that the vehicle fits through, so that the trunk beside
    /// it does not send it back. Otherwise, met dead on, it goes round by the side with more room, or with as much by the side that it
    /// already leans to, or else to the left. Room is weighed, not only whether there is enough, so that a side on the edge of too
    /// narrow is not taken and left by turns. Met off its middle, it goes round by the side that it leans to. A flat face that meets a
    /// post off its middle goes round by the side of the post that its middle is on, wherever it leans: a trunk standing alone beside
    /// a wall is not gone round the long way because the gap by the wall is a little tight.
    /// </summary>
    Vector3 GlancingOff(Body body, Vector3 moved, Vector3 normal, float offMiddle, Collider? met)
    {
        var level = body.Velocity with { Y = 0 };
        var speed = level.Length();
        if (speed < RestSpeed || Vector3.Dot(level, normal) >= 0) return normal;

        var across = Vector3.Cross(Vector3.UnitY, normal);
        var lean = Vector3.Dot(level, across) / speed;
        if (MathF.Abs(lean) >= Glance) return normal;

        var side = lean < 0 ? -1 : 1;
        if (met is not null && InRow(body, met) && NearerOpening(body, moved, level / speed, across) is { } opening) side = opening;
        else if (MathF.Abs(offMiddle) > Skin) side = offMiddle < 0 ? -1 : 1;
        else if (MathF.Abs(lean) <= DeadOn && RoomAside(body, moved, across * -side) > RoomAside(body, moved, across * side) + Skin) side = -side;

        return Vector3.Normalize(normal + across * (side * Glance));
    }

    /// <summary>
    /// The way out of a notch: a vehicle pressed nearly head on into two trunks at once, its middle between them, would settle there,
    /// each trunk turning it towards the other. It goes instead along the pair towards the nearer opening that it fits through, and
    /// stops there as at a wall when there is none within reach.
    /// </summary>
    Vector3? OutOfNotch(Body body, Vector3 moved, Vector3 normal)
    {
        var speed = intended.Length();
        if (speed < RestSpeed || Vector3.Dot(intended, normal) >= 0) return null;

        var heading = intended / speed;
        if (NotchBetween(body, moved, heading) is not var (left, right) || Vector3.Distance(left, right) > RowSpacing) return null;

        // The pair stands as a short wall; its face, not the trunk that happens to be deepest, is what the vehicle slides along.
        var face = Vector3.Normalize(Vector3.Cross(right - left, Vector3.UnitY));
        if (Vector3.Dot(face, heading) > 0) face = -face;

        var along = Vector3.Cross(Vector3.UnitY, face);
        var lean = Vector3.Dot(heading, along);
        if (MathF.Abs(lean) >= Glance) return null;

        if (NearerOpening(body, moved, heading, along) is not { } side) return null;

        var turned = Vector3.Normalize(face + along * (side * Glance));
        return Vector3.Dot(turned, normal) > 0 ? turned : normal;
    }

    /// <summary>
    /// The way round the end of a face that a vehicle presses nearly head on: a short block, a wall beside a gap or a river bank beside a
    /// bridge, whose end is so near that the vehicle fits past it within a little more than its own width, is gone round by that end, as
    /// a driver would steer round it. Met where both ends are as near, or neither is within reach, the face stops the vehicle.
    /// </summary>
    Vector3? OffFace(Body body, Vector3 moved, Vector3 normal)
    {
        var speed = intended.Length();
        if (speed < RestSpeed || Vector3.Dot(intended, normal) >= 0) return null;

        var heading = intended / speed;
        var along = Vector3.Cross(Vector3.UnitY, normal);
        if (MathF.Abs(Vector3.Dot(heading, along)) >= Glance) return null;

        if (NearerOpening(body, moved, heading, along, FaceReach) is not { } side) return null;

        return Vector3.Normalize(normal + along * (side * Glance));
    }

    /// <summary>
    /// Which way along the given line, +1 or -1, a vehicle heading so has the nearer opening ahead that it fits through, or none when
    /// both are as near or there is none within reach.
    /// </summary>
    int? NearerOpening(Body body, Vector3 moved, Vector3 heading, Vector3 along, float farthest = NotchReach)
    {
        for (var reach = NotchStep; reach <= farthest; reach += NotchStep)
        {
            var forth = Room(body, moved + along * reach + heading * NotchProbe) >= 0;
            var back = Room(body, moved - along * reach + heading * NotchProbe) >= 0;
            if (forth != back) return forth ? 1 : -1;
            if (forth) return null;
        }

        return null;
    }

    /// <summary>Whether a trunk has another upright round solid standing near enough to it to make the two a row across the way.</summary>
    bool InRow(Body body, Collider trunk)
    {
        if (!IsUpright(trunk.Shape)) return false;

        var layers = 0;
        foreach (var own in body.Colliders) layers |= own.IsTrigger ? 0 : world.LayersMetBy(own.Entity.Layer);
        var centre = trunk.Shape.Center;
        var reach = new Vector3(RowSpacing);
        grid.Gather(centre - reach, centre + reach, layers, row);
        var found = false;
        foreach (var other in row)
        {
            if (other == trunk || other.Body == body || other.IsTrigger || !IsUpright(other.Shape) || !Blocks(other.Body, body)) continue;
            if (((other.Shape.Center - centre) with { Y = 0 }).Length() > RowSpacing) continue;

            found = true;
            break;
        }

        // Like the look at a corner, this lets go of what it found, so that no closed scene stays alive behind it.
        row.Clear();
        return found;
    }

    /// <summary>The middles of two upright round solids that the body touches ahead of it, one to either side of its own middle.</summary>
    (Vector3 Left, Vector3 Right)? NotchBetween(Body body, Vector3 moved, Vector3 heading)
    {
        var across = Vector3.Cross(Vector3.UnitY, heading);
        (Vector3 Point, float Off)? left = null, right = null;
        var reach = new Vector3(NotchTouch);
        foreach (var own in body.Colliders)
        {
            var layers = world.LayersMetBy(own.Entity.Layer);
            if (own.IsTrigger || layers == 0) continue;

            grid.Gather(own.Min + moved - reach, own.Max + moved + reach, layers, aside);
            foreach (var other in aside)
            {
                if (other.Body == body || other.IsTrigger || !IsUpright(other.Shape) || !Blocks(other.Body, body)) continue;
                var shape = own.Shape;
                shape.Center += moved;
                if (Gap.Between(shape, other.Shape).Distance >= NotchTouch) continue;

                var offset = (other.Shape.Center - shape.Center) with { Y = 0 };
                if (Vector3.Dot(offset, heading) <= 0) continue;

                var off = Vector3.Dot(offset, across);
                if (off < 0 && (left is null || off > left.Value.Off)) left = (other.Shape.Center, off);
                if (off > 0 && (right is null || off < right.Value.Off)) right = (other.Shape.Center, off);
            }
        }

        aside.Clear();
        return left is { } l && right is { } r ? (l.Point with { Y = 0 }, r.Point with { Y = 0 }) : null;
    }

    /// <summary>How far the body would be from whatever it came nearest, were it moved its own width to one side: negative in it.</summary>
    float RoomAside(Body body, Vector3 moved, Vector3 direction) => Room(body, moved, direction);

    /// <summary>
    /// How far the body would be from whatever it came nearest, were it moved so, and each of its colliders a further two of its own
    /// inner radii the given way: negative in it.
    /// </summary>
    float Room(Body body, Vector3 moved, Vector3 widths = default)
    {
        var room = float.PositiveInfinity;
        foreach (var own in body.Colliders)
        {
            var layers = world.LayersMetBy(own.Entity.Layer);
            if (own.IsTrigger || layers == 0) continue;

            var shift = moved + widths * (2 * own.Shape.InnerRadius);
            grid.Gather(Vector3.Min(own.Min, own.Min + shift), Vector3.Max(own.Max, own.Max + shift), layers, aside);
            foreach (var other in aside)
            {
                if (other.Body == body || other.IsTrigger || !Blocks(other.Body, body) || !Measure(own, shift, other, out var gap)) continue;
                if (!body.Planar || MathF.Abs(gap.Normal.Y) <= FloorSlope) room = MathF.Min(room, gap.Distance);
            }
        }

        aside.Clear();
        return room;
    }

    static bool Blocks(Body? obstacle, Body body) =>
        obstacle is null || obstacle.Planar || (obstacle.Kinematic && (!body.Planar || obstacle.IsStill));

    void NoteTouches(Vector3 moved)
    {
        foreach (var (own, other) in pairs)
        {
            var reach = own.IsTrigger || other.IsTrigger ? 0 : Skin;
            if (Measure(own, moved, other, out var gap) && gap.Distance < reach) touches.Note(own, other, gap);
        }
    }

    /// <summary>False when even their bounds are apart.</summary>
    static bool Measure(Collider own, Vector3 moved, Collider other, out Gap gap)
    {
        gap = default;
        if (!other.Overlaps(own.Min + moved - new Vector3(Skin), own.Max + moved + new Vector3(Skin))) return false;

        var shape = own.Shape;
        shape.Center += moved;
        gap = Gap.Between(shape, other.Shape);
        return true;
    }
}
