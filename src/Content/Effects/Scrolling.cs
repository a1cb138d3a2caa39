/*
 * Slides a material's texture along a line by resetting its scale and offset each frame.
 */
namespace Sentrix.Content;

/// <summary>Runs a repeating texture along its line.</summary>
public sealed class Scrolling : Component
{
    public required Material material;
    public float repeats = 1;
    public float repeatsPerSecond = 1;

    /// <summary>
    /// Wrapping the offset at 1 does not show, since the texture repeats.
    /// </summary>
    protected override void OnLateUpdate() =>
        material.SetVector("_MainTex_ST", new Vector4(repeats, 1, -(Time.Now * repeatsPerSecond % 1), 0));
}
