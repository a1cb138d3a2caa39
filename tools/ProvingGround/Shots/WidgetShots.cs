/*
 * Lays out the kit's widgets in games without a scene and saves them as sheets. Take runs four
 * methods, and each starts its own game, spawns a canvas and waits before the first picture. Hover
 * and press come from pointer input, while values and the disabled state are set on the parts that
 * the builders hand out. States works differently from the rest: Band builds its grid, several
 * captures are joined into one sheet, and that sheet goes to Save directly, so the text checks of
 * Shot don't run on it.
 */
using Sentrix.Desktop;
using SkiaSharp;
using static Sentrix.Content.Containers;
using static Sentrix.Content.Controls;
using static Sentrix.Content.Displays;
using static Sentrix.Content.Labels;
using static Sentrix.Content.Surfaces;
using static Sentrix.ProvingGround.WidgetSamples;

namespace Sentrix.ProvingGround;

/// <summary>Sheets of the kit's widgets in every state.</summary>
sealed class WidgetShots : IShotSet
{
    public void Take(Studio studio)
    {
        Widgets(studio);
        States(studio);
        Dialogs(studio);
        Lettering(studio);
    }

    static void Widgets(Studio studio)
    {
        using var game = studio.Empty();
        var states = Row(
            Button.Plain(Verbatim("Normal"), out _),
            Button.Plain(Verbatim("Hover"), out var hovered),
            Button.Plain(Verbatim("Pressed"), out var pressed),
            Button.Primary(Verbatim("Disabled"), out var disabled, Icons.Gold),
            Button.Close(out _),
            Button.Back(out _),
            Button.Icon(Symbols.Plus, out _, 36, Skins.Gain),
            Button.Link(Verbatim("Privacy policy"), out _));
        disabled.Interactable = false;
        var columns = Row(Statistics().Width(280), Inputs().Width(300), Items().Grow(), Tasks().Width(300)).Aligned(Align.Stretch).Gap(16);
        World.Spawn(CanvasRoot("Widgets", 0, Backdrop(), TopBar(), BetweenBars(ButtonRow(), states, columns.Grow()), BottomBar()));

        // The wait is evaluated before the arguments of the call that follows it, so the button's
        // place is read after the wait. The finger with id 1 is not lifted, so this button stays
        // pressed while the mouse goes on to hover over another.
        game.Wait(0.5f).Pointer(PointerPhase.Down, Ui.ScreenRect(pressed.Entity).Center, id: 1);
        game.MoveMouse(Ui.ScreenRect(hovered.Entity).Center);
        studio.Shot("widgets");
    }

    /// <summary>
    /// The order is relied on by index: States hovers over cell 1, presses cell 2 and disables
    /// control 3. Band makes one control for each name, so a new state belongs at the end unless
    /// those indexes change too.
    /// </summary>
    static readonly string[] StateNames = ["Normal", "Hover", "Pressed", "Disabled"];

