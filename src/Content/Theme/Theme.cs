namespace Sentrix.Content;

/// <summary>
/// The colours, sizes and sounds of every screen. Sizes are canvas units on an 8-unit grid: gaps and margins are steps of it, and
/// the few values between its steps are kept where a screen was drawn that way and named for what they are.
/// </summary>
public static class Theme
{
    /// <summary>The grid that gaps, paddings and most sizes are multiples of.</summary>
    public const float Unit = 8;
    public const float ButtonHeight = 56;

    /// <summary>The kit's lower button, for lists and cards.</summary>
    public const float SmallButtonHeight = 40;

    /// <summary>A button that leads a card or a dialog.</summary>
    public const float TallButtonHeight = 64;

    /// <summary>The kit's button that dominates its screen.</summary>
    public const float LargeButtonHeight = 80;

    /// <summary>A square button with a sign, as the kit makes it unless told otherwise.</summary>
    public const float IconButtonSide = 48;

    /// <summary>A square button in a corner or on a line, such as a dialog's close button.</summary>
    public const float SmallIconButtonSide = 44;

    /// <summary>A button in a row of a dialog's choices, or a field's width.</summary>
    public const float ButtonWidth = 200;

    /// <summary>A dialog's button that stands alone.</summary>
    public const float WideButtonWidth = 240;

    /// <summary>The one main action of a dialog, or of a card that leads to it.</summary>
    public const float WidestButtonWidth = 280;

    /// <summary>The widest that a window or a screen's content stands: the least canvas, less a margin of three units each side.</summary>
    public const float WidestContent = 1280 - 2 * Spacing.ThreeUnits;

    /// <summary>The margin inside a window, between its edge and its content.</summary>
    public const float WindowMargin = Spacing.ThreeAndHalfUnits;
    public const float TopBarHeight = 64;
    public const float BottomBarHeight = 96;

    /// <summary>A dark capsule for a counter or a timer.</summary>
    public const float PillHeight = 40;

    /// <summary>A bar's track, as the kit draws it unless told otherwise.</summary>
    public const float BarHeight = 14;
    public const float TransitionSeconds = 0.2f;

    public static Color Navy => Color.Hex(0x121926);
    public static Color Night => Color.Hex(0x0B101A);
    public static Color Slate => Color.Hex(0x34435C);
    public static Color White => Color.Hex(0xF4F6FA);
    public static Color Dim => Color.Hex(0x9FB0C8);

    /// <summary>Sentences: a little dimmer than a label, so that they read as one block.</summary>
    public static Color Prose => Color.Lerp(White, Dim, 0.35f);

    /// <summary>For the one main action of a screen.</summary>
    public static Color Amber => Color.Hex(0xFFB62E);

    /// <summary>For what is selected.</summary>
    public static Color Blue => Color.Hex(0x3FA2F0);

    /// <summary>For gain.</summary>
    public static Color Green => Color.Hex(0x5BCB5F);

    /// <summary>For danger.</summary>
    public static Color Red => Color.Hex(0xEA4F3D);

    /// <summary>For videos, VIP and the rarest things.</summary>
    public static Color Purple => Color.Hex(0xA661EE);

    /// <summary>Words and marks in gain's green on a dark panel, such as "ready" or a trial's offer.</summary>
    public static Color PaleGreen => Green.Lighter(0.3f);

    /// <summary>A strength well above what a stage asks.</summary>
    public static Color AmpleGreen => Green.Lighter(0.1f);

    /// <summary>A strength that is just enough, and amber words on a dark panel.</summary>
    public static Color PaleAmber => Amber.Lighter(0.3f);

    /// <summary>The words that a popup picks out in amber.</summary>
    public static Color LightAmber => Amber.Lighter(0.4f);

    /// <summary>A strength that falls short of what a stage asks.</summary>
    public static Color PaleRed => Red.Lighter(0.25f);

