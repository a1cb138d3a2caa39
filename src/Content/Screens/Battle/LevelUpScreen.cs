/*
 * Builds a hidden dialog with a badge, a headline, a row of reward cards and a collect button, and
 * gives a LevelUpPopup references to the parts. Build makes the cards through Reward, passes their
 * clip players to a LevelUpRewardAnim on the dialog, and returns the sheet that holds it all. The
 * caller gets the rule through the out parameter, as nothing here shows the popup.
 */
namespace Sentrix.Content;

/// <summary>The popup for a new player level, as the battle and the menu both show it.</summary>
public static class LevelUpScreen
{
    const int Slots = 6;
    const float SlotWidth = 156;
    const float SlotHeight = 168;
    /// <summary>
    /// Names the clip made in Reward and the one LevelUpRewardAnim is told to use, so the two have
    /// to stay the same.
    /// </summary>
    const string Entry = "Entry";
    const float BadgeShine = 240;
    const float Badge = 120;
    const float Width = 560;
    const float RewardPicture = 84;

    /// <summary>The room between two reward cards.</summary>
    const float CardsApart = 12;

    /// <summary>The popup is hidden until its rule shows it; <paramref name="collect"/> is what its button does.</summary>
    public static Entity Build(out LevelUpPopup rule, Action collect)
    {
        // The array matters: lines is walked several times below, and a lazy query would build new
        // cards on each walk, so the rule and the animation would hold cards that are not in the
        // row.
        var lines = Enumerable.Range(0, Slots).Select(Reward).ToArray();
        var row = Element("Rewards").Sizeless().Anchored(Anchor.Center).With(lines.Select(line => line.Entity));
        var popup = Dialog(Window(Title("level_up_title").Tinted(Theme.Amber),
                    Stack(Shine(BadgeShine), Icon(Icons.Level, Badge), Number(out var badge, TextSize.Grand).Outlined()),
                    Heading(out var headline).FontSize(TextSize.Prominent),
                    Stack(row).Height(SlotHeight),
                    Row(Button.Primary("level_up_collect", out _).Named("Collect").MinWidth(Theme.WideButtonWidth).OnClick(collect)
                        .With(new ButtonKey { key = Key.Enter, padButton = Key.PadSouth })
                        .With(HudSticks.KeyHint("hud_key_enter"))))
                .Width(Width))
            .Named("LevelUpPopup").Inactive()
            .With(new LevelUpRewardAnim
            {
                anim = [.. lines.Select(line => line.Get<ClipPlayer>())],
                clip = [.. lines.Select(_ => Entry)],
                delay = [.. lines.Select(_ => 0.16f)],
            });
        rule = new LevelUpPopup
        {
            popup = popup,
            levelUpReward = lines,
            rewardImg = [Icons.SilverPacks[1], Icons.GoldPacks[1], Icons.Fuel, Icons.Blueprints[2]],
            rewards = row,
            newLevel = headline,
            levelBadge = badge,
            rewardWidth = SlotWidth,
        };
        // The rule sits on the sheet, not on the popup, so it is not inactive along with the
        // popup.
        return Sheet("LevelUp", popup).With(rule);
    }

    /// <summary>
    /// Cards stand 156 apart but are 144 wide, which leaves the gap of 12; slot 0 is at the row's
    /// centre and slot 2 is 312 along from it.
    /// </summary>
    static LevelUpReward Reward(int slot)
    {
        var card = Card(Number(out var amount, TextSize.Prominent), Icon(out var image, RewardPicture), Caption(out var name))
            .Named($"Reward{slot}").Gap(Spacing.QuarterUnit).Justified(Align.Center).Size(SlotWidth - CardsApart, SlotHeight)
            .Anchored(Anchor.Center, slot * SlotWidth);

        // Each card waits out of sight for its turn.
        var waiting = new AnimationClip("Waiting").Scale(card, (0, 0));
        var entry = new AnimationClip(Entry).Scale(card, Ease.OutBack, (0, 0), (0.3f, 1));
        return card.With(new ClipPlayer(waiting, entry) { PlayOnEnable = true, UnscaledTime = true })
            .Add(new LevelUpReward { name = name, image = image, rewardNum = amount });
    }
}
