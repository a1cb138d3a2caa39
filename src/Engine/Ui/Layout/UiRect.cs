namespace Sentrix.Engine;

/// <summary>
/// An entity's rectangle, in canvas units with y up. The entity's position is the rectangle's pivot, so the anchored position and the
/// entity's own position are two views of one thing and either may be written. Until it is given a size, a rectangle takes its content's.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    readonly List<UiRect> flowing = [];
    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 givenSize;
    Vector2 size;

    /// <summary>The local position at which the anchored position is zero.</summary>
    Vector2 origin;
    Vector2 positionBeforeAttaching;
    float? measuredWidth;
    (float ForWidth, float Height)? measuredHeight;
    bool needsArranging = true;

    /// <summary>
    /// With <see cref="AnchorMax"/>, the point or area of the parent that this holds on to, in fractions from its bottom left.
    /// </summary>
    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Entity == null ? positionBeforeAttaching : Entity.LocalPosition.AsVector2() - origin - Nudge;
        set
        {
            if (Entity == null) positionBeforeAttaching = value;
            else Entity.LocalPosition = new Vector3(origin + value + Nudge, Entity.LocalPosition.Z);
        }
    }

    /// <summary>An offset for animations, on top of whatever place the anchors or a layout give.</summary>
    public Vector2 Nudge
    {
        get;
        set
        {
            Entity.LocalPosition += new Vector3(value - field, 0);
            field = value;
        }
    }

    /// <summary>The size beyond the area between the anchors; with the anchors together, simply the size.</summary>
    public Vector2 SizeDelta
    {
        get => size - AnchorSpan;
        set
        {
            AutoWidth = false;
            AutoHeight = false;
            Reshape(ref givenSize, value);
        }
    }

    public float Width
    {
        get => size.X;
        set
        {
            AutoWidth = false;
            Reshape(ref givenSize, givenSize with { X = value - AnchorSpan.X });
        }
    }

    public float Height
    {
        get => size.Y;
        set
        {
            AutoHeight = false;
            Reshape(ref givenSize, givenSize with { Y = value - AnchorSpan.Y });
        }
    }

    /// <summary>
    /// The present size. One that comes from content or a layout settles late in the tick, or on <see cref="Ui.UpdateLayout"/>.
    /// </summary>
    public Vector2 Size => size;

    /// <summary>The bottom left corner, from the pivot.</summary>
    public Vector2 Min => -pivot * size;

    public Rect LocalRect => new(Min.X, Min.Y, size.X, size.Y);

    public bool AutoWidth { get; set => Change(ref field, value); } = true;
    public bool AutoHeight { get; set => Change(ref field, value); } = true;
    public float MinWidth { get; set => Change(ref field, value); }
    public float MinHeight { get; set => Change(ref field, value); }
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>This rectangle's share of the room that its row or column has to spare.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Keeps to its anchors inside a layout, and does not count towards its parent's size.</summary>
    public bool Floating { get; set => Change(ref field, value); }

    /// <summary>The width that this would like: its own, or its content's.</summary>
    public float PreferredWidth => AutoWidth ? measuredWidth ??= Maths.Clamp(MeasureWidth(), MinWidth, MaxWidth) : givenSize.X;

    UiRect? ParentRect => Entity?.Parent?.ExistingRect;

    Vector2 AnchorSpan => (ParentRect?.size ?? default) * (anchorMax - anchorMin);

    Layout? OwnLayout => Find<Layout>() is { Enabled: true } layout ? layout : null;

    bool IsLaidOut => !Floating && ParentRect?.OwnLayout != null;

    public float PreferredHeight(float width)
    {
        if (!AutoHeight) return givenSize.Y;

        if (measuredHeight?.ForWidth != width) measuredHeight = (width, Math.Max(MeasureHeight(width), MinHeight));
        return measuredHeight.Value.Height;
    }

    /// <summary>A screen point as an offset from the pivot, in this rectangle's units.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(UiSpace.ToScreen(Entity), out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;

    /// <summary>The world point in this rectangle's plane that lies under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => Entity.TransformPoint(new Vector3(ScreenToLocal(point), 0));

    internal override void Attach()
    {
        if (Entity.ExistingRect != null) throw new InvalidOperationException($"{Entity.Path} has a rectangle already: use its Rect.");

        Entity.Placement = this;
        Entity.LocalPosition += new Vector3(positionBeforeAttaching, 0);
        FollowParent(keepPlace: true);
        MoveChildren();
    }

    /// <summary>Marks this and everything around it as in need of measuring and arranging.</summary>
    internal void Invalidate()
    {
        for (var entity = Entity; entity != null; entity = entity.Parent)
        {
            if (entity.ExistingRect is not { } rect) continue;

            rect.needsArranging = true;
            rect.measuredWidth = null;
            rect.measuredHeight = null;
        }
    }

    /// <summary>
    /// Catches up with a new parent or a parent's new shape, keeping the anchored position or else the place in the world.
    /// </summary>
    internal override void FollowParent(bool keepPlace = false)
    {
        var newOrigin = ParentRect is { } parent ? parent.Min + parent.size * (anchorMin + (anchorMax - anchorMin) * pivot) : default;
        if (!keepPlace) Entity.LocalPosition += new Vector3(newOrigin - origin, 0);
        origin = newOrigin;
        if (!IsLaidOut) Resize(SizeByAnchors());
    }

    /// <summary>Takes the place that a layout gives it.</summary>
    internal void Occupy(Vector2 corner, Vector2 newSize)
    {
        Resize(newSize);
        Entity.LocalPosition = new Vector3(corner + pivot * newSize + Nudge, Entity.LocalPosition.Z);
    }

    /// <summary>Sizes a rectangle that no layout places, then arranges whatever has changed inside it.</summary>
    internal void Settle()
    {
        if (!IsLaidOut) Resize(SizeByContent());
        if (!needsArranging) return;

        needsArranging = false;
        OwnLayout?.Arrange(FlowingChildren());
        SettleChildren(Entity);
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnChildrenChanged() => Invalidate();

    protected override void OnParentChanged() => Invalidate();

    static void SettleChildren(Entity entity)
    {
        for (int i = 0; i < entity.Children.Count; i++)
        {
            var child = entity.Children[i];
            if (!child.Active) continue;

            if (child.ExistingRect is { } rect) rect.Settle();
            else SettleChildren(child);
        }
    }

    Vector2 SizeByAnchors()
    {
        var anchored = givenSize + AnchorSpan;
        return new Vector2(
            AutoWidth && anchorMin.X == anchorMax.X ? size.X : anchored.X,
            AutoHeight && anchorMin.Y == anchorMax.Y ? size.Y : anchored.Y);
    }

    Vector2 SizeByContent()
    {
        var result = SizeByAnchors();
        if (AutoWidth && anchorMin.X == anchorMax.X)
            result.X = !Floating && ParentRect is { Width: > 0 } parent ? Math.Min(PreferredWidth, parent.Width) : PreferredWidth;

        if (AutoHeight && anchorMin.Y == anchorMax.Y) result.Y = PreferredHeight(result.X);
        return result;
    }

    float MeasureWidth()
    {
        if (OwnLayout is { } layout) return layout.MeasureWidth(FlowingChildren());

        float width = Find<Graphic>()?.MeasureWidth() ?? 0;
        foreach (var child in FlowingChildren())
            width = Math.Max(width, child.PreferredWidth);

        return width;
    }

    float MeasureHeight(float width)
    {
        if (OwnLayout is { } layout) return layout.MeasureHeight(FlowingChildren(), width);

        float height = Find<Graphic>()?.MeasureHeight(width) ?? 0;
        foreach (var child in FlowingChildren())
            height =
                Math.Max(height, child.PreferredHeight(child.AutoWidth ? Math.Min(child.PreferredWidth, width) : child.PreferredWidth));

        return height;
    }

    List<UiRect> FlowingChildren()
    {
        flowing.Clear();
        for (int i = 0; i < Entity.Children.Count; i++)
        {
            if (Entity.Children[i] is { Active: true, ExistingRect: { Floating: false } rect }) flowing.Add(rect);
        }

        return flowing;
    }

    void Resize(Vector2 newSize)
    {
        if (size == newSize) return;

        size = newSize;
        needsArranging = true;
        MoveChildren();
    }

    void MoveChildren()
    {
        for (int i = 0; i < Entity.Children.Count; i++)
            Entity.Children[i].ExistingRect?.FollowParent();
    }

    void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting == value && size == SizeByAnchors()) return;

        setting = value;
        size = SizeByAnchors();
        if (Entity == null) return;

        FollowParent();
        MoveChildren();
        Invalidate();
    }

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        Invalidate();
    }
}
