namespace Sentrix.Content;

/// <summary>
/// Holds a rating question back while the menu is still busy (opening, or showing a window of its own), and lets it take no press in its
/// first moments: a question that springs up under a click aimed at the garage would otherwise be answered by that click.
/// </summary>
sealed class AsksWhenIdle(Entity[] questions) : Component
{
    const float DeafSeconds = 0.6f;

    CanvasGroup group = null!;
    Entity? held;
    Entity? asked;
    float deaf;

    /// <summary>How long the menu is left to open and lay out its first window before a question may come.</summary>
    const float SettleSeconds = 1;

    MenuController? menuSeen;
    float menuAge;

    // A screen of the menu may lie under the question; a window of its own, such as the calendar or an offer, may not.
    bool MenuBusy =>
        MenuController.instance is not { } menu
        || menu != menuSeen
        || menuAge < SettleSeconds
        || menu.loader.Active
        || menu.raycastBlocker.Active
        || (menu.itemsStack.TryPeek(out var top) && top.Find<HideableMenu>() is null);

    protected override void OnStart() => group = Entity.Add<CanvasGroup>();

    protected override void OnLateUpdate()
    {
        if (MenuController.instance != menuSeen)
        {
            menuSeen = MenuController.instance;
            menuAge = 0;
        }

        menuAge += Time.UnscaledDelta;
        foreach (var question in questions)
        {
            if (!question.Active || question == asked) continue;

            if (MenuBusy)
            {
                question.Active = false;
                held = question;
            }
            else
            {
                Ask(question);
            }
        }

        if (held is { } waiting && !MenuBusy) Ask(waiting);
        if (asked is { Active: false }) asked = null;

        deaf = Math.Max(0, deaf - Time.UnscaledDelta);
        group.Interactable = deaf <= 0;
    }

    void Ask(Entity question)
    {
        held = null;
        asked = question;
        question.Active = true;
        deaf = DeafSeconds;
    }
}
