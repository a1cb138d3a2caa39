/*
 * Starts at a canvas's entity and recurses through its active children, drawing each entity's
 * graphic before its children so that they land on top. Fade, clip, shading, squeeze and spots
 * travel down in a struct passed by value, so a change reaches descendants but not siblings. The
 * canvas, camera and scale are fields that the public Draw must set before the walk.
 */
namespace Sentrix.Engine;

/// <summary>Walks a canvas in sibling order and has each visible graphic draw itself.</summary>
sealed class CanvasRenderer
{
    readonly UiPainter painter = new();
    Canvas layer = null!;
    Camera? camera;
    float scale;

    public void Draw(Canvas canvas, UiBatch batch)
    {
        layer = canvas;
        camera = canvas.Root.Camera;
        scale = Canvas.Scale;
        painter.Batch = batch;
        Draw(canvas.Entity, new Inherited(Ui.Opacity(canvas.Entity.Parent), null, Shading.Normal, Matrix3x2.Identity, null));
    }

    void Draw(Entity entity, Inherited state)
    {
        Graphic? graphic = null;
        bool masks = false;
        for (int i = 0; i < entity.Components.Count; i++)
        {
            switch (entity.Components[i])
            {
                // Must precede the disabled case, which would skip only the component: a nested
                // canvas that is off or sorts itself ends this whole branch.
                case Canvas canvas when canvas != layer && (!canvas.Enabled || canvas.OverrideSorting):
                    return;
                case { Enabled: false }:
                    break;
                case CanvasGroup group:
                    state.Alpha *= group.Alpha;
                    break;
                case Selectable control:
                    ShowState(control, ref state);
                    break;
                case Graphic own:
                    graphic = own;
                    break;
                case ClipMask:
                    masks = true;
                    break;
                case SeeThroughSpots spots:
                    state.Spots = spots;
                    break;
            }
        }

        if (state.Alpha <= 0) return;

        // Waits until all components are read, so their order on the entity doesn't matter. The
        // entity's own mask comes after, and cuts only its children.
        if (graphic is { Alpha: > 0 }) Draw(graphic, state);
        if (masks)
        {
            var window = UiSpace.Around(entity.Rect.LocalRect, UiSpace.ToScreen(entity, camera) * state.Squeeze);
            state.Clip = state.Clip?.Intersect(window) ?? window;
            if (state.Clip.Value.IsEmpty) return;
        }

        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].Active) Draw(entity.Children[i], state);
        }
    }

    void Draw(Graphic graphic, in Inherited state)
    {
        // Shadows, glows and overflowing letters reach a little beyond their rectangles.
        const float Overhang = 48;
        // The squeeze works in screen pixels, so it is multiplied in after the screen transform.
        var toScreen = UiSpace.ToScreen(graphic.Entity, camera) * state.Squeeze;
        var area = UiSpace.Around(graphic.Rect.LocalRect.Grown(Overhang), toScreen);
        if (Math.Abs(toScreen.GetDeterminant()) < 1e-8f || !area.Overlaps(state.Clip ?? new Rect(0, 0, Screen.Width, Screen.Height)))
            return;

        // Set afresh for each graphic, since one may change the painter while drawing, as a greyed
        // Image does with the shading.
        painter.Batch.Clip = state.Clip;
        painter.Batch.Spots = state.Spots is { Any: true } ? state.Spots : null;
        painter.Alpha = state.Alpha;
        painter.Shading = state.Shading;
        painter.Begin(toScreen, scale);
        graphic.Draw(painter);
    }

    void ShowState(Selectable control, ref Inherited state)
    {
        if (!control.ShowsState) return;

        // The first match wins: grey over pressed over hovered. With no match, the shading
        // inherited from above stays.
        if (!control.Interactable && control.GreyWhenDisabled) state.Shading = Shading.Grey;
        else if (control.IsPressed && control.IsInteractable) state.Shading = Shading.Dark;
        else if (control.IsHovered && control.IsInteractable) state.Shading = Shading.Bright;

        float squeeze = control.DrawnScale;
        if (squeeze == 1) return;

        // The centre is taken without any outer squeeze, because this one is applied first and the
        // outer ones then move its result.
        var centre = Vector2.Transform(control.Rect.LocalRect.Center, UiSpace.ToScreen(control.Entity, camera));
        state.Squeeze = Matrix3x2.CreateScale(squeeze, centre) * state.Squeeze;
    }

    record struct Inherited(float Alpha, Rect? Clip, Shading Shading, Matrix3x2 Squeeze, SeeThroughSpots? Spots);
}
