namespace Sentrix.Engine;

/// <summary>A component that works on its entity's rectangle, and gives the entity one if it has none.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => Entity.Rect;

    protected override void OnEnable() => Rect.Invalidate();

    protected override void OnDisable() => InvalidateLayout();

    protected void InvalidateLayout() => Entity?.ExistingRect?.Invalidate();

    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        InvalidateLayout();
    }
}
