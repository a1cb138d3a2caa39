using Vantor.Connectivity.Internal;

namespace Sentrix.Content;

/// <summary>The small launcher that --dev adds to the game, with the panels that it opens. They are in English only.</summary>
static class DeveloperPanels
{
    const int SortOrder = 450;
    const float ToggleSide = 36;

    /// <summary>Just above the ground, so that the bars are not lost in it.</summary>
    const float GridHeight = -0.97f;

    static readonly Material GridMaterial =
        new Material(Shader.Unlit) { Color = Theme.White.WithAlpha(0.55f), Blend = BlendMode.Alpha }.Freeze();

    /// <summary>The panels hang under the item controller, whose test bench is one of them, and so outlive scene loads with it.</summary>
    public static Entity WithDeveloperPanels(this Entity items)
    {
        if (!App.IsDeveloper) return items;

        Entity launcher = Row(
                Button.Icon(Symbols.Settings, out var toggle, ToggleSide).Named("Open"),
                Row(
                    Button.Plain(Verbatim("Cheats"), out var showCheats).Named("Cheats").Small(),
                    Button.Plain(Verbatim("Items"), out var showBench).Named("Items").Small(),
                    Button.Plain(Verbatim("Sheets"), out var showSheets).Named("Sheets").Small(),
                    Button.Plain(Verbatim("Grid"), out var showGrid).Named("Grid").Small(),
                    Button.Plain(Verbatim("Network"), out var showNetwork).Named("Network").Small())
                .Out(out var choices)
                .Inactive())
            .Named("Launcher")
            .Anchored(Anchor.Left, 4, -112);
        Entity bench = ItemBench.Build(items.Get<LootboxController>(), out var benchWindow);
        Entity sheets = SheetPanel.Build();
        Entity cheatPanel = CheatPanel.Build(out var cheats);

        toggle.Clicked += () => choices.Active = !choices.Active;
        showCheats.Clicked += cheats.ShowWindow;
        showBench.Clicked += () => benchWindow.Active = true;
        showSheets.Clicked += () => sheets.Active = true;
        showGrid.Clicked += ToggleFloorGrid;
        showNetwork.Clicked += ToggleNetworkQuestions;
        foreach (Button choice in new[] { showCheats, showBench, showSheets, showGrid, showNetwork }) choice.Clicked += () => choices.Active = false;
        return items.With(CanvasRoot("Developer", SortOrder, launcher, cheatPanel, bench, sheets).With(new HideDebug()));
    }

    /// <summary>Lays a measuring grid over the floor of the scene in view, or takes it away again. It goes with the scene.</summary>
    static void ToggleFloorGrid()
    {
        if (World.Find<GridView>() is { } grid) grid.Entity.Destroy();
        else World.Spawn(new Entity("FloorGrid").At(0, GridHeight, 0).With(new GridView { cube = GridBar, width2 = 0.3f }));
    }

    /// <summary>
    /// Shows the network monitor's question buttons, or hides them again. They are hidden rather than destroyed: once any monitor
    /// has gone, no later one starts.
    /// </summary>
    static void ToggleNetworkQuestions()
    {
        if (World.Find<ConnectivityExample>(includeInactive: true) is { } questions) questions.Entity.Active = !questions.Entity.Active;
        else World.Spawn(new Entity(nameof(ConnectivityExample)).With(new ConnectivityExample()));
    }

    static Entity GridBar() => new Entity("GridBar").With(new MeshRenderer(Primitives.Cube, GridMaterial) { CastShadows = false });
}