    /// <summary>Every kind of control in each of its states, a column to a kind. The mouse is over one control at a time,
    /// so each hovered cell comes from a picture of its own.</summary>
    static void States(Studio studio)
    {
        using var game = studio.Empty();
        // Band fills both lists in step, so the same index means the same kind of control in each:
        // 0 to 6 come from the first band, 7 to 15 from the second. The controls are for changing
        // state, the cells for finding places on the screen.
        var columns = new List<Selectable[]>();
        var cells = new List<Entity[]>();
        World.Spawn(CanvasRoot("States", 0, Backdrop(), Column(
                Band(72, columns, cells,
                    ("Primary", (out Selectable control) => Buttons(Button.Primary(Verbatim("Battle"), out var b), b, out control)),
                    ("Gain", (out Selectable control) => Buttons(Button.Gain(Verbatim("Claim"), out var b), b, out control)),
                    ("Select", (out Selectable control) => Buttons(Button.Select(Verbatim("Equip"), out var b), b, out control)),
                    ("Danger", (out Selectable control) => Buttons(Button.Danger(Verbatim("Sell"), out var b, Symbols.Trash), b, out control)),
                    ("Video", (out Selectable control) => Buttons(Button.Video(Verbatim("Double"), out var b), b, out control)),
                    ("Price", (out Selectable control) => Priced(out control)),
                    ("Plain", (out Selectable control) => Buttons(Button.Plain(Verbatim("Cancel"), out var b), b, out control))),
                Band(84, columns, cells,
                    ("Icon", (out Selectable control) => Buttons(Button.Icon(Symbols.Settings, out var b), b, out control)),
                    ("Close", (out Selectable control) => Buttons(Button.Close(out var b), b, out control)),
                    ("Add", (out Selectable control) => Buttons(Button.Icon(Symbols.Plus, out var b, 36, Skins.Gain), b, out control)),
                    ("Ability", (out Selectable control) => Ability(out control)),
                    ("Tab", (out Selectable control) => Buttons(Tab(Icons.Store, Verbatim("Store"), out var b, out _), b, out control)),
                    ("Low tab", (out Selectable control) => Buttons(Tab(Verbatim("Sound"), out var b, out _), b, out control)),
                    ("Switch", (out Selectable control) => Toggled(Switch(out var t), t, out control)),
                    ("Check", (out Selectable control) => Toggled(Checkbox(Verbatim("Aim"), out var t), t, out control)),
                    ("Slider", (out Selectable control) => Slid(out control))))
            .Gap(24).Anchored(Anchor.Center)));

        // Done before any capture, so the hover pictures and the final sheet agree on the disabled
        // row.
        foreach (var column in columns) column[3].Interactable = false;
        game.Wait(0.5f);
        var hovered = new List<(SKRect Area, SKBitmap Picture)>();
        foreach (var column in cells)
        {
            // The area is the cell with 8 pixels added on each side. On a screen 720 high, a cell
            // from y 100 to 172 gets its top at 720 - 172 - 8 = 540 and a height of 72 + 16 = 88.
            var cell = Ui.ScreenRect(column[1]);
            game.MoveMouse(cell.Center).Tick(8);
            // The screen counts upwards, the picture downwards.
            var area = SKRect.Create(cell.X - 8, Screen.Height - cell.YMax - 8, cell.Width + 16, cell.Height + 16);
            // The whole capture is kept until its area has been copied onto the sheet, and it is
            // disposed there.
            hovered.Add((area, OffscreenRenderer.Capture()));
        }

        // Takes the mouse off the last cell, which would otherwise still be hovered in the base
        // picture.
        game.MoveMouse(Vector2.Zero);
        // Each column gets a pointer of its own, with ids 1 to 16, and none is lifted, so the
        // whole row is pressed in one picture.
        for (var i = 0; i < columns.Count; i++) game.Pointer(PointerPhase.Down, Ui.ScreenRect(cells[i][2]).Center, id: i + 1);
        game.Tick(20);
        using var sheet = OffscreenRenderer.Capture();
        using var canvas = new SKCanvas(sheet);
        foreach (var (area, picture) in hovered)
        {
            using var image = SKImage.FromBitmap(picture);
            // Source and target are the same rectangle, so the hovered cell lands unscaled over
            // its plain twin. This holds only while the layout stays the same between the
            // captures.
            canvas.DrawImage(image, area, area, SKSamplingOptions.Default);
            picture.Dispose();
        }

        studio.Save("widgets-states", sheet);
    }

    /// <summary>
    /// Func has no out parameters, so handing back both the widget and its control takes a delegate
    /// of its own.
    /// </summary>
    delegate Entity Control(out Selectable control);

    /// <summary>A caption per state at the left, then one column per kind of control.</summary>
    static Entity Band(float height, List<Selectable[]> columns, List<Entity[]> cells, params (string Name, Control Make)[] kinds)
    {
        // Without content the cell is empty but keeps its height.
        Entity Cell(Entity? content) => Column(content).Height(height).Justified(Align.Center).Aligned(Align.Center);

        // The empty cell is 24 high like the caption above each kind, which keeps the state names
        // level with their rows.
        var band = Row(Column([Cell(null).Height(24), .. StateNames.Select(state => Cell(Caption(Verbatim(state))))]).Gap(0)).Gap(24);
        foreach (var (name, make) in kinds)
        {
            var controls = new Selectable[StateNames.Length];
            var made = new Entity[StateNames.Length];
            // Make is called anew for each state, so each cell has its own control and can be
            // hovered, pressed or disabled alone.
            for (var state = 0; state < StateNames.Length; state++) made[state] = Cell(make(out controls[state]));
            columns.Add(controls);
            cells.Add(made);
            band.With(Column([Cell(Caption(Verbatim(name))).Height(24), .. made]).Gap(0));
        }

        return band;
    }

