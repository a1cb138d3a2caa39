/*
 * Covers the choice of language, the filling in of texts, custom fonts and the labels that show
 * them. The tests on choosing a language use the game's own texts, while most others call
 * WithTexts, which registers a small English file in their place. Language and fonts are state
 * shared through LocalizationManager, so each test starts a game of its own. Labels need one tick
 * after spawning before their text and size can be read.
 */
using Vantor.Localization;
using Vantor.Localization.Support;

namespace Sentrix.Tests.Foundation;

public class LocalizationTests
{
    /// <summary>
    /// Region and encoding are ignored, and a locale without a translation falls back to English.
    /// The forced flag beats even a stored language: it is used up, and "en" is stored in its
    /// place.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "", 0, "Salir", "")]
    [InlineData("es_ES.UTF-8", "", 0, "Salir", "")]
    [InlineData("sv-SE", "", 0, "Quit", "")]
    [InlineData("de-DE", "", 0, "Quit", "")]
    [InlineData("en-GB", "es", 0, "Salir", "es")]
    [InlineData("es-ES", "es", 1, "Quit", "en")]
    public void The_stored_language_wins_over_the_locale(string locale, string stored, int forcedEnglish, string quit, string storedAfter)
    {
        using var game = TestGame.Empty(Profile.New with { Locale = locale });
        Prefs.SetString("Lang", stored);
        Prefs.SetInt("ForcedEn", forcedEnglish);

        Assert.Equal(quit, Translations.Get("startup_quit"));
        // A language taken from the locale is used but not stored.
        Assert.Equal(storedAfter, Prefs.GetString("Lang"));
        Assert.Equal(0, Prefs.GetInt("ForcedEn"));
    }

