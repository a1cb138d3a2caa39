namespace Sentrix.Engine;

/// <summary>
/// The root of a piece of interface. It covers the window, scaled so that the reference size always fits, and its world space is the
/// screen in pixels. A disabled canvas is neither drawn nor hit, while everything on it keeps running. Canvases may be nested.
/// </summary>
public sealed class Canvas : UiComponent
{
    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>Pixels per canvas unit in the present window.</summary>
    public static float Scale => Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>Higher canvases are drawn and hit on top. A nested one heeds this only with <see cref="OverrideSorting"/>.</summary>
    public int SortOrder { get; set; }

    /// <summary>Lifts a nested canvas out of its parents' drawing order and masks.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// Leaves the canvas and its children wherever they are put in the world, and shows them where this camera sees them. Nothing
    /// fits such a canvas to the window: scale it so that a canvas unit is a suitable part of a world unit.
    /// </summary>
    public Camera? Camera { get; set; }

    public Canvas Root => Entity.Parent?.FindInParents<Canvas>()?.Root ?? this;

    internal bool IsLayer => OverrideSorting || Root == this;

    internal void FitToScreen()
    {
        if (Camera != null || Root != this) return;

        Rect.SizeDelta = Screen.Size / Scale;
        Entity.LocalScale = new Vector3(Scale);
        Entity.Position = new Vector3(Screen.Size * Rect.Pivot, 0);
    }

    protected override void OnWake()
    {
        Runtime.System<UiSystem>().Canvases.Add(this);
        FitToScreen();
    }

    // The first layout must be there for the components that start after the canvas.
    protected override void OnStart() => Ui.UpdateLayout();

    protected override void OnDestroy() => Runtime.System<UiSystem>().Canvases.Remove(this);
}
