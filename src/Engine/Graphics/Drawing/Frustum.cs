/*
 * Tests boxes against the six planes of a view-projection matrix, each built from the matrix's
 * columns with its positive side facing inwards.
 */
namespace Sentrix.Engine;

/// <summary>The space that a view-projection matrix sees.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        // Points are row vectors, so clip x is the dot product with column X, and x >= -w becomes
        // (W + X) · p >= 0. Near is Z alone because depth starts at 0.
        var columns = Matrix4x4.Transpose(viewProjection);
        (left, right) = (columns.W + columns.X, columns.W - columns.X);
        (bottom, top) = (columns.W + columns.Y, columns.W - columns.Y);
        (near, far) = (columns.Z, columns.W - columns.Z);
    }

    public bool Intersects(in Bounds box)
    {
        Vector4 centre = new(box.Center, 1), extents = new(box.Size / 2, 0);
        // Tests the box corner farthest along the plane's normal. A box outside near a frustum
        // corner can still pass, but one that is partly in view is not rejected.
        bool Inside(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;

        return Inside(left) && Inside(right) && Inside(bottom) && Inside(top) && Inside(near) && Inside(far);
    }
}
