/*
 * Builds the battle's gauges as entity trees and hands their widgets to the components that keep
 * them up to date, such as LifeBar, FuelBtn and MagazinePanel. Nothing is stored here: a call
 * makes a new gauge and returns its root for the caller to put into the HUD. Clock and Enemies
 * also write into fields of the driver they are given, so that it can reach their texts. Vitals,
 * Clock, Magazine and Objective set their own place on the screen, while Enemies and Fuel leave
 * that to the caller.
 */
namespace Sentrix.Content;

/// <summary>What the HUD counts: health and armor, the clock, the enemies left, the magazine.</summary>
static class HudGauges
{
    public const float Margin = 16;

    const float Height = 52;
    const float LifeHeight = 24;
    const float VitalsBarsWidth = 240;
    const float FigureWidth = 44;
    const float CountWidth = 20;
    const float Spinner = 26;
    const float ShellsSide = 30;
    const float MagazineWidth = 32;
    const float FuelBarHeight = 12;
    const float FuelBarWidth = 80;
    const float ObjectiveHeight = 32;

    public static Entity Vitals()
    {
        var lifeBar = Bar(out var life, Theme.Green, LifeHeight).Named("Life").With(new LifeBar { lifeSlider = life }, out var rule);
        var inside = life.Fill!.Entity.Parent!;
        // The pale stretch shares the fill's parent, so the share that HealthReadout writes to its
        // right anchor is measured along the same track. Index 0 then puts it behind the fill:
        // after a fall from 0.8 to 0.5, only the part beyond 0.5 shows.
        inside.With(Plate(Skins.Gloss, Theme.White).Fill().Out(out var loss));
        loss.SiblingIndex = 0;
        lifeBar.With(Number(out var figures, TextSize.Caption).Outlined().Fill()).With(new HealthReadout(rule, figures, loss.Rect));
        var armorBar = Bar(out var armor, Theme.Blue, Theme.BarHeight).Named("Armor").With(new ArmorBar { armorSlider = armor });
        var plate = Plaque(Icon(Icons.Tank, IconSize.Emblem), Column(lifeBar, armorBar).Gap(Spacing.HalfUnit).Width(VitalsBarsWidth))
            .Named("Vitals").Height(Height + Spacing.Unit).Anchored(Anchor.TopLeft, Margin, Margin);

        // The bars come and go with the intro. They must wake with the scene, so the plate fades in place of being switched off.
        var group = plate.Add<CanvasGroup>();
        // Reads the life bar's switch, not the plate's, so the emblem and the armor fade along
        // with it.
        return plate.With(new FadedUnless(group, () => lifeBar.Active));
    }

    public static Entity Clock(Gameplay driver)
    {
        var figure = Number(out driver.timer, TextSize.Figure).MinWidth(FigureWidth);
        var clock = Plaque(Icon(Icons.Clock, IconSize.Standard), figure).Named("Clock").Anchored(Anchor.Top, 0, Margin);
        var text = driver.timer;
        // The driver picks the clip through the bool "countdown". Each loop starts red at 1.35
        // times the size, is back to size at 0.5 and amber at 1. Idle's single keys put back the
        // white and the plain size that a countdown cut short would leave changed.
        driver.timerAnimator = clock.Add(new Animator(
                new AnimationClip("Idle").Tint(color => text.Color = color, (0, Theme.White)).Scale(figure, (0, 1)),
                new AnimationClip("Countdown").Tint(color => text.Color = color, (0, Theme.Red), (1, Theme.Amber))
                    .Scale(figure, Ease.Out, (0, 1.35f), (0.5f, 1)).Looping())
            .OnBool("countdown", true, "Countdown")
            .OnBool("countdown", false, "Idle"));
        return clock;
    }

    public static Entity Enemies(Gameplay driver) =>
        Plaque(Icon(Icons.Enemy, IconSize.Large), Number(out driver.enemyCounterText, TextSize.Figure).MinWidth(CountWidth))
            .Named("Enemies").Out(out driver.enemyCounterRoot);

    public static Entity Magazine()
    {
        var shells = Icon(Icons.Ammo, IconSize.Currency);
        var spinner = Plate(Skins.Comet, Theme.Amber).Size(Spinner).With(new RotateUI(), out var turning);
        // The mirror sits on the parent, so it reverses on screen whichever way RotateUI turns the
        // spinner.
        var reloading = Stack(spinner).Named("Reloading").Scaled(-1, 1, 1).Inactive();
        return Pill(Stack(shells, reloading).Size(ShellsSide), Number(out var count).MinWidth(MagazineWidth))
            .Named("Magazine").ClickThrough()
            .Anchored(Anchor.Bottom, 0, 2 * Margin)
            .With(new MagazinePanel { ammoCountText = count, regularBackground = shells, reloadIndicator = reloading, reloadBg = turning })
            .With(new MagazineMechanicElement());
    }

    public static Entity Fuel() => Pill(
            Icon(Icons.Fuel, IconSize.Currency),
            Number(out var amount, TextSize.Heading),
            Bar(out var bar, Theme.Red, FuelBarHeight).Width(FuelBarWidth))
        .Named("Fuel")
        .With(new FuelBtn { fuelText = amount, slider = bar })
        .With(new FuelMechanicElement());

    /// <summary>What the stage is won by, as a reminder under the health.</summary>
    public static Entity Objective() =>
        Pill(Icon(LoadingScreen.ObjectiveIcon(0), IconSize.Small), Label(Verbatim(ObjectiveWords.Of(0))).FontSize(TextSize.Caption).Bold())
            .Named("Objective").Height(ObjectiveHeight)
            .Pad(new Insets(Spacing.Unit, Spacing.None, Spacing.UnitAndThreeQuarters, Spacing.None)).ClickThrough()
            .Anchored(Anchor.TopLeft, Margin, Margin + Height + Spacing.TwoUnits);

    /// <summary>
    /// Vitals calls Height again on the result, to stand a unit taller than the others.
    /// </summary>
    static Entity Plaque(params Entity?[] children) => Row(children).Backed(Skins.Panel).Height(Height)
        .Pad(Spacing.UnitAndThreeQuarters, Spacing.None).Gap(Spacing.UnitAndQuarter).ClickThrough();
}
