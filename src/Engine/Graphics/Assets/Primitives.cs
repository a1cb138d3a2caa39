namespace Sentrix.Engine;

/// <summary>Shared white meshes, one unit across and centred on the origin.</summary>
public static class Primitives
{
    /// <summary>An upright square that faces -z, towards an unturned camera.</summary>
    public static Mesh Quad { get; } = Faces(0, -Vector3.UnitZ);

    /// <summary>A square that lies flat and faces up; the top of its texture is towards +z.</summary>
    public static Mesh Plane { get; } = Faces(0, Vector3.UnitY);

    public static Mesh Cube { get; } =
        Faces(0.5f, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ);

    /// <summary>A smooth ball.</summary>
    public static Mesh Sphere { get; } = Ball(rings: 14, segments: 24);

    static Mesh Faces(float distance, params ReadOnlySpan<Vector3> normals)
    {
        var mesh = new Mesh();
        foreach (var normal in normals)
        {
            var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            var right = Vector3.Cross(normal, up);
            Vertex Corner(float u, float v) =>
                new(normal * distance + right * (u - 0.5f) + up * (0.5f - v), normal, PackedColor.White, new Vector2(u, v));

            mesh.AddQuad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
        }

        return mesh;
    }

    static Mesh Ball(int rings, int segments)
    {
        Vertex Corner(int segment, int ring)
        {
            var uv = new Vector2((float)segment / segments, (float)ring / rings);
            var (sinAround, cosAround) = MathF.SinCos(uv.X * MathF.Tau);
            var (radius, height) = MathF.SinCos(uv.Y * MathF.PI);
            var normal = new Vector3(cosAround * radius, height, sinAround * radius);
            return new Vertex(normal / 2, normal, PackedColor.White, uv);
        }

        var mesh = new Mesh();
        for (int ring = 0; ring < rings; ring++)
        {
            for (int i = 0; i < segments; i++)
                mesh.AddQuad(Corner(i, ring), Corner(i + 1, ring), Corner(i + 1, ring + 1), Corner(i, ring + 1));
        }

        return mesh;
    }
}
