namespace Sentrix.Content;

/// <summary>The two windows that ask for a rating, and the two screens that can follow an answer.</summary>
public static class RaterScreens
{
    const float MessageWidth = 520;
    const int SortOrder = 300;

    /// <summary>The rater with both windows, which outlive the menu on a canvas of their own.</summary>
    public static Entity Windows() =>
        CanvasRoot("Rater", SortOrder,
            Question("rater_ask").Named("RateWindow").Out(out var plain),
            Question("rater_ask").Named("RateWindowWithFollowUp").Out(out var rewarded))
        .With(new Rater { raterWindow = plain, raterWindow2 = rewarded })
        .With(new AsksWhenIdle([plain, rewarded]));

    /// <summary>After a low rating. The menu binds <paramref name="close"/> to its way back.</summary>
    public static Entity Feedback(out Button close) =>
        Dialog(Title("rater_feedback_title"), out close,
            Paragraph("rater_feedback_text"),
            Field(out var message, "rater_feedback_hint", lines: 4).Named("Message").Width(MessageWidth),
            Caption("rater_feedback_outbox"),
            Row(Reward(), Space(), Button.Primary("rater_send", out var send, Symbols.Mail).Named("Send")))
        .Named("RaterFeedback")
        .With(new RaterFeedbackPopup { msg = message }, popup => send.Clicked += popup.SendMsg)
        .Inactive();

    /// <summary>After a high rating. Closing it pays, so the menu binds <paramref name="claim"/> to its way back.</summary>
    public static Entity Claim(out Button claim) =>
        Dialog(Title("rater_thanks_title"),
            Stack(Shine(IconSize.HeroShine), Icon(Icons.Gift, IconSize.Hero)).Height(IconSize.HeroRoom),
            Paragraph("rater_thanks_text"),
            Reward(),
            Button.Primary("rater_claim", out claim).Named("Claim"))
        .Named("RaterClaim")
        .Inactive();

    /// <summary>The question promises nothing, so that no answer reads as bought.</summary>
    static Entity Question(string text) =>
        Dialog(Title("rater_title"),
            Row(Enumerable.Range(0, 5).Select(_ => Icon(Icons.Star, IconSize.Big)).ToArray()).Justified(Align.Center),
            Paragraph(text),
            Row(Button.Plain("rater_low", out var low).Named("Low"), Button.Primary("rater_high", out var high).Named("High")).Even(),
            Button.Link("rater_later", out var later).Named("Later"))
        .With(new RaterPopup(), popup =>
        {
            low.Clicked += popup.RaterLow;
            high.Clicked += popup.RaterHigh;
            later.Clicked += popup.RateLater;
        })
        .Inactive();

    static Entity Reward() => Row(Icon(Icons.Gold, IconSize.Large), Number(Verbatim($"+{RaterFeedbackPopup.RewardGold}"), TextSize.Figure))
        .Justified(Align.Center);
}
