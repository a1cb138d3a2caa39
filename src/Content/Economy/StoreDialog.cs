/*
 * Asks the player to confirm or cancel a purchase and reports the choice through a callback. Show
 * returns at once; both buttons and the back key end in Close, which passes true for Confirm
 * alone.
 */
namespace Sentrix.Content;

/// <summary>The store's Confirm / Cancel dialog. It lies over everything, and closes itself on either answer.</summary>
public sealed class StoreDialog : Component
{
    const int SortOrder = 900;
    const float ContentsWidth = 480;

    public required Action<bool> answer;

    // Escape must close this dialog and not also the screen under it.
    protected override int UpdateOrder => int.MinValue;

    /// <summary>
    /// A scene load leaves the open dialog standing, so the callback can still be answered.
    /// </summary>
    public static void Show(StoreProduct product, Action<bool> answer) => World.Spawn(Build(product, answer)).KeepAcrossLoads();

    protected override void OnUpdate()
    {
        if (!Input.BackPressed) return;

        Input.ConsumeBack();
        Close(confirmed: false);
    }

    static Entity Build(StoreProduct product, Action<bool> answer) =>
        CanvasRoot(nameof(StoreDialog), SortOrder,
            Dialog(Title("purchase_title"),
                Well([.. ProductContents.Of(product.Id).Select(Line)]).Gap(Spacing.Unit).MinWidth(ContentsWidth),
                Number(Verbatim(product.PriceText), TextSize.Featured).Tinted(Theme.Amber),
                Paragraph("purchase_simulated"),
                product.Kind == ProductKind.Subscription ? Paragraph("purchase_subscription_stays") : null,
                Row(Button.Plain("purchase_cancel", out var cancel).Named("Cancel"),
                    Button.Primary("purchase_confirm", out var confirm).Named("Confirm")).Gap(Spacing.TwoUnits).Even()))
        .With(new StoreDialog { answer = answer }, dialog =>
        {
            // The handlers are attached here because they need the finished component to call
            // Close on.
            cancel.Clicked += () => dialog.Close(confirmed: false);
            confirm.Clicked += () => dialog.Close(confirmed: true);
        });

    static Entity Line((Sprite Icon, string Text) content) =>
        Row(Icon(content.Icon, IconSize.Large), Label(Verbatim(content.Text)).FontSize(TextSize.Heading).Bold().Left().Grow())
            .Gap(Spacing.TwoUnits);

    void Close(bool confirmed)
    {
        // The dialog is dismissed before the callback runs, so a callback that throws or opens
        // another dialog does not leave this one on screen.
        Entity.Destroy();
        answer(confirmed);
    }
}
