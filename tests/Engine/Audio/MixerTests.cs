/*
 * Checks what AudioMixer.Main writes into a buffer and how long sources keep playing. The
 * constructor sets up one source with a steady half-second hum at 0.5, in a group inside another.
 * Tests alter that source, advance time with Run where needed, and read the loudest samples from
 * Mix.
 */
using Sentrix.Tests.Simulation;

namespace Sentrix.Engine.Tests;

public sealed class MixerTests : Sandbox
{
    readonly AudioClip hum = new("Hum", 0.5f, samples => Array.Fill(samples, 0.5f));
    readonly AudioSource source;

    public MixerTests()
    {
        _ = hum.Samples;
        // No device is opened here; the mixer is told that there is one.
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
        // Set on the outer group only, while the source plays in the inner. A change of -6
        // decibels is a factor of about 0.5, so 0.5 becomes 0.25.
        AudioMixer.Main.SetVolume("Sounds", decibels);
        source.Play();
        Assert.Equal(expected, Peak(), 0.01f);
    }

    [Fact]
    public void Overlapping_one_shots_add_up_but_never_clip()
    {
        // Eight hums of 0.5 would sum to 4, yet the peak may not pass 1.
        for (int i = 0; i < 8; i++) source.PlayOneShot();
        Assert.InRange(Peak(), 0.9f, 1);
    }

    [Fact]
    public void Playing_follows_the_ticks_with_delay_and_pitch_even_while_paused()
    {
        Time.Scale = 0;
        source.Pitch = 2;
        // At double pitch the hum lasts 0.25 seconds, so after a delay of 1 it ends at 1.25,
        // between the two checks.
        source.PlayDelayed(1);
        Run(1.2f);
        Assert.True(source.IsPlaying);

        Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Linear at distance 15 keeps 1 - (15 - 10) / (30 - 10) = 0.75, and 0.75 of 0.5 is 0.375.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Smooth, 0, 0.28f, 0.28f)]
    [InlineData(AudioRolloffMode.Linear, 0, 0.375f, 0.375f)]
    [InlineData(AudioRolloffMode.Logarithmic, 0, 0.25f, 0.25f)]
    [InlineData(AudioRolloffMode.Linear, 6, 0.26f, 0.375f)]
    [InlineData(AudioRolloffMode.Linear, -6, 0.375f, 0.26f)]
    public void A_placed_sound_fades_by_its_rolloff_and_pans_by_its_spread(AudioRolloffMode mode, float side, float left, float right)
    {
        World.Spawn(new Entity("Ears")).Add(new AudioListener());
        (source.SpatialBlend, source.MinDistance, source.MaxDistance, source.RolloffMode) = (1, 10, 30, mode);
        // Always 15 away: a quarter of the way from full volume to silence.
        source.Entity.Position = new Vector3(MathF.Abs(side), 0, MathF.Sqrt(15 * 15 - side * side));
        // The source stands to the right for either sign; a negative side only picks the full
        // spread, which swaps the channels.
        if (side < 0) source.Spread = 360;

        source.Play();
        float[] buffer = Mix();
        Assert.Equal(left, Channel(buffer, 0), 0.01f);
        Assert.Equal(right, Channel(buffer, 1), 0.01f);

        // Half the full spread puts the sound evenly in both channels.
        source.Spread = 180;
        Run(1 / 60f);
        buffer = Mix();
        Assert.Equal(Channel(buffer, 0), Channel(buffer, 1), 0.01f);
    }

    [Theory]
    [InlineData(0, -20, true)]
    [InlineData(1, -20, false)]
    [InlineData(1, 20, true)]
    public void A_sound_that_comes_nearer_rises_in_pitch_by_its_doppler_level(float level, float receding, bool heardAfterItsLength)
    {
        World.Spawn(new Entity("Ears")).Add(new AudioListener());
        (source.SpatialBlend, source.DopplerLevel) = (1, level);
        source.Entity.Position = new Vector3(0, 0, 20);

        source.PlayOneShot();
        // After 0.45 of its 0.5 seconds the hum still plays at normal pitch, so only a raised
        // pitch can have ended it.
        Run(0.45f, () => source.Entity.Position += new Vector3(0, 0, receding / Time.TicksPerSecond));
        Assert.Equal(heardAfterItsLength, source.IsPlaying);
    }

    static float Peak() => Mix().Max();

    static float[] Mix()
    {
        float[] buffer = new float[512];
        AudioMixer.Main.Mix(buffer);
        return buffer;
    }

    /// <summary>
    /// Samples alternate, left at even places and right at odd.
    /// </summary>
    static float Channel(float[] stereo, int channel) => stereo.Where((_, i) => i % 2 == channel).Max();
}