    /// <summary>The title of the last chance, before a defeat.</summary>
    public static Color AlarmRed => Red.Lighter(0.2f);

    /// <summary>The glow around what is selected, and a team-mate's name in battle.</summary>
    public static Color PaleBlue => Blue.Lighter(0.6f);

    /// <summary>Experience, wherever it is counted.</summary>
    public static Color XpBlue => Blue.Lighter(0.45f);

    /// <summary>The words on the subscription's rarest card.</summary>
    public static Color PalePurple => Purple.Lighter(0.3f);

    /// <summary>A dim label that has to be read on a card rather than on a panel.</summary>
    public static Color PaleDim => Dim.Lighter(0.4f);

    /// <summary>The empty socket of a star that is not won yet.</summary>
    public static Color StarSocket => Slate.Lighter(0.12f);

    /// <summary>The strip along a tank's card that says it is owned.</summary>
    public static Color OwnedStrip => Color.Hex(0xD5DFEE);

    /// <summary>The strip along the tank's card that is selected.</summary>
    public static Color SelectedStrip => Color.Hex(0x2F86DC);

    /// <summary>A mission marker's picture while it cannot be played.</summary>
    public static Color LockedPicture => Color.Hex(0x6C7C98);

    /// <summary>A card that cannot be used yet, greyed to half.</summary>
    public static Color LockedCard => new(0.5f, 0.5f, 0.5f);

    /// <summary>A padlock's cover over a card or a button.</summary>
    public static Color LockCover => new(0.7f, 0.7f, 0.7f);

    /// <summary>A mod's slot that a higher level opens.</summary>
    public static Color LockedSlot => new(0.62f, 0.62f, 0.62f);

    /// <summary>A mod's slot with nothing in it.</summary>
    public static Color EmptySlot => new(0.5f, 0.55f, 0.65f);

    /// <summary>The shade over a card that the tutorial keeps the player from.</summary>
    public static Color KeptBack => new(0.4f, 0.4f, 0.4f, 0.75f);

    /// <summary>The shade over a day's reward that has been claimed.</summary>
    public static Color Claimed => new(0.55f, 0.55f, 0.55f, 0.78f);

    /// <summary>Common, uncommon, rare, epic.</summary>
    public static IReadOnlyList<Color> Rarities { get; } = [Color.Hex(0x8E9FB8), Green, Blue, Purple];

    public static void PlayClick() => AudioManager.instance?.Click();

    /// <summary>Gaps between siblings and margins inside a box, as steps of the grid.</summary>
    public static class Spacing
    {
        public const float None = 0;

        /// <summary>One canvas unit, finer than the grid: parts that all but touch.</summary>
        public const float Hairline = 1;
        public const float QuarterUnit = Unit / 4;
        public const float HalfUnit = Unit / 2;

        /// <summary>Three quarters of a unit, between the grid's half steps.</summary>
        public const float ThreeQuarterUnit = Unit * 3 / 4;
        public const float Unit = Theme.Unit;

        /// <summary>A unit and a quarter, between the grid's half steps.</summary>
        public const float UnitAndQuarter = Unit * 5 / 4;
        public const float UnitAndHalf = Unit * 3 / 2;

        /// <summary>A unit and three quarters, between the grid's half steps.</summary>
        public const float UnitAndThreeQuarters = Unit * 7 / 4;
        public const float TwoUnits = Unit * 2;
        public const float TwoAndHalfUnits = Unit * 5 / 2;
        public const float ThreeUnits = Unit * 3;
        public const float ThreeAndHalfUnits = Unit * 7 / 2;
        public const float FourUnits = Unit * 4;
        public const float SixUnits = Unit * 6;
    }

    /// <summary>
    /// The type scale. The kit's text styles take its named steps (a caption, a label, a heading, a number, a title, a headline);
    /// the other steps lie between and above them. No text is smaller than 14 at 1280 by 720.
    /// </summary>
    public static class TextSize
    {
        /// <summary>The least that any text is shown at.</summary>
        public const int Smallest = 14;
        public const int Caption = 15;
        public const int Small = 16;

