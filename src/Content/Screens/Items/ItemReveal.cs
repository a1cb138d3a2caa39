/*
 * Plays the reveal of new items as a function of one clock. Play stores the chest, or null for a
 * fusion, dresses the widgets and sets the clock to zero; OnUpdate and Skip then move it through
 * Advance, which fires the burst's sounds and redraws with Pose. The Pose methods work out every
 * position, scale and opacity from the time alone, so any moment can be shown without playing
 * those before it. One-off effects therefore belong in Advance, not in Pose.
 */
namespace Sentrix.Content;

/// <summary>
/// The show around a new item. A chest lands and rattles, or five items whirl together; then comes the burst, in the colour of the
/// item's rarity. Everything is posed from the one clock, so a tap can skip ahead.
/// </summary>
public sealed class ItemReveal : Component
{
    const float Landed = 0.5f;
    const float Burst = 1.25f;
    /// <summary>
    /// Counted from the burst, so the clock stops at about 2.65. It must outlast the slowest
    /// entrance: a sixth extra card is done 0.4 + 5 × 0.12 + 0.3 = 1.3 after the burst.
    /// </summary>
    const float Afterglow = 1.4f;
    const float GoldenAngle = 2.4f;

    public required Image chest;
    public required LootboxItemDisplay[] fused;
    public required Image glow;
    public required Entity shine;
    public required Image wave;
    public required Image[] sparks;
    public required Image flash;
    public required Entity prize;
    public required Entity others;
    public required Text title;
    public required CanvasGroup details;
    public required AudioSource speaker;

    LootboxSO? lootbox;
    Color color;
    /// <summary>
    /// Infinity means the show is over, so OnUpdate stays idle until Play sets the clock to zero.
    /// </summary>
    float time = float.PositiveInfinity;

    bool IsGolden => lootbox?.key.type == LootboxKey.KeyType.major;

    /// <summary>
    /// The last item is the prize and the others stand beside it. The list may be empty only when a
    /// chest is given, since a fusion reads its last item.
    /// </summary>
    public void Play(LootboxSO? opened, IReadOnlyList<LootboxItem> items)
    {
        lootbox = opened;
        time = 0;
        Dress(items.Count > 0 ? items[^1] : null);
        LayOutOthers([.. items.SkipLast(1)]);
        if (opened != null) chest.Texture = Portraits.Chest(IsGolden);
        else ShowIngredients(items[^1]);

        speaker.PlayOneShot((opened != null ? MenuSounds.ChestDrop : MenuSounds.Experience).Clip);
        Pose();
    }

    /// <summary>
    /// A tap at 0.4 jumps to the burst at 1.25, sounds included; a tap at 1.6 changes nothing.
    /// </summary>
    public void Skip() => Advance(Math.Max(time, Burst));

    protected override void OnUpdate()
    {
        if (time < Burst + Afterglow) Advance(time + Time.UnscaledDelta);
    }

    static void Resize(Entity widget, float scale) => widget.LocalScale = new Vector3(scale);

    static Vector2 Heading(float radians) => new(MathF.Sin(radians), MathF.Cos(radians));

    /// <summary>How far a stretch of the show has got, from 0 to 1.</summary>
    float Progress(float start, float seconds) => Math.Clamp((time - start) / seconds, 0, 1);

    void Advance(float to)
    {
        // Compares the old time with the new one before the clock moves, so the burst fires once
        // per show, however large the step.
        if (time < Burst && to >= Burst)
        {
            if (lootbox != null) chest.Texture = Portraits.Chest(IsGolden, open: true);
            speaker.PlayOneShot(MenuSounds.ChestOpen.Clip);
            speaker.PlayOneShot(MenuSounds.ItemRevealed.Clip, 0.7f);
        }

        time = to;
        Pose();
    }

    void Dress(LootboxItem? item)
    {
        color = ItemWidgets.ColorOf(item);
        title.Color = color.Lighter(0.35f);
        foreach (var light in shine.FindAllInChildren<Image>(includeInactive: true)) light.Color = color.WithAlpha(0.55f);
        foreach (var (index, spark) in sparks.Index()) spark.Color = index % 2 == 0 ? color.Lighter(0.4f) : Theme.PaleAmber;
    }

    /// <summary>The rest of a chest's items stand to the left and the right of the prize.</summary>
    void LayOutOthers(LootboxItem[] items)
    {
        const float Nearest = 256;
        while (others.Children.Count > 0) others.Children[0].DestroyNow();
        foreach (var (index, item) in items.Index())
        {
            // The halving is whole-number division, so cards go out in pairs: -256, 256, then
            // -404, 404.
            var x = (Nearest + index / 2 * (ItemWidgets.CardWidth + 16)) * (index % 2 == 0 ? -1 : 1);
            World.Spawn(ItemWidgets.Card(out var card).Anchored(Anchor.Center, x), others);
            card.SetItem(item, showText: true);
        }
    }

