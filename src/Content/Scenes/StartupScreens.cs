/*
 * Builds the first canvas of the game: a poster with a spinner, and two windows that stay hidden
 * until something goes wrong. Loader puts them together and gives the loading component the text,
 * the wheel and the damaged-save notice. Each window is inactive inside a sheet that stays active,
 * and the sheet carries the component that controls the window.
 */
using static Sentrix.Content.Containers;
using static Sentrix.Content.Displays;
using static Sentrix.Content.Labels;
using static Sentrix.Content.Surfaces;

namespace Sentrix.Content;

/// <summary>What the player sees while the game starts, and when that goes wrong.</summary>
static class StartupScreens
{
    /// <summary>Over the scene that loads behind it. The consent window and the entry ad must lie higher still.</summary>
    public const int SortOrder = 500;

    const int PosterTank = 5;
    const float LogoWidth = 520;
    const float PosterShine = 720;
    const float PosterWidth = 512;
    const float PosterHeight = 384;
    const float PosterGap = 40;

    /// <summary>
    /// The backdrop comes first and the error screen last, so that a failure covers the rest. The
    /// out variables are filled while the arguments are evaluated, before With uses them.
    /// </summary>
    public static Entity Loader() => CanvasRoot(nameof(Loader), SortOrder,
            Backdrop(),
            Poster().Anchored(Anchor.Center, 0, 32),
            Row(Spinner(IconSize.Standard).Out(out var wheel), Heading("startup_loading").Tinted(Theme.Dim).Out(out var text))
                .Gap(Spacing.TwoUnits).Anchored(Anchor.Bottom, 0, 56),
            Caption(Verbatim(App.Version)).Anchored(Anchor.BottomRight, 24, 16),
            SaveNotice().Handle(out DamagedSaveNotice notice),
            ErrorScreen())
        .With(new Loader { loadingText = text, loadingWheel = wheel, saveNotice = notice });

    /// <summary>
    /// The shine is 720 across and the picture 512 by 384. Fixing the stack at the picture's size
    /// lets the glow spill over without pushing the logo aside.
    /// </summary>
    static Entity Poster() => Row(
        Column(Logo(LogoWidth), Heading("startup_tagline").Tinted(Theme.Amber)).Gap(Spacing.Unit),
        Stack(Shine(PosterShine, Theme.Blue), Plate(new Sprite(Portraits.Tank(PosterTank), "Tank")).Size(PosterWidth, PosterHeight))
            .Size(PosterWidth, PosterHeight))
        .Gap(PosterGap);

    /// <summary>
    /// The component must sit on the outer sheet: on the inactive dialog it could not run to open
    /// it. It fills in the outcome and the whereabouts, and the button closes the window through
    /// it.
    /// </summary>
    static Entity SaveNotice() => Sheet("SaveNotice",
            Dialog(Title("save_damaged_title"),
                Icon(Icons.Warning, IconSize.Huge),
                Paragraph(out var outcome),
                Well(Caption(out var whereabouts).Wrapping()),
                Row(Button.Primary("startup_continue", out var proceed))).Inactive().Out(out var window))
        .With(new DamagedSaveNotice { window = window, outcome = outcome, whereabouts = whereabouts },
            notice => proceed.Clicked += notice.Close);

    /// <summary>
    /// Tags are off in the details because an error text may contain angle brackets, which should
    /// appear as they are. This window has a backdrop of its own, so it hides the poster and the
    /// spinner behind it.
    /// </summary>
    static Entity ErrorScreen() => Sheet("StartupError",
            Sheet("Failure",
                Backdrop(),
                Dialog(Title("startup_error_title"),
                    Icon(Icons.Warning, IconSize.Huge),
                    Paragraph("startup_error_text"),
                    Well(Label(out var details).Wrapping().Tinted(Theme.Amber).Styled(label => label.Tags = false)),
                    Caption("startup_error_hint").Wrapping(),
                    Row(Button.Primary("startup_quit", out var quit)))).Inactive().Out(out var window))
        .With(new StartupErrorScreen { window = window, details = details }, screen => quit.Clicked += screen.Quit);
}
