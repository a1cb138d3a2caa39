/*
 * Builds the settings window in two forms around a Settings component. Box makes the shared core,
 * which is the sound and music rows, the close button and the component behind them, and hands the
 * component out so that a caller can finish wiring it. ForMenu adds further rows and puts the
 * window on an animated page, while ForBattle wraps the plain window in an inactive dialog. Clicks
 * are hooked up after the rows are made, because Settings takes the rows' parts and the rows then
 * need its methods.
 */
namespace Sentrix.Content;

/// <summary>The settings, as the menu and the battle's pause menu show them.</summary>
public static class SettingsScreen
{
    const float RowHeight = 64;
    const float Width = 540;

    public static Entity ForMenu(MenuController menu)
    {
        // For this switch the on side is English: english becomes langOn and own becomes langOff.
        var language = SwitchRow("Language", Symbols.Language, "settings_english", out var english, out var own);
        var signIn = Button.Select("settings_sign_in", out _).Named("SignIn").Small();
        var signOut = Button.Plain("account_sign_out", out _).Named("SignOut").Small();
        // The same instance is attached to the quit button and supplies its click handler.
        var exit = new MenuButtonEvents();
        // The group passed here just gives Box a value for groupObject; the page's own group
        // replaces it once Page has made one.
        var window = Box(new CanvasGroup(), menu.Back, out var settings,
            language,
            SettingRow(Symbols.Person, "settings_account", signIn, signOut),
            Row(
                Button.Plain("account_profile", out _, Icons.Trophy).Named("Profile").OnClick(menu.ShowAchievements),
                Button.Danger("gameplay_pause_button_exit", out _, Symbols.Exit).Named("Quit").With(exit).OnClick(exit.ExitButtonEvent))
            .Gap(Spacing.UnitAndHalf).Even(),
            Caption(Verbatim($"{App.Name} {App.Version}")));

        var shade = Scrim().Named(nameof(Backdrop));
        var page = Page("SettingsScreen", out var parts, shade, window.Anchored(Anchor.Center));
        (settings.groupObject, settings.raycaster) = (parts.Group, parts.Raycaster);
        (settings.langSwitch, settings.langOn, settings.langOff) = (language, english, own);
        (settings.gpsLogIn, settings.gpsLogOut) = (signIn, signOut);
        language.OnClick(settings.SetLan);
        signIn.OnClick(settings.GPSLogIn);
        signOut.OnClick(settings.GPSLogOut);
        menu.settings = settings;
        // While the account panel is open, the window and its shade are each hidden. The page that
        // holds them is not switched, and both come back when the panel closes.
        return page.With(MenuParts.Player(parts)).With(settings)
            .With(new ShownWhile(window, () => !AccountPanel.IsOpen)).With(new ShownWhile(shade, () => !AccountPanel.IsOpen));
    }

    /// <summary>Sound and music only. It is built inactive, and shown by activating it.</summary>
    public static Entity ForBattle(Action back)
    {
        // One group goes both into Settings and onto the dialog, so what is done through
        // groupObject acts on this dialog.
        var group = new CanvasGroup();
        return Dialog(Box(group, back, out var settings)).Named("SettingsScreen").With(group).With(settings).Inactive();
    }

    static Entity Box(CanvasGroup group, Action back, out Settings settings, params Entity[] more)
    {
        var sound = SwitchRow("Sound", Symbols.Sound, "settings_sound", out var soundOn, out var soundOff);
        var music = SwitchRow("Music", Symbols.Music, "settings_music", out var musicOn, out var musicOff);
        var window = Window(Title("settings_title"), out var close, Column([sound, music, .. more]).Gap(Spacing.UnitAndQuarter))
            .Width(Width);
        settings = new Settings { groupObject = group, soundsOn = soundOn, soundsOff = soundOff, musicOn = musicOn, musicOff = musicOff };
        sound.OnClick(settings.SetSound);
        music.OnClick(settings.SetMusic);
        // The close button's own sound is removed, and what closing does is left to the action
        // that the caller passed as back.
        close.Sound = null;
        close.Clicked += back;
        return window;
    }

    /// <summary>
    /// The two sides lie stacked in one place and both are handed out, so Settings holds an entity
    /// for each state. The whole row is the button, and the caller adds its handler.
    /// </summary>
    static Entity SwitchRow(string name, Sprite sign, Words words, out Entity on, out Entity off) =>
        SettingRow(sign, words, Stack(SwitchSide(on: true).Out(out on), SwitchSide(on: false).Out(out off)))
            .Named(name).Clickable(out _).Silent();

    static Entity SettingRow(Sprite sign, Words words, params Entity[] controls)
    {
        var name = Label(words).FontSize(TextSize.Heading).Bold().Left().Grow();
        return ListRow([Icon(sign, IconSize.Currency).Tinted(Theme.Dim), name, .. controls])
            .Pad(Spacing.TwoUnits, Spacing.Unit).Height(RowHeight);
    }
}
