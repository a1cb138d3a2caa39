namespace Sentrix.Engine;

/// <summary>Questions about the interface as a whole.</summary>
public static class Ui
{
    /// <summary>The control under the mouse, if any.</summary>
    public static Selectable? Hovered => Runtime.System<UiSystem>().Pointers.Hovered.OrNull();

    /// <summary>Sizes and places everything now, without waiting for the end of the tick.</summary>
    public static void UpdateLayout() => Runtime.System<UiSystem>().UpdateLayout();

    /// <summary>The entity of the topmost graphic that takes pointers at a screen point.</summary>
    public static Entity? HitTest(Vector2 point) => Runtime.System<UiSystem>().HitTest(point);

    /// <summary>The entities of every graphic that takes pointers at a screen point, the topmost first.</summary>
    public static List<Entity> HitTestAll(Vector2 point) => Runtime.System<UiSystem>().HitTestAll(point);

    /// <summary>The upright box around an entity's rectangle, in screen pixels.</summary>
    public static Rect ScreenRect(Entity entity) => UiSpace.Around(entity.Rect.LocalRect, UiSpace.ToScreen(entity));

    /// <summary>The part of <see cref="ScreenRect"/> that the window and the masks around the entity leave.</summary>
    public static Rect VisibleRect(Entity entity) => ScreenRect(entity).Intersect(Window(entity, scrollViewsToo: true));

    /// <summary>Whether an entity is active on an enabled canvas, not faded out, and at least partly in view.</summary>
    public static bool IsVisible(Entity entity) =>
        entity.ActiveInHierarchy && entity.FindInParents<Canvas>() != null && Opacity(entity) > 0.01f && !VisibleRect(entity).IsEmpty;

    /// <summary>The controls that a click on their middle would work now.</summary>
    public static List<Selectable> Controls() => World.FindAll<Selectable>().FindAll(control =>
        control.IsInteractable && IsVisible(control.Entity) && HitTest(VisibleRect(control.Entity).Center)?.FindInParents<Selectable>() == control);

    /// <summary>The texts that are on the screen, whether or not something covers them.</summary>
    public static List<Text> VisibleTexts() =>
        World.FindAll<Text>().FindAll(text => text is { Enabled: true, Alpha: > 0, Value.Length: > 0 } && IsVisible(text.Entity));

    /// <summary>The upright box around a text's letters, in screen pixels.</summary>
    public static Rect LetterRect(Text text) => UiSpace.Around(text.LocalBounds, UiSpace.ToScreen(text.Entity));

    /// <summary>
    /// The visible texts that overflow their rectangles, or are cut by the window or a mask. Scrolling out of a list is no fault.
    /// </summary>
    public static List<Text> CutTexts() => VisibleTexts().FindAll(text =>
    {
        var letters = LetterRect(text);
        var room = Window(text.Entity, scrollViewsToo: false).Grown(3);
        bool scrolls = text.Entity.FindInParents<ScrollView>() != null;
        return text.Overflows || (!scrolls && !(room.Contains(letters.Min) && room.Contains(letters.Max)));
    });

    /// <summary>The words and the buttons that an overlay would hide if it lay over this part of the screen (see <see cref="Coverable"/>).</summary>
    public static List<Entity> CoveredBy(Rect area, Entity overlay) => Coverable.Around(overlay).Under(area);

    /// <summary>How much of an entity shows through the groups and canvases that it lies in.</summary>
    public static float Opacity(Entity? entity)
    {
        float alpha = 1;
        for (; entity != null; entity = entity.Parent)
        {
            for (int i = 0; i < entity.Components.Count; i++)
            {
                if (entity.Components[i] is Canvas { Enabled: false }) return 0;

                if (entity.Components[i] is CanvasGroup { Enabled: true } group) alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>How much of an entity shows at a point of the screen: its opacity, less what the nearest spots round it let through there.</summary>
    public static float OpacityAt(Entity? entity, Vector2 point)
    {
        for (var holder = entity; holder != null; holder = holder.Parent)
        {
            if (holder.Find<SeeThroughSpots>() is { Any: true } spots) return Opacity(entity) * spots.AlphaAt(point);
        }

        return Opacity(entity);
    }

    static Rect Window(Entity entity, bool scrollViewsToo)
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        for (; entity.Parent is { } parent && entity.Find<Canvas>() is not { OverrideSorting: true }; entity = parent)
        {
            if (parent.Find<ClipMask>() is { Enabled: true } && (scrollViewsToo || parent.Find<ScrollView>() == null))
                window = window.Intersect(ScreenRect(parent));
        }

        return window;
    }
}