    [Fact]
    public void A_language_chosen_in_the_settings_outlasts_a_restart()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Locale = "es-ES" }).Click("TopBar/Settings");
        // The change of language replaces the menu. Without the old one to compare with, the wait
        // below could end at once on the menu about to go.
        var before = MenuController.instance;
        game.Click("Language").WaitUntil(() => MenuController.instance.IsAlive() && MenuController.instance != before);
        Assert.Equal(("en", "Quit"), (game.Save.currentLang, Translations.Get("startup_quit")));

        game.CloseAndReopen().Click("TopBar/Settings");
        // The locale is still Spanish, so English can only come from the saved choice.
        Assert.Equal("Quit", Translations.Get("startup_quit"));
        Assert.True(game.SeesText("Settings") && game.Sees("SettingsScreen/Language"));
    }

    [Fact]
    public void Only_a_forced_language_is_stored()
    {
        using var game = TestGame.Empty();
        LocalizationManager.SwitchTo("es");
        // SwitchTo changes the running language and leaves the stored one alone.
        Assert.Equal(("Salir", ""), (Translations.Get("startup_quit"), Prefs.GetString("Lang")));

        LocalizationManager.SwitchTo("tlh");
        // SwitchTo falls back to English for an unknown language, whereas ForceLanguage below
        // ignores it and keeps the one in force.
        Assert.Equal("en", LocalizationManager.CurrentLangId);

        LocalizationManager.ForceLanguage("es");
        LocalizationManager.ForceLanguage("tlh");
        Assert.Equal(("es", "es"), (LocalizationManager.CurrentLangId, Prefs.GetString("Lang")));
    }

    [Fact]
    public void Missing_keys_and_bad_arguments_give_placeholders()
    {
        // The later of two lines with the same key wins, and a written \n becomes a line break.
        using var game = WithTexts("pair = wrong\npair = {0} and {1}\\n");

        Assert.Equal("1 and b\n", Translations.Get("pair", 1, "b"));
        // Too few arguments and a missing key have different placeholders; a missing key gives one
        // only when arguments were passed.
        Assert.Equal("#FOARGH", Translations.Get("pair", "a"));
        Assert.Equal("", Translations.Get("absent"));
        Assert.Equal("#ARGH", Translations.Get("absent", "a"));
    }

    /// <summary>
    /// Parts that are zero are left out. 299.6 is rounded before it is split, so it gives "5 min"
    /// and not "4 min 60 s". Text that reads as a number counts as one.
    /// </summary>
    [Theory]
    [InlineData(45, "45 s")]
    [InlineData(300, "5 min")]
    [InlineData(125, "2 min 5 s")]
    [InlineData("90", "1 min 30 s")]
    [InlineData(299.6f, "5 min")]
    [InlineData("soon", "soon")]
    public void A_time_placeholder_says_seconds_as_minutes_and_seconds_and_leaves_what_is_no_number(object seconds, string said)
    {
        // The second placeholder checks that ordinary number formats still work next to the time
        // format.
        using var game = WithTexts("fight = Fight for {0:time}, {1:0.0} a go");

        Assert.Equal($"Fight for {said}, 1.5 a go", Translations.Get("fight", seconds, 1.5f));
    }

    /// <summary>
    /// Only 1 takes the singular, so zero takes the plural. What is no number stands alone, without
    /// either word.
    /// </summary>
    [Theory]
    [InlineData(1, "Buy 1 upgrade")]
    [InlineData(3, "Buy 3 upgrades")]
    [InlineData(0, "Buy 0 upgrades")]
    [InlineData("soon", "Buy soon")]
    public void A_count_brings_its_word_in_the_right_number(object count, string said)
    {
        using var game = WithTexts("buy = Buy {0:upgrade|upgrades}");

        Assert.Equal(said, Translations.Get("buy", count));
    }

    [Fact]
    public void Keepers_load_a_language_s_fonts_once_and_a_broken_keeper_is_passed_over()
    {
        using var game = WithTexts("");
        // The settings are altered on the loaded object, which works because later loads give the
        // same one. It has to be done before the switch that reads them.
        var settings = Resources.Load<LocalizationSettings>("LocalizationSettings")!;
        // The first name matches no type and must not keep the second from being made.
        settings.customKeepers = ["No.Such.Keeper", typeof(Keeper).AssemblyQualifiedName!];
        settings.customFonts = [new("runes", "old", "Fonts/old")];
        settings.languages.Add(new("en-AU", "en"));
        // "absent" has no entry in customFonts and is skipped, so "old" is the only font loaded.
        Resources.Load<LanguageResource>("Languages/langres-en")!.customFontNames = [new("runes", "absent"), new("runes", "old")];

        LocalizationManager.SwitchTo("en-AU");
        var keeper = LocalizationManager.GetFontKeeper<Keeper>("runes")!;
        // Old fonts are unloaded before the new one is loaded, and each happens once.
        Assert.Equal(["unload", "Fonts/old"], keeper.Calls);
        Assert.Equal("Roboto", LocalizationManager.CurrentFont!.Name);

        LocalizationManager.SwitchTo("pl");
        Assert.Equal(["unload", "Fonts/old", "unload"], keeper.Calls);
        Assert.Null(LocalizationManager.CurrentFont);
    }

    [Fact]
    public void A_label_scales_with_its_text_and_keeps_a_literal_one_until_told()
    {
        using var game = WithTexts("long*0.5 = Hello {0}");
        var label = new LocalizedLabel { localizationId = "long", referenceSize = 33 };
        World.Spawn(new Entity().With(new Text()).With(label));
        game.Tick();
        // The *0.5 behind the key scales the font: 33 gives 16.5, shown as 16. Without parameters
        // the placeholder stays as written.
        Assert.Equal(("Hello {0}", 16), (label.text, label.display.FontSize));

        label.RefreshParams(["you"]);
        label.RefreshExplicit("Literal");
        // A refresh of all labels must leave the literal in place; the parameters set before it
        // are kept and show once it is cleared.
        LocalizationManager.ForceRefreshLabels();
        Assert.Equal("Literal", label.text);

        label.Refresh(clearExplicit: true);
        Assert.Equal("Hello you", label.text);

        label.display.FontSize = 20;
        label.Refresh("absent");
        label.MatchReferenceSizeToCurrent();
        // 20 divided by 0.5 gives 40: the missing key has left the factor of the last text in
        // force.
        Assert.Equal(("#ARGH", 40f), (label.text, label.referenceSize));
    }

    [Fact]
    public void A_label_in_the_world_sizes_and_words_its_text_as_one_on_the_screen_does()
    {
        using var game = WithTexts("long*0.5 = Hello {0}");
        var label = new TMLocalizedLabel { localizationId = "long", localizationParams = ["you"], referenceSize = 33 };
        World.Spawn(new Entity().With(new WorldText()).With(label));
        game.Tick();
        // The size counts as matched although 16.5 was cut to 16.
        Assert.Equal(("Hello you", 16, true), (label.text, label.display.FontSize, label.IsReferenceSizeMatched()));

        label.RefreshExplicit("Literal");
        label.Refresh();
        Assert.Equal("Literal", label.display.Value);

        // Naming a key replaces the literal without clearing it first. Braces inside a parameter
        // are shown as they are and not filled in again.
        label.Refresh("long", ["{0} {1}"]);
        Assert.Equal("Hello {0} {1}", label.text);
        Assert.Same(LocalizationManager.LabelFont, label.display.Font);
    }

    /// <summary>
    /// The registrations come after the empty game is made and before any text is asked for, so the
    /// first lookup already reads the given lines.
    /// </summary>
    static TestGame WithTexts(string file)
    {
        var game = TestGame.Empty();
        Resources.Register("LocalizationSettings", () => new LocalizationSettings());
        Resources.Register("Languages/langres-en",
            () => new LanguageResource { name = "langres-en", localizedStrings = [.. LanguageFile.Parse(file)] });
        return game;
    }

    /// <summary>
    /// Records the calls in order and loads nothing. It is made from its type name, so it needs a
    /// constructor without parameters.
    /// </summary>
    sealed class Keeper : CustomFontKeeper
    {
        public List<string> Calls { get; } = [];
        public override string Name => "runes";

        public override void LoadFont(string path) => Calls.Add(path);

        public override void UnloadAllFonts() => Calls.Add("unload");
    }
}
