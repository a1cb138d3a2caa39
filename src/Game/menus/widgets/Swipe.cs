namespace Sentrix;

/// <summary>Pages a strip of cards sideways. Put it beside the scroll view that drags the strip.</summary>
public sealed class Swipe : Component, IBeginDragHandler, IEndDragHandler
{
    const int BackwardPage = 6;
    const float StepSeconds = 0.01f;

    public required Entity content;
    public required int items;

    /// <summary>The width of a page.</summary>
    public required float distance;

    /// <summary>The share of a slide that one step covers.</summary>
    public float speed = 0.08f;
    public bool showPagination;

    /// <summary>One mark a page. A mark whose parent is inactive belongs to a hidden page.</summary>
    public Entity[] pagination = [];

    public int positionNum;
    public float[] positions = [];
    public bool allowSwipe = true;
    public float startPos;

    int currentPagination;
    Vector2 startPosition;

    public static Swipe instance { get => field.OrNull()!; set; }

    // Measured from the anchors, so that the pages stay where they are when the window is resized.
    float StripX
    {
        get => content.Rect.AnchoredPosition.X;
        set => content.Rect.AnchoredPosition = content.Rect.AnchoredPosition with { X = value };
    }

    public void OnBeginDrag(PointerEventData eventData) => StopSequence(nameof(SwipeCoor));

    public void OnEndDrag(PointerEventData eventData) => SetSwipe();

    /// <summary>Makes the nearest page the current one, without moving the strip.</summary>
    public void SetSwipe()
    {
        startPos = StripX;
        TurnTo(Enumerable.Range(0, items).MinBy(page => Math.Abs(positions[page] - startPos)));
    }

    public void NextPositionButton()
    {
        if (positionNum < items - 1) SlideTo(positionNum + 1);
    }

    public void PreviousPositionButton()
    {
        if (positionNum > 0) SlideTo(positionNum - 1);
    }

    public void SlideTo(int page)
    {
        startPos = StripX;
        TurnTo(Math.Min(page, items - 1));
        RestartSequence(SwipeCoor(), nameof(SwipeCoor));
    }

    /// <summary>Jumps to a page.</summary>
    public void SetPosition(int page)
    {
        StopSequence(nameof(SwipeCoor));
        TurnTo(page);
        MissionSelect.instance?.actualSwipePosition = page;
        content.Rect.AnchoredPosition = startPosition with { X = positions[page] };
    }

    public void SetCurrentPositionToStartPosition()
    {
        content.Rect.AnchoredPosition = startPosition;
        positionNum = 0;
    }

    public void ShowPagination(int page)
    {
        if (pagination.Length == 0) return;

        page = Math.Clamp(page, 0, pagination.Length - 1);
        var mark = page + pagination.Take(page + 1).Count(dot => !dot.Parent!.Active);
        if (mark >= pagination.Length) return;

        pagination[currentPagination].Active = false;
        pagination[mark].Active = true;
        currentPagination = mark;
    }

    public bool SwipeStatus() => allowSwipe;

    public void AllowSwipeSet(bool allow) => allowSwipe = allow;

    public IEnumerable<Wait> SwipeCoor() => Slide(startPos);

    public IEnumerable<Wait> SwipeCoorBackward()
    {
        content.Rect.AnchoredPosition = startPosition;
        return Slide(positions[BackwardPage]);
    }

    protected override void OnWake()
    {
        instance = this;
        startPosition = content.Rect.AnchoredPosition;
        positions = [.. Enumerable.Range(0, items).Select(page => startPosition.X - distance * page)];
    }

    protected override void OnDisable() => StopSequence(nameof(SwipeCoor));

    void TurnTo(int page)
    {
        positionNum = page;
        if (showPagination) ShowPagination(page);
    }

    IEnumerable<Wait> Slide(float from)
    {
        for (var share = 0f; share < 1; share += speed)
        {
            StripX = Maths.Lerp(from, positions[positionNum], share);
            yield return Wait.RealSeconds(StepSeconds);
        }

        StripX = positions[positionNum];
    }
}
