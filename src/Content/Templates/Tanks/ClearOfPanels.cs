namespace Sentrix.Content;

/// <summary>
/// Keeps the words that pop up over a tank off the gauges and buttons of the HUD: words that would lie on a panel move the shortest way
/// out, below the gauges at the top, above the buttons at the bottom or beside a panel at the side, and rise on from there, so that
/// a hit's number never stands on the figures that the player reads, nor a panel's figures on the number. Being the last to move the
/// words, it keeps them off the tanks' bars as well, where keeping them in the window or off other words has put them back on one; and
/// of the ways out, one that leaves the words off the player's own tank and off other words is taken before a shorter one that does not.
/// </summary>
public sealed class ClearOfPanels(WorldText words) : Component
{
    /// <summary>Pixels left between a panel and the words.</summary>
    const float Gap = 4;

    /// <summary>Panels that stand together, such as the health and the objective beneath it, are stepped round one after another.</summary>
    const int MostSteps = 3;

    /// <summary>Below this a panel or a bar has faded away and hides nothing.</summary>
    const float Shown = 0.01f;

    // Shared by all the words, each of which fills them afresh in its turn, so that the many words of a battle make no garbage.
    static readonly List<Rect> inTheWay = [];
    static readonly List<Rect> ownTank = [];

    /// <summary>Last of all that moves the words: the HUD's own figures come before the bars and the other words.</summary>
    protected override int UpdateOrder => 107;

    protected override void OnLateUpdate()
    {
        if (Gameplay.instance is not { } battle || !words.Entity.ActiveInHierarchy) return;

        var camera = battle.gameplayCamera;
        Stacked.SpreadOnScreen(camera);
        var rect = words.ScreenRect(camera);
        if (rect.IsEmpty) return;

        FindInTheWay(battle);
        if (FirstOverlapping(inTheWay, rect) is null) return;

        var shift = WayOut(rect, inTheWay, ownTank, new Rect(0, 0, Screen.Width, Screen.Height));
        if (shift == Vector2.Zero) return;

        KeptInWindow.MoveOnScreen(Entity, words, camera, shift);
    }

    /// <summary>
    /// The shortest move, in pixels, that takes the words clear of every blocked place and keeps them in the window, down, up, left or
    /// right round each place in the way; one that also keeps them off the avoided places goes before any that does not. Nothing when
    /// no move does.
    /// </summary>
    public static Vector2 WayOut(Rect words, IReadOnlyList<Rect> blocked, IReadOnlyList<Rect> avoided, Rect window)
    {
        // Each step round a panel in the way opens four ways on; the last step's ways are only judged.
        const int Widest = 64;
        Span<Vector2> tried = stackalloc Vector2[Widest];
        Span<Vector2> next = stackalloc Vector2[Widest];
        tried[0] = Vector2.Zero;
        int count = 1;
        var best = Vector2.Zero;
        var bestScore = float.MaxValue;
        for (int step = 0; step <= MostSteps && count > 0; step++)
        {
            int opened = 0;
            for (int i = 0; i < count; i++)
            {
                var shift = tried[i];
                var moved = Moved(words, shift);
                if (FirstOverlapping(blocked, moved) is not { } blocker)
                {
                    if (shift == Vector2.Zero || !window.Contains(moved)) continue;

                    // A way that lands on a bar or the player's tank counts as much longer than any clear one.
                    var score = shift.Length() + (FirstOverlapping(avoided, moved) is null ? 0 : 100_000);
                    if (score < bestScore) (best, bestScore) = (shift, score);
                    continue;
                }

                if (step == MostSteps || opened + 4 > Widest) continue;

                next[opened++] = shift + new Vector2(0, blocker.Y - Gap - moved.YMax);
                next[opened++] = shift + new Vector2(0, blocker.YMax + Gap - moved.Y);
                next[opened++] = shift + new Vector2(blocker.X - Gap - moved.XMax, 0);
                next[opened++] = shift + new Vector2(blocker.XMax + Gap - moved.X, 0);
            }

            next[..opened].CopyTo(tried);
            count = opened;
        }

        return best;
    }

    static Rect Moved(Rect rect, Vector2 shift) => new(rect.X + shift.X, rect.Y + shift.Y, rect.Width, rect.Height);

    static Rect? FirstOverlapping(IReadOnlyList<Rect> rects, Rect rect)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            if (rects[i].Overlaps(rect)) return rects[i];
        }

        return null;
    }

    /// <summary>
    /// The panels and the tanks' bars, which the words must keep off, and the player's own tank and the other words, which they keep
    /// off where they can.
    /// </summary>
    void FindInTheWay(Gameplay battle)
    {
        inTheWay.Clear();
        var all = SeeThroughPanels.InBattle;
        for (int i = 0; i < all.Count; i++)
        {
            var panel = all[i];
            if (panel.IsAlive() && panel.ActiveInHierarchy && Ui.IsVisible(panel) && Ui.Opacity(panel) >= Shown) inTheWay.Add(Ui.ScreenRect(panel));
        }

        if (Lifebars.instance is { } bars)
        {
            var children = bars.Entity.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i].Find<EnemyLifebar>() is { } bar && bar.lifebar.ActiveInHierarchy && Ui.Opacity(bar.lifebar) >= Shown)
                    inTheWay.Add(Ui.ScreenRect(bar.lifebar));
            }
        }

        if (GameplayMenuController.instance is { } hud && hud.playersName.Entity is { ActiveInHierarchy: true } name && Ui.Opacity(name) >= Shown)
            inTheWay.Add(Ui.ScreenRect(name));

        ownTank.Clear();
        if (battle.player.OrNull() is { isAlive: true } own && SeeThroughPanels.Hull(battle.gameplayCamera, own.Entity.Position) is
            { IsEmpty: false } hull)
        {
            ownTank.Add(hull);
        }

        Stacked.OtherWords(Entity, words.Value, battle.gameplayCamera, ownTank);
    }
}
