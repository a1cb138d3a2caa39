namespace Sentrix.Engine;

/// <summary>
/// The words and the buttons on the screen that an overlay such as a speech bubble or a pointing hand could hide, gathered once so
/// that many places for the overlay can be weighed in one look: visible texts and outermost controls outside the overlay.
/// </summary>
public sealed class Coverable
{
    readonly List<(Entity Entity, Rect Rect, bool IsControl)> items = [];

    Coverable(Entity overlay, Func<Entity, bool>? isMark)
    {
        if (isMark != null)
        {
            foreach (var picture in World.FindAll<Image>())
            {
                var entity = picture.Entity;
                if (picture.Enabled && !entity.IsWithin(overlay) && isMark(entity) && Ui.IsVisible(entity)) items.Add((entity, Ui.VisibleRect(entity), false));
            }
        }

        foreach (var text in Ui.VisibleTexts())
        {
            if (!text.Entity.IsWithin(overlay)) items.Add((text.Entity, Ui.LetterRect(text), false));
        }

        foreach (var control in World.FindAll<Selectable>())
        {
            var entity = control.Entity;
            if (entity.IsWithin(overlay) || entity.Parent?.FindInParents<Selectable>() != null || !Ui.IsVisible(entity)) continue;

            items.Add((entity, Ui.VisibleRect(entity), true));
        }
    }

    /// <summary>What could lie under an overlay, as the screen stands now.</summary>
    public static Coverable Around(Entity overlay) => new(overlay, null);

    /// <summary>What could lie under an overlay, the pictures that <paramref name="isMark"/> picks out among them.</summary>
    public static Coverable Around(Entity overlay, Func<Entity, bool> isMark) => new(overlay, isMark);

    /// <summary>
    /// What the overlay would hide if it lay over this part of the screen, less what an opaque panel of another screen already hides
    /// there. A control round the whole area is what catches taps around the overlay, and a shade leaves what it dims in view.
    /// </summary>
    public List<Entity> Under(Rect area)
    {
        List<Entity> covered = [];
        foreach (var (entity, rect, isControl) in items)
        {
            if (isControl && rect.Contains(area)) continue;

            if (Hides(area, rect, entity)) covered.Add(entity);
        }

        return covered;
    }

    static bool Hides(Rect area, Rect other, Entity entity)
    {
        const float Slack = 4;
        var shared = area.Intersect(other);
        return !shared.IsEmpty && shared.Width > Slack && shared.Height > Slack && !IsBehindAnotherPanel(entity, shared.Center);
    }

    static bool IsBehindAnotherPanel(Entity entity, Vector2 point)
    {
        const float Opaque = 0.9f;
        var owner = entity;
        while (owner.Parent != null && owner.Find<Graphic>() is not { Enabled: true, RaycastTarget: true }) owner = owner.Parent;

        foreach (var top in Ui.HitTestAll(point))
        {
            if (top.IsWithin(owner) || owner.IsWithin(top)) return false;

            if (top.Find<Graphic>()!.Color.A * Ui.Opacity(top) >= Opaque) return true;
        }

        return false;
    }
}
