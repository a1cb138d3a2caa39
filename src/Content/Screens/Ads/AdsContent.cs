/*
 * Hooks up, in one Register call, the card that house ads show, the template of the consent window
 * and a policy page joined from translated sections.
 */
namespace Sentrix.Content;

/// <summary>Hands the ads their house card, their in-game consent window and the policy page.</summary>
static class AdsContent
{
    public const string PolicyPage = "Web/privacy-policy";

    static readonly string[] policySections = ["ads", "data", "age", "network"];

    public static void Register()
    {
        HouseAds.Current.Card = HouseCard.Show;
        Resources.RegisterTemplate(AdManager.ConsentWindowResource, ConsentScreens.InGame);
        // A blank line parts the sections, while a single \n parts a title from its text.
        Resources.Register(PolicyPage, () => string.Join("\r\n\r\n", policySections.Select(PolicyParagraph)));
    }

    static string PolicyParagraph(string section) =>
        $"<b><color=#FFB62E>{Translations.Get("policy_title_" + section)}</color></b>\n{Translations.Get("policy_text_" + section)}";
}
