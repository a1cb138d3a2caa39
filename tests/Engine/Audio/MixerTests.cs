using Sentrix.Tests.Simulation;

namespace Sentrix.Engine.Tests;

public sealed class MixerTests : Sandbox
{
    readonly AudioClip hum = new("Hum", 0.5f, samples => Array.Fill(samples, 0.5f));
    readonly AudioSource source;

    public MixerTests()
    {
        _ = hum.Samples;
        AudioMixer.Main.HasDevice = true;
        AudioGroup inner = AudioMixer.Main.Group("Battle", AudioMixer.Main.Group("Sounds"));
        source = World.Spawn(new Entity()).Add(new AudioSource { Clip = hum, Group = inner });
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(-6, 0.25f)]
    [InlineData(-80, 0)]
    public void An_outer_group_sets_the_volume_of_those_inside(float decibels, float expected)
    {
        AudioMixer.Main.SetVolume("Sounds", decibels);
        source.Play();
        Assert.Equal(expected, Peak(), 0.01f);
    }

    [Fact]
    public void Overlapping_one_shots_add_up_but_never_clip()
    {
        for (int i = 0; i < 8; i++) source.PlayOneShot();
        Assert.InRange(Peak(), 0.9f, 1);
    }

    [Fact]
    public void Playing_follows_the_ticks_with_delay_and_pitch_even_while_paused()
    {
        Time.Scale = 0;
        source.Pitch = 2;
        source.PlayDelayed(1);
        Run(1.2f);
        Assert.True(source.IsPlaying);

        Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    static float Peak()
    {
        float[] buffer = new float[512];
        AudioMixer.Main.Mix(buffer);
        return buffer.Max();
    }
}
