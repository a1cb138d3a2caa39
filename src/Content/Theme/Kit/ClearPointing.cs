namespace Sentrix.Content;

/// <summary>
/// Keeps a tutorial's hand on its target and its glove off everything else: the hand taps the target where it was put, and when the
/// glove would hide words (the target's own label too), a badge or another button there, or its ring would lie on words, badges or,
/// where it can keep off them, icons, it taps the target near one of its edges instead, with the glove hanging outside that edge. It looks again now and then,
/// as popups and bubbles come and go around it.
/// </summary>
public sealed class ClearPointing(Entity pose, float designedDegrees) : Component
{
    const float SecondsBetweenLooks = 0.5f;
    const int OffTheWindow = 1000;

    /// <summary>How far inside the target's edge the fingertip taps, in the hand's units.</summary>
    const float EdgeInset = 10;
    const float OnTheEdge = 2;

    /// <summary>The ring round the fingertip at rest, and how far its pulse swells it.</summary>
    public const float RippleSide = 28;

    public const float RippleSwell = 0.3f;

    /// <summary>What the ring keeps clear of words and icons at its widest, so that it never so much as touches a letter.</summary>
    const float RippleClearance = 4;

    /// <summary>
    /// The ripple at the fingertip, the glove's finger and its palm, in the hand's units around the fingertip, with room for the glove's
    /// bobbing. The tip is the middle of the ripple, where the finger meets the target. The ripple is judged at its widest and with a
    /// margin, against words and badges, the target's own too, and it keeps off icons where it can: it is drawn over what lies there, but a ring over the rim of a
    /// button beside the target hides nothing.
    /// </summary>
    public static readonly (Vector2 Centre, Vector2 Size) Tip =
        (Vector2.Zero, new Vector2(RippleSide * (1 + RippleSwell) + 2 * RippleClearance));

    public static readonly (Vector2 Centre, Vector2 Size) Finger = (new(0, -29), new(13, 58));

    public static readonly (Vector2 Centre, Vector2 Size) Palm = (new(8.5f, -56.6f), new(64.3f, 63.3f));

    /// <summary>The glove's sides to try, as the hand's turn: hanging below, to the right, above and to the left of the target.</summary>
    static readonly float[] turns = [0, 20, 45, 60, 90, 120, 135, 160, 180, -160, -135, -120, -90, -60, -45, -20];

    float nextLook;

    protected override void OnEnable() => nextLook = 0;

    protected override void OnLateUpdate()
    {
        if (Time.Unscaled < nextLook) return;

        nextLook = Time.Unscaled + SecondsBetweenLooks;
        Place();
    }

    /// <summary>The upright boxes on the screen that the ripple, the finger and the palm take with the fingertip at a point and the hand turned so.</summary>
    public static Rect[] GloveOn(Vector2 tip, float scale, float degrees) =>
        [Box(Tip, tip, scale, degrees), Box(Finger, tip, scale, degrees), Box(Palm, tip, scale, degrees)];

    void Place()
    {
        var origin = Ui.ScreenRect(Entity).Center;
        if (TargetAt(Entity, origin) is not { } target) return;

        var area = Ui.VisibleRect(target);
        float scale = target.Rect.LocalRect.Width > 0 ? Ui.ScreenRect(target).Width / target.Rect.LocalRect.Width : 1;
        float baseTurn = Entity.Euler.Z;

        var coverable = Coverable.Around(Entity, IsMark);
        bubbles = BubblesInView();
        var best = (Tip: origin, Degrees: designedDegrees);
        int least = Covered(coverable, target, origin, scale, baseTurn + designedDegrees);
        foreach (float degrees in turns.OrderBy(turn => AngleBetween(turn, designedDegrees)))
        {
            // A little inside the edge, or, where words lie close to it, just inside the edge; across from the hand's own place, or at
            // either end of the edge.
            foreach (float inset in (ReadOnlySpan<float>)[EdgeInset, OnTheEdge])
            {
                foreach (var along in (ReadOnlySpan<Along>)[Along.Across, Along.Low, Along.High])
                {
                    if (least == 0) break;

                    var tip = EdgePoint(area, origin, degrees, inset * scale, along);
                    int covered = Covered(coverable, target, tip, scale, baseTurn + degrees);
                    if (covered < least) (best, least) = ((tip, degrees), covered);
                }
            }
        }

        Pose(best.Tip - origin, best.Degrees, scale, baseTurn);
    }

