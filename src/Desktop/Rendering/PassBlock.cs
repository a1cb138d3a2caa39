using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sentrix.Desktop;

/// <summary>What every shader knows of the camera's picture. It mirrors the block in common.glsl, which explains the packing.</summary>
[StructLayout(LayoutKind.Sequential)]
struct PassBlock
{
    // From the engine's -1 to 1 across and 0 to 1 deep, to a texture's 0 to 1.
    static readonly Matrix4x4 ToUv = Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    // The ground reads its moving shadows this many texels to either side of its point, across and along.
    static readonly Vector2 GroundShadowReads = new(0.6f, 0.4f);

    public Matrix4x4 ViewProjection;
    public Matrix4x4 ShadowView;
    public Matrix4x4 Grading;
    public Vector4 Eye;
    public Vector4 SunDirection;
    public Vector4 SunColor;
    public Vector4 SkyColor;
    public Vector4 BounceColor;
    public Vector4 Reflection;
    public Vector4 BakedPlacement;
    public Vector4 ShadowSlope;
    public Vector4 ContactInSun;
    public Vector4 ContactInShadow;
    public Vector4 Viewport;
    public Vector4 ShadowTexel;
    public InlineArray4<Vector4> PointPositions;
    public InlineArray4<Vector4> PointColors;

    public PassBlock(CameraPass pass, Rect viewport, bool upsideDown, Vector2 shadowPixels)
    {
        var light = pass.Lighting;
        var shadowAxes = Matrix4x4.Transpose(pass.ShadowView);
        float unitsPerTexel = 2 / Math.Min(shadowAxes.X.AsVector3().Length(), shadowAxes.Y.AsVector3().Length()) / shadowPixels.X;

        ViewProjection = ToClip(pass.ViewProjection, upsideDown);
        ShadowView = pass.ShadowView * ToUv;
        Grading = pass.Grading;
        Eye = new Vector4(pass.Eye, pass.Seconds % 3600);
        SunDirection = new Vector4(light.SunDirection, light.ShadowStrength);
        SunColor = new Vector4(light.SunColor, light.GroundHeight);
        SkyColor = new Vector4(light.SkyColor, light.GroundRepeatsPerUnit);
        BounceColor = new Vector4(light.BounceColor, 0);
        Reflection = new Vector4(light.Reflection, float.IsFinite(unitsPerTexel) ? unitsPerTexel : 0);
        BakedPlacement = light.BakedPlacement;
        ShadowSlope = new Vector4(pass.OntoGround.M21, pass.OntoGround.M23, light.ContactOffset.X, light.ContactOffset.Y);
        ContactInSun = new Vector4(light.ContactInSun - Vector3.One, 0);
        ContactInShadow = new Vector4(light.ContactInShadow - light.ContactInSun, 0);
        float toCorner = MathF.Sqrt(Math.Max(pass.Vignette, 0) / 2);
        Viewport = new Vector4(viewport.Center, 2 / viewport.Width * toCorner, 2 / viewport.Height * toCorner);
        var texel = Vector2.One / shadowPixels;
        var groundReads = texel * GroundShadowReads;
        ShadowTexel = new Vector4(texel.X, texel.Y, groundReads.X, groundReads.Y);
        for (int i = 0; i < light.Points.Count; i++)
        {
            PointPositions[i] = new Vector4(light.Points[i].Position, 1 / light.Points[i].Range);
            PointColors[i] = new Vector4(light.Points[i].Color, 0);
        }
    }

    /// <summary>Stretches depth to OpenGL's -1 to 1. Textures are drawn upside down, so that their first row is their top.</summary>
    public static Matrix4x4 ToClip(in Matrix4x4 viewProjection, bool upsideDown) =>
        viewProjection * Matrix4x4.CreateScale(1, upsideDown ? -1 : 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
}