        /// <summary>A heading or a figure that has to fit a card, a tab or a strip.</summary>
        public const int Compact = 17;
        public const int Label = 18;
        public const int Heading = 20;
        public const int Number = 22;
        public const int Large = 24;

        /// <summary>The words of a leading button, the name on a large card, a prize's amount.</summary>
        public const int Prominent = 26;

        /// <summary>A figure read at a glance, such as a timer, a count or an amount on a popup.</summary>
        public const int Figure = 28;
        public const int Title = 30;

        /// <summary>An amount that counts up, or a timer that is the point of its panel.</summary>
        public const int Count = 32;

        /// <summary>The amount on an offer's picture.</summary>
        public const int OfferAmount = 34;

        /// <summary>What a reveal or a confirmation features: a new item's name, a gift of gold, a price, a match's countdown.</summary>
        public const int Featured = 36;

        /// <summary>What a screen is about for a moment: the first lesson's greeting, or what a claim brought.</summary>
        public const int Display = 40;

        /// <summary>The figure on a level's badge when it is won, and the title of an online match's line-up.</summary>
        public const int Grand = 44;
        public const int Headline = 56;

        /// <summary>The results' word for how the battle went.</summary>
        public const int Verdict = 64;

        /// <summary>The call that starts a battle.</summary>
        public const int Go = 72;

        /// <summary>The word on the band that ends a battle, over the field.</summary>
        public const int Notice = 76;
    }

    /// <summary>The sides of icons, from a mark in a line of text to the picture that a screen is about.</summary>
    public static class IconSize
    {
        public const float Tiny = 16;

        /// <summary>A tick, a star or a sign beside a small figure.</summary>
        public const float Mark = 20;

        /// <summary>A sign on a small button, or a mark beside a caption.</summary>
        public const float Sign = 22;
        public const float Small = 24;

        /// <summary>A clock in a pill, a padlock on a tab, a film on a button with small words.</summary>
        public const float Compact = 26;

        /// <summary>An icon in a line of words, as in a worded button.</summary>
        public const float Inline = 28;

        /// <summary>A currency or a gauge's sign beside its figure, as on the kit's price button.</summary>
        public const float Currency = 30;

        /// <summary>The kit's icon unless told otherwise.</summary>
        public const float Standard = 32;
        public const float Medium = 36;
        public const float Large = 40;

        /// <summary>The sign that names a plaque, a window or a line, and a padlock over a card.</summary>
        public const float Emblem = 44;
        public const float Larger = 48;

        /// <summary>A level badge, or a boost's picture.</summary>
        public const float Badge = 52;
        public const float Big = 56;
        public const float Bigger = 64;
        public const float Huge = 72;

        /// <summary>The picture that a popup or a reveal is about.</summary>
        public const float Hero = 112;

        /// <summary>The light that turns behind a hero picture.</summary>
        public const float HeroShine = 190;

        /// <summary>The room that a hero picture takes in a dialog, its light spilling beyond.</summary>
        public const float HeroRoom = 160;
    }

    /// <summary>How round the corners of the kit's surfaces are.</summary>
    public static class Radius
    {
        /// <summary>A key cap's corners.</summary>
        public const float Key = 6;

        /// <summary>A bar, a track and a plain rounded plate.</summary>
        public const float Track = 8;
        public const float Well = 10;

        /// <summary>A button's face.</summary>
        public const float Button = 11;
        public const float Card = 12;
        public const float Panel = 14;

        /// <summary>A tutorial's speech bubble, as round as a panel.</summary>
        public const float Bubble = Panel;
        public const float Window = 18;

        /// <summary>Half a pill's height, so that its ends are round.</summary>
        public const float Capsule = PillHeight / 2;
    }
}
