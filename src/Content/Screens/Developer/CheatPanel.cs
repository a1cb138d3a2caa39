/*
 * Builds a hidden window with two forms, one for silver, gold and experience and one for an item's
 * mod, rarity and level, and hands their text fields to a DebugCash whose Apply and ApplyItem
 * answer the two buttons. That component sits on the sheet around the window, so it is not
 * inactive along with the window.
 */
namespace Sentrix.Content;

/// <summary>Sets money and experience, and makes an item to order.</summary>
static class CheatPanel
{
    const float NoticeHeight = 24;

    public static Entity Build(out DebugCash cheats)
    {
        Entity window = Dialog(Title(Verbatim("Cheats")), out var close,
            Row(Entry("Silver", out var silver), Entry("Gold", out var gold), Entry("Experience", out var exp)).Even(),
            Button.Primary(Verbatim("Apply"), out var apply).Named("Apply"),
            Divider(),
            Row(Entry("Mod", out var mod, "0 to 15"), Entry("Rarity", out var rarity, "0 to 3"), Entry("Level", out var level, "from 1")).Even(),
            Button.Plain(Verbatim("Add item"), out var addItem).Named("AddItem"),
            Label(out var notice).Named("Notice").Height(NoticeHeight).Tinted(Theme.Amber));

        cheats = new DebugCash
        {
            window = window,
            silver = silver,
            gold = gold,
            exp = exp,
            itemType = mod,
            itemRarity = rarity,
            itemLvl = level,
            notice = notice,
        };
        apply.Clicked += cheats.Apply;
        addItem.Clicked += cheats.ApplyItem;
        window.With(new TestBackable(), backable => close.Clicked += backable.Back).Inactive();
        return Sheet("Cheats", window).With(cheats);
    }

    /// <summary>
    /// With a range the caption reads "Mod, 0 to 15", without one just "Silver"; the field keeps
    /// the bare name either way. The range is caption text only and sets no limit on the field.
    /// </summary>
    static Entity Entry(string name, out TextField field, string? range = null) =>
        Column(Caption(Verbatim(range is null ? name : $"{name}, {range}")).Left(), Field(out field).Named(name).Width(Theme.ButtonWidth))
            .Gap(Spacing.HalfUnit);
}
