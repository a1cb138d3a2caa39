namespace Sentrix.Engine;

/// <summary>Safe, single-precision helpers over System.Numerics. Angles are degrees; the world is left-handed with y up.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    const float ShortestDirection = 1e-5f;
    const float SamePointSquared = 1e-10f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> this bears a reversed range: the minimum is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Wraps a value into 0 to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float fraction) => from + (to - from) * Clamp01(fraction);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float fraction) => from + (to - from) * Clamp01(fraction);

    public static Quaternion Lerp(Quaternion from, Quaternion to, float fraction) => Quaternion.Lerp(from, to, Clamp01(fraction));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(fraction)));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float fraction)
    {
        float t = Clamp01(fraction);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float fraction) => from + DeltaAngle(from, to) * Clamp01(fraction);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        float length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 vector)
    {
        float length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector2.Zero;
    }

    /// <summary>Equality that forgives rounding noise.</summary>
    public static bool SameAs(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePointSquared;

    public static bool SameAs(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SamePointSquared;

    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => new(vector.X, 0, vector.Z);

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>The unsigned angle between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f ? 0 : MathF.Acos(Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * RadToDeg;
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Abs(Quaternion.Dot(a, b));
        return dot > 0.999999f ? 0 : MathF.Acos(dot) * 2 * RadToDeg;
    }

    /// <summary>The compass heading of a direction: 0 along z, 90 along x.</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * RadToDeg;

    /// <summary>A rotation about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(y * DegToRad, x * DegToRad, z * DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.SameAs(Vector3.Zero) ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * DegToRad);

    /// <summary>The angles that <see cref="Euler(Vector3)"/> turns back into this rotation, each from 0 to below 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        Vector3 forward = rotation.Rotate(Vector3.UnitZ);
        Vector3 right = rotation.Rotate(Vector3.UnitX);
        float level = forward.XZ().Length();
        float pitch = MathF.Atan2(-forward.Y, level);

        // Looking straight up or down, yaw and roll are the same turn: report it as yaw.
        if (level < 1e-4f) return new Vector3(Wrapped(pitch), Wrapped(MathF.Atan2(-right.Z, right.X)), 0);

        float roll = MathF.Atan2(right.Y, rotation.Rotate(Vector3.UnitY).Y);
        return new Vector3(Wrapped(pitch), Wrapped(MathF.Atan2(forward.X, forward.Z)), Wrapped(roll));

        static float Wrapped(float radians)
        {
            float degrees = radians * RadToDeg;
            return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
        }
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The rotation that points z along <paramref name="forward"/>; none for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        if (z == Vector3.Zero) return Quaternion.Identity;

        Vector3 x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero) return FromToRotation(Vector3.UnitZ, z);

        Vector3 y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (axis.SameAs(Vector3.Zero)) axis = Vector3.Cross(from, MathF.Abs(from.Normalized().Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);

        return AngleAxis(Angle(from, to), axis);
    }
}
