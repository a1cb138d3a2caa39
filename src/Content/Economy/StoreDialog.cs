namespace Sentrix.Content;

/// <summary>The store's Confirm / Cancel dialog. It lies over everything, and closes itself on either answer.</summary>
public sealed class StoreDialog : Component
{
    const int SortOrder = 900;

    public required Action<bool> answer;

    // Escape must close this dialog and not also the screen under it.
    protected override int UpdateOrder => int.MinValue;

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
                Well([.. ProductContents.Of(product.Id).Select(Line)]).Gap(8).MinWidth(480),
                Number(Verbatim(product.PriceText), 36).Tinted(Theme.Amber),
                Paragraph("purchase_simulated"),
                product.Kind == ProductKind.Subscription ? Paragraph("purchase_subscription_stays") : null,
                Row(Button.Plain("purchase_cancel", out var cancel).Named("Cancel"),
                    Button.Primary("purchase_confirm", out var confirm).Named("Confirm")).Gap(16).Even()))
        .With(new StoreDialog { answer = answer }, dialog =>
        {
            cancel.Clicked += () => dialog.Close(confirmed: false);
            confirm.Clicked += () => dialog.Close(confirmed: true);
        });

    static Entity Line((Sprite Icon, string Text) content) =>
        Row(Icon(content.Icon, 40), Label(Verbatim(content.Text)).FontSize(20).Bold().Left().Grow()).Gap(16);

    void Close(bool confirmed)
    {
        Entity.Destroy();
        answer(confirmed);
    }
}
