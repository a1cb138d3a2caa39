namespace Sentrix.Engine;

/// <summary>An upright rectangle, given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>Whether the other rectangle lies wholly inside this one.</summary>
    public bool Contains(Rect other) => other.X >= X && other.XMax <= XMax && other.Y >= Y && other.YMax <= YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The shared part; empty when there is none.</summary>
    public Rect Intersect(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + margin * 2, Height + margin * 2);
}