    void ShowIngredients(LootboxItem result)
    {
        // The tiles show the result's kind one rarity lower, so the result must have a rarity
        // below its own.
        var ingredient = LootboxController.instance.ItemSOFromMod(result.ItemModType).CreateItem(result.ItemRarity - 1);
        foreach (var tile in fused)
        {
            tile.SetItem(ingredient, showText: false);
            tile.level.Value = "";
        }
    }

    void Pose()
    {
        var tension = Progress(Landed, Burst - Landed);
        glow.Entity.Active = time < Burst;
        glow.Color = Color.Lerp(Theme.Amber, color.Lighter(0.3f), tension).WithAlpha(0.25f + 0.75f * tension);
        Resize(glow.Entity, 0.6f + 0.7f * tension);
        PoseChest(tension);
        PoseIngredients();
        PoseBurst();
        PosePrize();
    }

    void PoseChest(float tension)
    {
        // The open chest stays for 0.15 after the burst, then sinks and fades until 1.75.
        var leaving = Progress(Burst + 0.15f, 0.35f);
        var rattle = time < Burst ? tension * MathF.Sin(time * 46) : 0;
        chest.Entity.Active = lootbox != null && leaving < 1;
        chest.Alpha = 1 - leaving;
        chest.Rect.Nudge = new Vector2(6 * rattle, 560 * (1 - Ease.OutBounce.Apply(Progress(0, Landed))) - 200 * leaving * leaving);
        chest.Entity.LocalEuler = new Vector3(0, 0, 6 * rattle);
        Resize(chest.Entity, 1 + 0.2f * tension * tension);
    }

    void PoseIngredients()
    {
        var pull = Progress(0, Burst);
        for (var i = 0; i < fused.Length; i++)
        {
            var tile = fused[i].Entity;
            tile.Active = lootbox == null && time < Burst;
            // The tiles start evenly spaced on a circle of radius 208 and make one and a quarter
            // turns. The powers hold the motion back: halfway through, the radius is still 195,
            // and it reaches zero at the burst.
            tile.Rect.Nudge = Heading(MathF.Tau * ((float)i / fused.Length + 1.25f * pull * pull * pull)) * 208 * (1 - MathF.Pow(pull, 4));
            Resize(tile, Math.Max(0.01f, Ease.OutBack.Apply(Progress(0.05f * i, 0.25f)) * (1 - 0.5f * MathF.Pow(pull, 4))));
        }
    }

    void PoseBurst()
    {
        var burst = time >= Burst;
        var fading = Progress(Burst, 0.3f);
        // Progress is also 0 before its start, so without the burst test the flash would show from
        // the beginning.
        flash.Entity.Active = burst && fading < 1;
        flash.Alpha = 0.85f * (1 - fading) * (1 - fading);

        var spread = Progress(Burst, 0.6f);
        wave.Entity.Active = burst && spread < 1;
        wave.Color = color.Lighter(0.5f).WithAlpha(1 - spread);
        Resize(wave.Entity, 0.5f + 3 * Ease.Out.Apply(spread));

        var flight = Progress(Burst, Afterglow);
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = sparks[i];
            // Scatters the sparks' reach between 220 and 579 without chance: the first flies 220,
            // the second 273, the eighth 220 + 371 % 360 = 231.
            var reach = 220 + i * 53 % 360;
            spark.Entity.Active = burst && flight < 1;
            spark.Alpha = 1 - flight * flight;
            spark.Rect.Nudge = Heading(i * GoldenAngle) * reach * (1 - MathF.Pow(1 - flight, 4)) - new Vector2(0, 140 * flight * flight);
            spark.Entity.LocalEuler = new Vector3(0, 0, reach * flight);
        }
    }

    void PosePrize()
    {
        static void PopIn(Entity widget, float progress)
        {
            widget.Active = progress > 0;
            Resize(widget, Math.Max(0.01f, Ease.OutBack.Apply(progress)));
        }

        PopIn(shine, Progress(Burst, 0.5f));
        PopIn(prize, Progress(Burst, 0.45f));
        PopIn(title.Entity, Progress(Burst + 0.2f, 0.3f));
        for (var i = 0; i < others.Children.Count; i++) PopIn(others.Children[i], Progress(Burst + 0.4f + 0.12f * i, 0.3f));

        details.Alpha = Progress(Burst + 0.35f, 0.25f);
        // Clamping yields exactly 1, so the comparison is reliable. The details take no clicks
        // until 0.6 after the burst, so they are still closed right after a skip.
        details.BlocksRaycasts = details.Alpha == 1;
    }
}