    /// <summary>
    /// The caller declares the button inside the first argument and passes it as the second. That
    /// works because arguments are evaluated from left to right, so the entity has to stay first.
    /// </summary>
    static Entity Buttons(Entity entity, Button button, out Selectable control)
    {
        control = button;
        return entity;
    }

    /// <summary>
    /// Switched on in all four states, so the sheet shows no control that is off.
    /// </summary>
    static Entity Toggled(Entity entity, Toggle toggle, out Selectable control)
    {
        control = toggle;
        toggle.IsOn = true;
        return entity;
    }

    static Entity Priced(out Selectable control)
    {
        var entity = Button.Price(Currency.Silver, out var button, out var amount);
        amount.Value = "2,400";
        control = button;
        return entity;
    }

    static Entity Ability(out Selectable control)
    {
        var entity = Button.Round(Icon(Icons.Missile, 52), out var button, out var ring).With(KeyCap("1").Anchored(Anchor.Bottom, 0, -10));
        ring.FillAmount = 0.7f;
        control = button;
        return entity;
    }

    static Entity Slid(out Selectable control)
    {
        var entity = SliderControl(out var slider).Width(150);
        slider.Value = 0.6f;
        control = slider;
        return entity;
    }

    static void Dialogs(Studio studio)
    {
        using var game = studio.Empty();
        var dialog = Dialog(
            Title(Verbatim("Sell this mod?")),
            out _,
            Stack(Shine(220), Item(5, 3)),
            Paragraph(Verbatim("You get back <color=green>half</color> of the silver that went into it. <b>This cannot be undone.</b>")),
            Row(Price(Currency.Silver, out var price, 28), Choice(out var choice, "One", "Two", "Three", "4", "5", "6", "7", "8", "9"))
                .Gap(24),
            Row(Button.Plain(Verbatim("Cancel"), out _), Button.Primary(Verbatim("Sell"), out _).With(Hand().Anchored(Anchor.Right, 24)))
                .Even());
        price.Value = "1,250";
        World.Spawn(CanvasRoot("Dialogs", 0, Backdrop(), TopBar(), BottomBar(), dialog));
        game.Wait(0.5f);
        studio.Shot("widgets-dialog");
        // Opens the list of nine entries over the dialog, so the picture of the plain dialog has
        // to come first.
        game.ClickAt(Ui.ScreenRect(choice.Entity).Center).Tick();
        studio.Shot("widgets-list");
    }

    static void Lettering(Studio studio)
    {
        using var game = studio.Empty();
        var camera = World.Spawn(new Entity("Camera").At(0, 0, -12)).Add(new Camera { Background = Color.Hex(0x7DB552) });
        World.Spawn(new Entity("Damage").At(-5, 3).With(new WorldText { Value = "-86", Color = Theme.Amber, FaceCamera = true }));
        // The canvas below is scaled by 0.01, so -500 and 250 become -5 and 2.5 in the world, just
        // under the damage number at height 3. The width of 64 becomes 0.64.
        var overTank = Bar(out var life, Theme.Red, 12).Width(64).At(-500, 250);
        World.Spawn(Element("Bars").Scaled(0.01f).With(new Canvas { Camera = camera }).With(overTank.MinWidth(0)));
        life.Value = 0.6f;

        var ability = Button.Round(Icon(Icons.Missile, 52), out _, out var ring).With(KeyCap("1").Anchored(Anchor.Bottom, 0, -10));
        ring.FillAmount = 0.7f;
        // Select is lazy: the hints are built when the row below spreads them, and going through
        // them again would build new ones.
        var hints = new[] { Anchor.Bottom, Anchor.Left, Anchor.TopRight }
            .Select(tail => Hint(Verbatim("Hold to fire at the nearest enemy"), tail, 240));
        World.Spawn(CanvasRoot("Battle", 0, Column(
            Banner(Headline(Verbatim("Victory")), Label(Verbatim("¡Misión cumplida! Año × 2 – 50% … →"))),
            Row([.. hints]).Gap(32),
            Row(
                ability,
                KeyCap("SPACE"),
                Number(Verbatim("1:47"), 32).Outlined(),
                Button.Primary(Verbatim("Battle"), out _, Icons.Battle).Large()).Gap(24))
            .Gap(40)));
        // One picture takes in both the world seen by the camera and the canvas on top.
        game.Wait(0.5f);
        studio.Shot("widgets-battle");
    }
}