    /// <summary>
    /// What a hand with its fingertip at a point taps: the control there, or what is drawn there. A scrim round the whole window, such
    /// as the clear sheet behind an open list, is none.
    /// </summary>
    public static Entity? TargetAt(Entity hand, Vector2 point)
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var hit in Ui.HitTestAll(point))
        {
            if (hit.IsWithin(hand)) continue;

            var target = hit.FindInParents<Selectable>()?.Entity ?? hit;
            if (!Ui.VisibleRect(target).Contains(window)) return target;
        }

        return null;
    }

    int Covered(Coverable coverable, Entity target, Vector2 tip, float scale, float degrees)
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        int covered = IsOnTheFace(Ui.VisibleRect(target), tip) ? 0 : OffTheFace;
        foreach (var (index, part) in GloveOn(tip, scale, degrees).Index())
        {
            bool ripple = index == 0;
            covered += coverable.Under(part).Sum(entity => Cost(ripple, entity, target));
            if (!ripple) covered += bubbles.Count(bubble => bubble.Overlaps(part)) * UnderABubble;
            if (!window.Contains(part)) covered += OffTheWindow;
        }

        return covered;
    }

    /// <summary>A glove that a lesson's bubble is drawn over is lost under it, as words under the glove would be.</summary>
    const int UnderABubble = 2;

    List<Rect> bubbles = [];

    /// <summary>The lessons' speech bubbles now shown, other than those that the hand carries, which stand clear of it by their own place.</summary>
    List<Rect> BubblesInView() =>
    [
        .. World.FindAllByName(nameof(Displays.Hint))
            .Where(hint => hint.Find<Image>()?.Sprite == Skins.Bubble && !hint.IsWithin(Entity) && Ui.IsVisible(hint))
            .Select(hint => StaysInWindow.FullSize(hint)),
    ];

    /// <summary>
    /// A fingertip in a corner of a round button's box taps beside the button, between it and its neighbours; it counts as an icon
    /// under the ring, so that the tip goes there only to keep off something worse.
    /// </summary>
    const int OffTheFace = 1;

    /// <summary>Whether a point lies within the oval that fills the target's box: on the face of a round button, and off the corners of a square one.</summary>
    static bool IsOnTheFace(Rect area, Vector2 point)
    {
        if (area.IsEmpty) return false;

        var offset = (point - area.Center) / (area.Size / 2);
        return offset.LengthSquared() <= 1;
    }

    public static bool IsWords(Entity covered) => covered.Find<Text>() != null;

    /// <summary>A badge, or a control's icon or symbol: what a ring over it would make hard to read. Sparks and other dressing are none.</summary>
    public static bool IsMark(Entity entity) =>
        IsBadge(entity) || (Icons.IsIcon(entity.Find<Image>()?.Sprite) && entity.FindInParents<Selectable>() != null);


    /// <summary>A mark that something waits for the player, such as the red "!", which no part of the hand may hide.</summary>
    static bool IsBadge(Entity entity) => entity.Name is nameof(Displays.Alert) or nameof(Displays.Badge);

    /// <summary>
    /// Whether a part of the hand over this hides it. The ring hides words and badges; the glove hides words, badges and buttons other
    /// than the target, but not the target's own face and pictures, which it taps.
    /// </summary>
    public static bool Hides(bool ripple, Entity covered, Entity? target)
    {
        if (IsBadge(covered) || (ripple && IsWords(covered))) return true;
        if (ripple || IsMark(covered)) return false;

        return target == null || !IsTarget(covered, target);
    }

    /// <summary>
    /// What a place of the hand costs: each thing hidden counts twice, and an icon under the ring once, so that of two places that hide
    /// nothing the ring takes the one off the icons, where there is such a place; a small button is often all icon.
    /// </summary>
    static int Cost(bool ripple, Entity covered, Entity target) =>
        Hides(ripple, covered, target) ? 2 : ripple && IsMark(covered) ? 1 : 0;

    /// <summary>The target's own button may lie under the glove, since the hand taps it; its words may not.</summary>
    static bool IsTarget(Entity covered, Entity target) =>
        covered.Find<Text>() == null && (covered == target || target.IsWithin(covered) || covered.IsWithin(target));

    void Pose(Vector2 shift, float degrees, float scale, float baseTurn)
    {
        // A hand that a rule has turned is shifted in its own turned frame.
        var local = Rotate(shift / scale, -baseTurn);
        pose.LocalEuler = new Vector3(0, 0, degrees);
        pose.Rect.Nudge = local;
    }

    /// <summary>Where along an edge the fingertip taps: across from where the hand was put, or at the edge's lower or upper end.</summary>
    enum Along { Across, Low, High }

    static Vector2 EdgePoint(Rect area, Vector2 origin, float degrees, float inset, Along along)
    {
        // The glove hangs away from the fingertip, towards (sin, -cos) of the turn: below for 0, to the right for 90.
        float radians = degrees * MathF.PI / 180;
        var away = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var inner = area.Grown(-Math.Min(inset, Math.Min(area.Width, area.Height) / 3));
        return new Vector2(Coordinate(away.X, origin.X, inner.X, inner.XMax, along), Coordinate(away.Y, origin.Y, inner.Y, inner.YMax, along));
    }

    /// <summary>On the side that the glove hangs from, that side; on an axis along the edge, the place chosen.</summary>
    static float Coordinate(float away, float origin, float low, float high, Along along)
    {
        const float Sideways = 0.3f;
        if (Math.Abs(away) >= Sideways) return away > 0 ? high : low;

        return along switch
        {
            Along.Low => low,
            Along.High => high,
            _ => Math.Clamp(origin, low, high),
        };
    }

    static Rect Box((Vector2 Centre, Vector2 Size) part, Vector2 tip, float scale, float degrees)
    {
        float radians = degrees * MathF.PI / 180;
        var centre = Rotate(part.Centre, degrees);
        float cos = Math.Abs(MathF.Cos(radians));
        float sin = Math.Abs(MathF.Sin(radians));
        var reach = new Vector2(cos * part.Size.X + sin * part.Size.Y, sin * part.Size.X + cos * part.Size.Y) / 2 * scale;
        var middle = tip + centre * scale;
        return Rect.FromCorners(middle - reach, middle + reach);
    }

    static Vector2 Rotate(Vector2 point, float degrees)
    {
        float radians = degrees * MathF.PI / 180;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);
    }

    static float AngleBetween(float a, float b) => Math.Abs(((a - b) % 360 + 540) % 360 - 180);
}
