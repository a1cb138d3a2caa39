namespace Sentrix.Engine;

/// <summary>Grades the picture of the camera on its entity, or of one whose <see cref="Camera.Grading"/> it is.</summary>
public sealed class ColorGrading : Component
{
    /// <summary>-100 (grey) to 100; 0 changes nothing.</summary>
    public float Saturation { get; set; }

    /// <summary>-100 (black) to 100; 0 changes nothing.</summary>
    public float Brightness { get; set; }

    /// <summary>-100 (flat) to 100; 0 changes nothing.</summary>
    public float Contrast { get; set; }

    /// <summary>How much the corners darken, 0 to 1.</summary>
    public float Vignette { get; set; } = 0.2f;

    /// <summary>Saturation, brightness and contrast as one transform of a colour.</summary>
    internal Matrix4x4 Matrix
    {
        get
        {
            float saturation = 1 + Saturation / 100, contrast = 1 + Contrast / 100;
            var grey = new Vector3(0.299f, 0.587f, 0.114f) * (1 - saturation);
            var saturate = new Matrix4x4(
                grey.X + saturation, grey.X, grey.X, 0,
                grey.Y, grey.Y + saturation, grey.Y, 0,
                grey.Z, grey.Z, grey.Z + saturation, 0,
                0, 0, 0, 1);
            return saturate * Matrix4x4.CreateScale(1 + Brightness / 100) * Matrix4x4.CreateScale(contrast, new Vector3(0.5f));
        }
    }
}
