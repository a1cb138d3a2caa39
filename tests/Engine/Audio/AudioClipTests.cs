/*
 * Checks that stored samples are scaled to full scale and held there, 1.7 becoming 1 and -3
 * becoming -1, while Make returns the recipe's values as they were.
 */
namespace Sentrix.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void Stored_samples_follow_the_recipe_and_stop_at_full_scale_instead_of_wrapping()
    {
        float[] made = [0, 0.25f, -0.5f, 1, -1, 1.7f, -3];
        var clip = new AudioClip("Ramp", made.Length / (float)AudioClip.SampleRate, samples => made.CopyTo(samples, 0));

        float[] heard = [.. clip.Samples.Select(sample => sample / AudioClip.FullScale)];

        Assert.Equal([0, 0.25f, -0.5f, 1, -1, 1, -1], heard, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(made, clip.Make());
    }
}
