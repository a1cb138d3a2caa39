namespace Sentrix.Content;

/// <summary>Chainable steps that change how a widget looks and behaves, or reach into it.</summary>
public static class Dressing
{
    /// <summary>Hands out the first component of a type in the widget, shown or not.</summary>
    public static Entity Handle<T>(this Entity entity, out T handle) where T : class
    {
        handle = entity.FindInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{entity.Path} holds no {typeof(T).Name}.");
        return entity;
    }

    /// <summary>Colours the first text or image in the widget.</summary>
    public static Entity Tinted(this Entity entity, Color color)
    {
        entity.Handle(out Graphic graphic);
        graphic.Color = color;
        return entity;
    }

    /// <summary>Gives a container a background, or a panel, card or button another one. A background stops pointers.</summary>
    public static Entity Backed(this Entity entity, Sprite? skin, Color? tint = null)
    {
        var image = entity.Find<Image>() ?? entity.Add<Image>();
        image.Sprite = skin;
        image.Color = tint ?? Color.White;
        return entity;
    }

    /// <summary>Stops pointers over the whole rectangle, even where nothing is drawn.</summary>
    public static Entity Blocking(this Entity entity)
    {
        (entity.Find<Graphic>() ?? entity.Add(new Image { Color = Color.Clear })).RaycastTarget = true;
        return entity;
    }

    /// <summary>Lets pointers through the widget and all that is in it so far.</summary>
    public static Entity ClickThrough(this Entity entity)
    {
        foreach (var graphic in entity.FindAllInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
        return entity;
    }

    public static Entity Clipped(this Entity entity) => entity.With(new ClipMask());

    /// <summary>
    /// Makes a lock say, when it is tapped, what opens it: a bubble above it, or below or beside it where that would cover something.
    /// </summary>
    public static Entity TellsWhy(this Entity lockCover, Words why)
    {
        var bubble = HintBeside(
                Stack(Hint(why, Anchor.Bottom, 280).Anchored(Anchor.Bottom, 0, 8).With(new StaysInWindow())).Anchored(Anchor.Top),
                Stack(Hint(why, Anchor.Top, 280).Anchored(Anchor.Top, 0, 8).With(new StaysInWindow())).Anchored(Anchor.Bottom),
                Stack(Hint(why, Anchor.Left, 280).Anchored(Anchor.Left, 8)).Anchored(Anchor.Right),
                Stack(Hint(why, Anchor.Right, 280).Anchored(Anchor.Right, 8)).Anchored(Anchor.Left))
            .Lifted(WhyOrder).Inactive();
        return lockCover.With(bubble).With(new TellsWhenTapped(bubble));
    }

    /// <summary>Makes a locked control say, when it is tapped, what it waits for now, as worked out at the moment of the tap.</summary>
    public static Entity TellsWhy(this Entity lockCover, Func<string> why)
    {
        lockCover.TellsWhy(Verbatim(""));
        var bubble = lockCover.Children[^1];
        lockCover.Get<TellsWhenTapped>().beforeSpeaking = () =>
        {
            var words = why();
            foreach (var text in bubble.FindAllInChildren<Text>(includeInactive: true)) text.Value = words;
        };
        return lockCover;
    }

    /// <summary>
    /// Makes a lock as wide as a bar say what opens it by the point that was tapped, so that the bubble stands by the control that the
    /// player reached for, not in the middle of the bar: just below it, or, where a screen's words lie below, along the bar beside it,
    /// over the bar's own locked controls.
    /// </summary>
    public static Entity TellsWhyWhereTapped(this Entity lockCover, Words why)
    {
        // Beside the control the bubble keeps to one line, so that it stays within the bar's height.
        const float OneLine = 420;
        const float PastTheControl = 32;
        var bubble = HintBeside(
                Stack(Hint(why, Anchor.Top, 280).Anchored(Anchor.Top, 0, 8).With(new StaysInWindow())).Anchored(Anchor.Bottom),
                Stack(Hint(why, Anchor.Right, OneLine).Anchored(Anchor.Right, PastTheControl)).Anchored(Anchor.Center),
                Stack(Hint(why, Anchor.Left, OneLine).Anchored(Anchor.Left, PastTheControl)).Anchored(Anchor.Center))
            .Lifted(WhyOrder).Inactive();
        return lockCover.With(bubble).With(new TellsWhenTapped(bubble) { followsTap = true });
    }

    /// <summary>
    /// Makes a lock over a long row say what opens it on the row's own right-hand end, over what it locks, since a bubble above or
    /// below it would lie on the neighbouring rows.
    /// </summary>
    public static Entity TellsWhyWithin(this Entity lockCover, Words why)
    {
        var bubble = Stack(Hint(why, Anchor.Center, 420).Anchored(Anchor.Right, Spacing.TwoUnits)).Fill().Lifted(WhyOrder).Inactive();
        return lockCover.With(bubble).With(new TellsWhenTapped(bubble));
    }

    // Above the screens and their popups, since a lock can lie on either.
    const int WhyOrder = 90;

    /// <summary>Draws the widget over everything of a lower order, wherever it is in the tree.</summary>
    public static Entity Lifted(this Entity entity, int sortOrder) =>
        entity.With(new Canvas { OverrideSorting = true, SortOrder = sortOrder });

    /// <summary>Makes any widget, such as a card, a button.</summary>
    public static Entity Clickable(this Entity entity, out Button button) =>
        entity.Blocking().With(new Button { Sound = Theme.PlayClick, PressedScale = 0.97f }, out button);

    /// <summary>Makes an area, such as a scrim that is tapped to go on, a button that shows no hover or press.</summary>
    public static Entity Tappable(this Entity entity, out Button button) =>
        entity.Blocking().With(new Button { Sound = Theme.PlayClick, ShowsState = false }, out button);

    /// <summary>Adds a listener to the first button in the widget.</summary>
    public static Entity OnClick(this Entity entity, Action listener)
    {
        entity.Handle(out Button button);
        button.Clicked += listener;
        return entity;
    }

    /// <summary>Takes the click sound from a button whose rule plays one of its own.</summary>
    public static Entity Silent(this Entity entity)
    {
        entity.Handle(out Button button);
        button.Sound = null;
        return entity;
    }

    /// <summary>Hangs a badge, a dot or a tag over the top right corner.</summary>
    public static Entity Badged(this Entity entity, Entity badge) => entity.With(badge.Anchored(Anchor.TopRight, -6, -7));
}
