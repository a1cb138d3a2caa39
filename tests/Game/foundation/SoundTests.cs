/*
 * Checks what the player hears: which sounds the switches silence, how often sustained fire
 * sounds, how the theme's fade ends, and which ambience a battle plays. Every test starts through
 * Start, which swaps the menu for an empty scene so that the real one adds no sound. Audibility is
 * judged by IsHeard from mixed samples, not from flags on the source.
 */
namespace Sentrix.Tests.Foundation;

public class SoundTests
{
    [Theory]
    [InlineData(true, true, true, "click shot theme")]
    [InlineData(true, true, false, "click theme")]
    [InlineData(false, true, true, "theme")]
    [InlineData(true, false, true, "click shot")]
    public void The_switches_silence_what_they_should(bool sounds, bool music, bool inBattle, string heard)
    {
        using var game = Start(save => (save.sound_enabled, save.music_enabled) = (sounds, music));
        var audio = AudioManager.instance;
        if (inBattle) audio.SetGameplay(true);
        AudioMixer.Main.HasDevice = true;

        (string Name, AudioSource Source)[] sources = [("click", audio.click), ("shot", audio.railGun), ("theme", audio.musicTheme!)];
        Assert.Equal(heard, string.Join(' ', sources.Where(each => IsHeard(game, each.Source)).Select(each => each.Name)));
    }

    [Fact]
    public void Sustained_fire_is_heard_five_times_a_second()
    {
        using var game = Start();
        var audio = AudioManager.instance;
        // No time passes during these 40 calls, so 15 is the burst allowed at once. A hit still
        // sounds after that is used up.
        Assert.Equal(15, Enumerable.Range(0, 40).Count(_ => audio.ShotLimited()));
        Assert.True(audio.ShotHit());

        // Ticks once per call for two seconds, so about ten shots are due, give or take one. The
        // null test only serves to fit the tick into the condition.
        var heard = Enumerable.Range(0, 2 * Time.TicksPerSecond).Count(_ => game.Tick() is not null && audio.ShotLimited());
        Assert.InRange(heard, 9, 11);
    }

    [Fact]
    public void The_theme_comes_back_at_full_volume_however_its_fade_is_disturbed()
    {
        using var game = Start();
        var audio = AudioManager.instance;
        var theme = audio.musicTheme!;
        var full = theme.Volume;

        audio.PlayMainTheme();
        audio.StopMainTheme();
        game.Wait(0.25f);
        Assert.InRange(theme.Volume, 0.01f, full - 0.2f);

        // A second stop in mid-fade must not take the lowered volume for the full one.
        audio.StopMainTheme();
        game.Wait(1.2f);
        Assert.Equal((false, full), (theme.IsPlaying, theme.Volume));

        // Here the theme is already silent, and what this stop begins must not cut off the play
        // that follows.
        audio.StopMainTheme();
        game.Wait(0.25f);
        audio.PlayMainTheme();
        game.Wait(1.2f);
        Assert.Equal((true, full), (theme.IsPlaying, theme.Volume));
    }

    [Fact]
    public void A_battle_has_the_ambience_of_its_biome()
    {
        using var game = Start();
        List<string> played = [];
        // Added before the battle starts, as an event does not repeat what was played earlier.
        AudioMixer.Main.Played += (_, clip) => played.Add(clip.Name);
        game.StartBattle(1);

        Assert.Contains(((ShaderGlobalVariable.BiomType)DataStages.stage[0].biomeType).ToString(), played);
    }

    static TestGame Start(Action<PrefsContainer>? edit = null) =>
        TestGame.Start(Profile.AfterTutorial with { Edit = edit, BeforeBoot = () => Scenes.Register("Menu", () => []) });

    static bool IsHeard(TestGame game, AudioSource source)
    {
        var mix = new float[8192];
        _ = source.Clip!.Samples;
        source.Play();
        game.Tick();
        AudioMixer.Main.Mix(mix);
        var heard = mix.Any(sample => MathF.Abs(sample) > 0.001f);

        // Stops the source and mixes one more buffer, which is thrown away, so that nothing of it
        // is left over for the next source's check.
        source.Stop();
        game.Tick();
        AudioMixer.Main.Mix(mix);
        return heard;
    }
}
