/*
 * Plays short battles on small text maps and compares what the battle HUD shows with the state of
 * the fight: gauges, life bars, edge arrows, see-through panels, buttons, aiming and the
 * checkpoint popup. A test that needs a battle starts one through Start or FiringRange, drives it
 * with keys, clicks and placed tanks, lets game time pass with Tick, Wait or WaitUntil, and only
 * then reads the result. The battle is reached through static access points such as Battle,
 * Screens, World and Indicator, so these are read after the start, and the using declaration ends
 * the game with its test. Arrow tests separate two questions: whether an arrow is Active, which
 * follows the rules, and whether Drawn finds it visible to the player.
 */
using static Sentrix.Tests.Hud.HudFixture;
using ModType = Sentrix.LootboxItem.ModType;

namespace Sentrix.Tests.Hud;

public sealed class HudPlayTests
{
    /// <summary>
    /// The counts carry meaning in the tests: two missiles let one be spent with one left over, and
    /// a single EMP means that its second use must fail for want of stock. Setting Edit here
    /// replaces whatever Edit the profile had, so a further with that sets Edit loses these items.
    /// </summary>
    static Profile Stocked => Profile.MidCampaign with { Edit = save => (save.homingAmmo, save.emp) = (2, 1) };

    /// <summary>
    /// Looks the instance up at each access, because a new battle is started by each test; a static
    /// field would be filled once and keep pointing at the first one.
    /// </summary>
    static ObjectsIndicator Indicator => ObjectsIndicator.instance;

    /// <summary>
    /// Given as Items to the two shield tests, which need the shield button in the battle.
    /// </summary>
    static readonly (ModType, float[]) Shield = (ModType.Shield, [5, 2, 3, 0, 0, 0, 0, 0]);

    /// <summary>The range with a checkpoint pad at 6,2, between the start and the enemy in view.</summary>
    static readonly string PadMap = Map.Replace(">......i", ">..C...i");

    /// <summary>
    /// Fires, takes damage and kills in turn, and reads the matching gauge after each step. The
    /// comparisons use live values rather than fixed numbers, so a change of weapon or tank data
    /// does not break them.
    /// </summary>
    [Fact]
    public void The_gauges_follow_the_fight()
    {
        using var game = new FiringRange(Map).Start();
        var (player, enemy) = (Battle.player, Battle.enemys[0]);
        var shells = game.TextOf("Magazine");
        // The wait for a hit matters: at full life the ratio checked below would be 1, which a bar
        // that never moved would show as well.
        game.Hold(Key.Space, 1.5f).WaitUntil(() => enemy.lifes < FiringRange.EnemyLife);
        Assert.NotEqual(shells, game.TextOf("Magazine"));
        Assert.Equal(enemy.lifes / enemy.startLife, enemy.lifebar!.barScaler.LocalScale.X, 3);
        // The bar lives in screen space while the tank lives in the world, so the tank's position
        // is projected first; the two may differ by one pixel at most.
        var onScreen = Battle.gameplayCamera.WorldToScreen(enemy.Entity.Position).AsVector2();
        Assert.InRange(Vector2.Distance(onScreen, enemy.lifebar.Entity.Position.AsVector2()), 0, 1);

        // Half the maximum life is enough to move the gauge without ending the battle. The two
        // ticks after it give the HUD time to take up the new value.
        player.AddDamage(player.maxLifes / 2, EnemyAI.DamageType.TOP, true, true, []);
        game.Tick(2);
        Assert.Equal(player.lifes / player.maxLifes, LifeBar.instance.GetValue(), 3);
        // Life is rounded up, so 12.3 left reads as 13 and a tank that is still alive never shows
        // 0.
        Assert.StartsWith($"{MathF.Ceiling(player.lifes)} / ", game.TextOf("Life"));
        Assert.NotNull(World.Find<FloatingText>());

        enemy.Kill();
        Assert.Equal("1", game.Tick(2).TextOf("Enemies"));
    }

    /// <summary>
    /// The name of 25 letters is shown as its first 17 and three dots, 20 characters in all, while
    /// GetId keeps the whole name. Armor is split into pieces of one health each: 150 against 100
    /// fills the first segment to 1 and the second to 0.5, and segments beyond these are inactive.
    /// Zero armor leaves no segment active.
    /// </summary>
    [Fact]
    public void A_tank_bar_cuts_long_names_and_shows_armor_in_segments_of_one_health()
    {
        using var game = Start();
        var name = new string('n', 25);
        var bar = Lifebars.instance.CreateLifebar(Battle.player.Entity, name, "");
        Assert.Equal((name, name[..17] + "..."), (bar.GetId(), bar.idTM!.Value));
        bar.SetArmor(150, 100);
        Assert.Equal([1, 0.5f], bar.sliderArmor.Where(segment => segment.Entity.Active).Select(segment => segment.Value));
        bar.SetArmor(0, 100);
        Assert.DoesNotContain(bar.sliderArmor, segment => segment.Entity.Active);
    }

    [Fact]
    public void The_names_and_bars_of_tanks_standing_close_lie_one_above_the_other_and_come_back_once_apart()
    {
        using var game = Start();
        var near = Battle.player.Entity.Position + new Vector3(0, 0, 3);
        // The tanks stand only 0.3 and 0.2 units apart along the two ground axes, so bars drawn
        // straight at their tanks would lie on one another.
        var tanks = Enumerable.Range(0, 3).Select(i => World.Spawn(new Entity($"Tank{i}").At(near + new Vector3(0.3f * i, 0, 0.2f * i)))).ToList();
        var bars = tanks.Select((tank, i) => Lifebars.instance.CreateLifebar(tank, $"Tanker{1000 + i}", "")).ToList();
        game.Tick(2);
        var drawn = bars.Select(bar => Ui.ScreenRect(bar.lifebar)).ToList();
        // Starting j at i + 1 compares each pair once and no bar with itself: for three bars these
        // are 0-1, 0-2 and 1-2.
        for (int i = 0; i < drawn.Count; i++)
        {
            for (int j = i + 1; j < drawn.Count; j++) Assert.False(drawn[i].Overlaps(drawn[j]), $"{drawn[i]} lies on {drawn[j]}.");
        }

        // Spreads the tanks to -4, 0 and 4 units around the same spot. With room between them,
        // each bar has to be back within a pixel of its own tank, which shows that the shift was
        // not kept.
        foreach (var (tank, i) in tanks.Select((tank, i) => (tank, i))) tank.Position = near + new Vector3(4 * i - 4, 0, 0);
        game.Tick(2);
        Assert.All(bars, bar => Assert.InRange(
            Vector2.Distance(bar.Entity.Position.AsVector2(), Battle.gameplayCamera.WorldToScreen(bar.enemyTank!.Position).AsVector2()), 0, 1));
    }

    /// <summary>
    /// The flag is a string because it is spliced into the remote JSON as it stands: an
    /// interpolated bool would come out as True, which is not JSON. For the comparison it is parsed
    /// back.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void The_pause_shows_the_fuel_only_while_battles_cost_some(string costsFuel)
    {
        using var game = Start(remote: $"\"energy_bool\": {costsFuel}").Click("Pause").Wait(0.3f);
        Assert.Equal(bool.Parse(costsFuel), game.Sees("PausePanel/Fuel"));
        game.Save.fuel = 12;
        // The gauge is checked only where one is found, so the row without fuel costs ends quietly
        // here. The tuple is evaluated from left to right, so the tick runs before both the text
        // and the slider are read, and the 12 written to the save has reached them.
        if (World.Find<FuelBtn>() is { } gauge) Assert.Equal(("12", 1f), (game.Tick().TextOf("PausePanel/Fuel"), gauge.slider.Value));
    }

    /// <summary>
    /// Follows one enemy in view and one far to the right, then a supply, then swaps which enemy is
    /// in view. The arrows keep the index of their enemy in Battle.enemys, and the test relies on
    /// that throughout.
    /// </summary>
    [Fact]
    public void Arrows_point_at_what_is_out_of_view()
    {
        using var game = new FiringRange(Map).Start();
        var (near, far) = (Battle.enemys[0].Entity, Battle.enemys[1].Entity);
        Assert.Equal([near], Indicator.enemysOnScreen);
        Assert.False(Indicator.indicatorEnemy[0].Active);
        Assert.Equal(Screen.Width, Indicator.indicatorEnemy[1].Position.X, 1f);
        // The arrow's up axis points left, back into the view, since it stands at the right edge.
        Assert.True(Indicator.indicatorEnemy[1].Up.X < -0.9f);

        // The box beside the far enemy, not on it, whose arrow would then move clear of the enemy's.
        Indicator.AddSupply(near, 7);
        Indicator.AddSupply(World.Spawn(new Entity("Box").At(far.Position + new Vector3(0, 0, 6))), 8);
        // Removing supply 7 must take out its own entry and leave that of 8, so index 0 now
        // belongs to the box by the far enemy and a single SupplyArrow remains.
        Indicator.SupplyDestroyed(7);
        game.Tick(2);
        Assert.Equal(Screen.Width, Indicator.indicatorSupply[0].Position.X, 1f);
        Assert.Single(Indicator.Entity.Children, arrow => arrow.Name == "SupplyArrow");

        // At column 40 the far enemy is the only one in view. Killing it then has to empty the
        // list, though its arrow object stays at index 1 and is merely inactive.
        game.PlacePlayer(40, 2).WaitUntil(() => Indicator.enemysOnScreen.SequenceEqual([far]));
        Battle.enemys[1].Kill();
        game.Tick(2);
        Assert.Empty(Indicator.enemysOnScreen);
        Assert.False(Indicator.indicatorEnemy[1].Active);
    }

    /// <summary>
    /// Points are in viewport units, with the centre at 0.5, 0.5. For 1.5, 0.75 the offset from the
    /// centre is 1, 0.25; halved, it meets the right edge at 1, 0.625. For 0.6, -0.9 the offset
    /// 0.1, -1.4 is scaled by 0.5 / 1.4 and meets the bottom at 0.5357, 0. The last row has a
    /// negative depth: the plain line would leave at 0.65, 0, but the expected point is 0, 0.5 on
    /// the left edge.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.75f, 1, 1, 0.625f)]
    [InlineData(0.6f, -0.9f, 1, 0.5357f, 0)]
    [InlineData(0.5f, 3, 1, 0.5f, 1)]
    [InlineData(0.8f, -0.5f, -1, 0, 0.5f)]
    public void An_arrow_sits_where_the_line_to_its_target_leaves_the_view(float x, float y, float depth, float edgeX, float edgeY) =>
        Assert.InRange(Vector2.Distance(new(edgeX, edgeY), ObjectsIndicator.EdgePoint(new Vector3(x, y, depth))!.Value), 0, 0.001f);

    /// <summary>Three enemies side by side far to the east, and one far to the north, straight under the clock.</summary>
    const string Crowd = """
        ##############################################
        #.....................s......................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #............................................#
        #.....................^...................sss#
        #............................................#
        ##############################################
        """;

    /// <summary>
    /// Four enemies are out of view, but only two dials may be seen: one for the three in the east,
    /// which carries the count, and one for the lone enemy in the north, which shows no number.
    /// </summary>
    [Fact]
    public void Arrows_of_enemies_together_show_as_one_with_a_count_and_keep_clear_of_the_clock()
    {
        using var game = new FiringRange(Crowd).Start().Wait(0.5f);
        var arrows = Indicator.indicatorEnemy;
        // Arrows that have joined another stay active and are only faded, so the number of visible
        // ones has to be taken from the opacity below.
        Assert.All(arrows, arrow => Assert.True(arrow.Active));

        var drawn = arrows.Where(arrow => Ui.Opacity(arrow.Child("Dial")) > 0.5f).ToList();
        Assert.Equal(2, drawn.Count);
        // The lookup includes inactive objects because the lone arrow's count is hidden and would
        // otherwise come back as null. Hidden counts are filtered out afterwards, which leaves
        // just the 3.
        Assert.Equal(["3"], drawn.Select(arrow => arrow.Child("Dial").FindInChildren<Text>(includeInactive: true)!)
            .Where(count => count.Entity.ActiveInHierarchy).Select(count => count.Value));

        var clock = World.FindByName("Clock")!;
        Assert.All(drawn, arrow => Assert.False(Ui.ScreenRect(arrow.Child("Dial")).Overlaps(Ui.ScreenRect(clock))));
    }

    /// <summary>Enemies strung along every edge and bunched in the corners, a tank's width or two apart.</summary>
    static readonly string Ring = OpenField.Map([
        .. Enumerable.Range(0, 28).Select(i => (1 + i, 1 + i % 2, 'i')),
        .. Enumerable.Range(0, 9).Select(i => (28 - i % 2, 3 + i * 2, 'i')),
        .. Enumerable.Range(0, 9).Select(i => (2 + i * 3, 22 - i % 2, 'i')),
    ]);

    /// <summary>
    /// Two window shapes are tried, one wide and one nearly square, because panels and arrows share
    /// the edges differently in each.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Arrows_never_touch_one_another_and_stay_whole_in_the_window(int width, int height)
    {
        // Ring puts 28 + 9 + 9 = 46 enemies on the field, far more than the edge can hold as
        // separate arrows, so the arrows must both merge and make way for one another.
        using var game = new FiringRange(Ring) { Profile = Stocked with { Window = (width, height) }, Tank = 2 }.Start().Wait(0.5f);
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        // Looks six times over one and a half seconds, so that an overlap while the arrows shift
        // or regroup is caught too, and not only one in the first layout.
        for (int look = 0; look < 6; look++)
        {
            game.Wait(0.25f);
            var drawn = Indicator.Entity.Children.Where(Drawn).Select(Whole).ToList();
            // Without this the checks below would pass with nothing drawn, as both an empty list
            // and a single arrow satisfy them.
            Assert.True(drawn.Count > 2);
            Assert.All(drawn, marker => Assert.True(window.Contains(marker), $"{marker} leaves the window"));
            for (int i = 0; i < drawn.Count; i++)
            {
                for (int j = i + 1; j < drawn.Count; j++) Assert.False(drawn[i].Overlaps(drawn[j]), $"{drawn[i]} touches {drawn[j]}");
            }
        }
    }

    /// <summary>A marker's dial with its count, if it shows one.</summary>
    static Rect Whole(Entity arrow)
    {
        // The badge is found as the parent of the count's text, with inactive objects included, so
        // that a marker without a number still gives a badge whose state can be asked. With the
        // badge showing, the result is the smallest rectangle around both: a dial from 10, 10 to
        // 50, 50 and a badge from 40, 40 to 60, 60 give 10, 10 to 60, 60.
        var dial = Ui.ScreenRect(arrow.Child("Dial"));
        var badge = arrow.Child("Dial").FindInChildren<Text>(includeInactive: true)!.Entity.Parent!;
        if (!badge.ActiveInHierarchy) return dial;

        var count = Ui.ScreenRect(badge);
        return Rect.FromCorners(Vector2.Min(dial.Min, count.Min), Vector2.Max(dial.Max, count.Max));
    }

    /// <summary>Room in view all round the player, and three enemies to put where a test likes.</summary>
    static readonly string Field = OpenField.Map((6, 6, 'i'), (13, 6, 'i'), (20, 6, 'i'));

    /// <summary>
    /// Sets up three enemies for which the rules and the eye can disagree: one beneath a panel, one
    /// just cut by the bottom of the view and one beyond the right edge near the buttons. Only the
    /// last may have a visible arrow.
    /// </summary>
    [Fact]
    public void What_the_player_sees_decides_the_arrows_the_rules_keep_their_list()
    {
        using var game = new FiringRange(Field) { Profile = Stocked, Tank = 2 }.Start().Wait(0.5f);
        var (underClock, atBottom, belowButtons) = (Battle.enemys[0].Entity, Battle.enemys[1].Entity, Battle.enemys[2].Entity);
        var clock = Battle.timer.Entity.Parent!;
        game.PlaceUnder(underClock, clock)
            .PlaceInView(atBottom, new Vector2(0.3f, 0.01f))
            .PlaceInView(belowButtons, new Vector2(1.2f, 0.05f))
            .Wait(0.3f);
        // The enemy under the clock is in view for the rules, and for the eye too, through the clock: it gets no arrow.
        Assert.Contains(underClock, Indicator.enemysOnScreen);
        Assert.False(Drawn(Indicator.indicatorEnemy[0]));
        // The clock has to fade to the see-through level, or the enemy under it would have neither
        // an arrow nor a visible hull. The small margin allows for a fade that has not quite
        // ended.
        Assert.InRange(Ui.Opacity(clock), 0, SeeThroughPanels.SeeThrough + 0.01f);

        // The one whose hull shows at the bottom is out of view for the rules, but needs no arrow.
        Assert.True(Indicator.indicatorEnemy[1].Active);
        Assert.False(Drawn(Indicator.indicatorEnemy[1]));

        var buttons = Screens.ingamePanel.FindAllInChildren<CanvasGroup>().Select(group => group.Entity)
            .Where(slot => slot.Name.EndsWith("Slot", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so the slots, which are picked by the end of their
        // name, must be shown to exist before the overlap check means anything.
        Assert.NotEmpty(buttons);
        Assert.True(Drawn(Indicator.indicatorEnemy[2]));
        var dial = Ui.ScreenRect(Indicator.indicatorEnemy[2].Child("Dial"));
        Assert.All(buttons, slot => Assert.False(dial.Overlaps(Ui.ScreenRect(slot))));

        // Past the buttons it still stands at the edge of the window, not out in the field.
        Assert.InRange(MathF.Min(Screen.Width - dial.XMax, dial.Y), 0, 2 * dial.Width);
    }

    /// <summary>
    /// Active alone does not tell what the player sees, since arrows that are merged or not needed
    /// stay active with a faded dial. An opacity above one half counts as seen; an inactive arrow
    /// is turned down before its dial is looked up.
    /// </summary>
    static bool Drawn(Entity arrow) => arrow.ActiveInHierarchy && Ui.Opacity(arrow.Child("Dial")) > 0.5f;

    /// <summary>
    /// Places one enemy in view by the right edge, one half cut off on the left and one far out to
    /// the right, then checks the last one's arrow twice: beside the living tank and beside its
    /// wreck.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_arrow_keeps_off_the_tanks_at_its_edge_and_a_tank_that_the_edge_cuts_needs_none(int width, int height)
    {
        using var game = new FiringRange(Field) { Profile = Stocked with { Window = (width, height) } }.Start().Wait(0.5f);
        var (inView, cut, away) = (Battle.enemys[0].Entity, Battle.enemys[1].Entity, Battle.enemys[2].Entity);

        // The line to the enemy far away leaves the view just where the one in view stands, by the right edge.
        game.PlaceInView(inView, new Vector2(0.965f, 0.375f))
            .PlaceInView(cut, new Vector2(-0.013f, 0.5f))
            .PlaceInView(away, new Vector2(1.3f, 0.3f))
            .Wait(0.3f);

        // The point beneath the cut one, that the rules judge by, has left the view, but half its hull shows.
        Assert.True(Indicator.indicatorEnemy[1].Active);
        Assert.False(Drawn(Indicator.indicatorEnemy[1]));
        var arrow = Indicator.indicatorEnemy[2];
        Assert.True(Drawn(arrow));
        // Joins dial and tail into one rectangle, because the tail reaches beyond the dial and
        // could touch a tank that the dial itself clears.
        var whole = Rect.FromCorners(
            Vector2.Min(Ui.ScreenRect(arrow.Child("Dial")).Min, Ui.ScreenRect(arrow.Child("Tail")).Min),
            Vector2.Max(Ui.ScreenRect(arrow.Child("Dial")).Max, Ui.ScreenRect(arrow.Child("Tail")).Max));
        foreach (var tank in new[] { inView, cut, Battle.player.Entity })
            Assert.False(whole.Overlaps(SeeThroughPanels.Hull(Battle.gameplayCamera, tank.Position)), $"{whole} lies on {tank.Name}");
        Assert.False(whole.Overlaps(Ui.ScreenRect(Battle.enemys[0].lifebar!.lifebar)));

        // It moved along the edge, not into the field.
        Assert.InRange(Screen.Width - whole.XMax, 0, whole.Width);

        // A wreck there is kept off as well: an arrow on it would read as marking that tank.
        Battle.enemys[0].AddDamage(1_000_000, EnemyAI.DamageType.FRONT, false, false, []);
        game.Wait(1);
        // The wreck is put back on the spot where the living tank stood, so the second check has
        // the same geometry as the first.
        game.PlaceInView(inView, new Vector2(0.965f, 0.375f)).Wait(0.3f);
        // Proves that the rules have dropped the enemy, so what keeps the arrow away now is the
        // wreck and not a living target. The rectangle is measured anew below, since the arrow may
        // have moved meanwhile.
        Assert.False(Indicator.enemyActive[0]);
        Assert.True(Drawn(arrow));
        var beside = Rect.FromCorners(
            Vector2.Min(Ui.ScreenRect(arrow.Child("Dial")).Min, Ui.ScreenRect(arrow.Child("Tail")).Min),
            Vector2.Max(Ui.ScreenRect(arrow.Child("Dial")).Max, Ui.ScreenRect(arrow.Child("Tail")).Max));
        Assert.False(beside.Overlaps(SeeThroughPanels.Hull(Battle.gameplayCamera, inView.Position)), $"{beside} lies on the wreck");
    }

    /// <summary>
    /// Six enemies in a row. Where they begin hardly matters, as the test places each of them
    /// itself; the number does, with five to fill the edge and one to be pointed at.
    /// </summary>
    static readonly string EdgeRow = OpenField.Map([.. Enumerable.Range(0, 6).Select(i => (4 + i * 3, 6, 'i'))]);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_arrow_that_a_corner_leaves_no_room_on_its_edge_stands_beside_the_panels_there_not_out_in_the_field(int width, int height)
    {
        using var game = new FiringRange(EdgeRow) { Profile = Stocked with { Window = (width, height) } }.Start().Wait(0.5f);

        // Tanks all down the right edge under the pause button, and the line to the last enemy leaving the view just below it.
        for (int i = 0; i < 5; i++) game.PlaceInView(Battle.enemys[i].Entity, new Vector2(0.975f, 0.8f - i * 0.12f));
        // From the centre this target lies at 0.75, 0.55; scaled by 0.5 / 0.75 the line leaves the
        // right edge at a height of about 0.87. The five tanks stand below that, at heights 0.8,
        // 0.68, 0.56, 0.44 and 0.32, so the arrow cannot simply slide down.
        game.PlaceInView(Battle.enemys[5].Entity, new Vector2(1.25f, 1.05f)).Wait(0.3f);

        var arrow = Indicator.indicatorEnemy[5];
        Assert.True(Drawn(arrow));
        var dial = Ui.ScreenRect(arrow.Child("Dial"));
        var panels = new[] { World.FindByName("Enemies")!, GameplayMenuController.instance.pauseBtn, World.FindByName("Clock")! }
            .Select(Ui.ScreenRect).ToList();
        Assert.All(panels, panel => Assert.False(panel.Overlaps(dial), $"{dial} lies on {panel}"));
        // The gap to the nearest side of the window. The arrow may be up to two dial widths from
        // it, or else within one dial width of a panel; anything farther counts as standing in the
        // field.
        var fromEdge = MathF.Min(MathF.Min(dial.X, Screen.Width - dial.XMax), MathF.Min(dial.Y, Screen.Height - dial.YMax));
        Assert.True(fromEdge <= 2 * dial.Width || panels.Any(panel => panel.Grown(dial.Width).Overlaps(dial)),
            $"{dial} stands out in the field");
    }

    /// <summary>
    /// Thirteen enemies: the first twelve become the wrecks and the last is the one to be marked.
    /// </summary>
    static readonly string Column = OpenField.Map([.. Enumerable.Range(0, 13).Select(i => (2 + i * 2, 3, 'i'))]);

    [Fact]
    public void Wrecks_all_along_the_edge_never_take_away_the_arrow_of_an_enemy_beyond_it()
    {
        using var game = new FiringRange(Column).Start().Wait(0.5f);
        var away = Battle.enemys.Count - 1;
        for (int i = 0; i < away; i++)
            Battle.enemys[i].AddDamage(1_000_000, EnemyAI.DamageType.FRONT, false, false, []);

        game.Wait(1);
        // Spreads the twelve wrecks evenly from 0.04 to 0.96 of the height, about 0.084 apart, so
        // no stretch of the right edge is free of them. Keeping off wrecks must then give way to
        // showing the arrow.
        for (int i = 0; i < away; i++)
            game.PlaceInView(Battle.enemys[i].Entity, new Vector2(0.97f, 0.04f + i * 0.92f / (away - 1)));

        game.PlaceInView(Battle.enemys[away].Entity, new Vector2(1.3f, 0.5f)).Wait(0.3f);
        // Makes sure that the edge is lined with wrecks only; a survivor among them would test a
        // different case.
        Assert.All(Enumerable.Range(0, away), i => Assert.False(Indicator.enemyActive[i]));
        Assert.True(Drawn(Indicator.indicatorEnemy[away]), "the wrecks at the edge hid the arrow of the enemy beyond them");
    }

    /// <summary>
    /// Measures the notice at rest, rolls an enemy under its centre and expects it to clear that
    /// tank, its life bar and the player's tank.
    /// </summary>
    [Fact]
    public void The_overcharge_moves_off_the_tank_beneath_it_and_back_once_it_is_shown_again()
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var notice = Screens.multiplayerDamageBoost;
        var words = notice.FindInChildren<Text>()!;
        notice.Active = true;
        game.Tick(2);
        var home = Ui.ScreenRect(notice);
        // The notice is measured in screen pixels while PlaceInView takes viewport units, hence
        // the conversion of its centre.
        var beneath = Battle.gameplayCamera.ScreenToViewport(new Vector3(home.Center, 0)).AsVector2();
        var enemy = Battle.enemys[0].Entity;
        game.PlaceInView(enemy, beneath).Wait(0.2f);

        var moved = Ui.ScreenRect(notice);
        Assert.False(moved.Overlaps(SeeThroughPanels.Hull(Battle.gameplayCamera, enemy.Position)));
        Assert.False(moved.Overlaps(Ui.ScreenRect(Battle.enemys[0].lifebar!.lifebar)));
        Assert.False(moved.Overlaps(SeeThroughPanels.Hull(Battle.gameplayCamera, Battle.player.Entity.Position)));
        Assert.Equal(words.Value, notice.FindInChildren<Text>()!.Value);

        // The notice is hidden before the enemy leaves and shown again after, so the return to the
        // old place is checked at a new showing, not while it is being read.
        notice.Active = false;
        game.PlaceInView(enemy, new Vector2(0.2f, 0.2f));
        notice.Active = true;
        game.Tick(2);
        Assert.Equal(home.Center, Ui.ScreenRect(notice).Center);
    }

    /// <summary>The captions fade out once the battle is on but stay in the HUD: a faded band hides nothing, so it has nothing to move off.</summary>
    [Fact]
    public void The_captions_once_faded_out_stay_put_while_a_tank_rolls_beneath_them()
    {
        using var game = new FiringRange(Field).Start().Wait(1);
        var captions = World.FindByName("Captions")!;
        // Both checks are needed: the captions must still be active, so that the low opacity comes
        // from fading and not from their removal.
        Assert.True(captions.ActiveInHierarchy);
        Assert.True(Ui.Opacity(captions) < 0.01f, $"the captions are still seen at {Ui.Opacity(captions)}");
        var home = Ui.ScreenRect(captions);
        var beneath = Battle.gameplayCamera.ScreenToViewport(new Vector3(home.Center, 0)).AsVector2();
        game.PlaceInView(Battle.enemys[0].Entity, beneath).Wait(0.2f);

        // Confirms that the tank really is beneath the captions; otherwise their unchanged
        // position would prove nothing.
        Assert.True(home.Overlaps(SeeThroughPanels.Hull(Battle.gameplayCamera, Battle.enemys[0].Entity.Position)));
        Assert.Equal(home.Center, Ui.ScreenRect(captions).Center);
    }

    [Fact]
    public void Pickups_and_the_cargo_under_panels_show_through_them_with_no_marker()
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var (vitals, magazine, pause) = (World.FindByName("Vitals")!, World.FindByName("Magazine")!, Screens.pauseBtn);
        var coin = World.Spawn(Battle.coin);
        var cargo = World.Spawn(FieldTemplates.CollectObject);
        SupplyGenerator.instance.CreateSupply(0, Battle.player.Entity.Position + Vector3.UnitX * 3);
        // Arguments in the chain are evaluated as it reaches them, so the supply is looked up only
        // after the two seconds of waiting. Single also demands that no other supply is in the
        // world.
        game.Wait(2).PlaceUnder(coin, magazine).PlaceUnder(cargo, pause)
            .PlaceUnder(World.FindAll<Supply>().Single().Entity, vitals).Wait(0.4f);

        Assert.All(new[] { magazine, pause, vitals }, panel => Assert.InRange(Ui.Opacity(panel), 0, SeeThroughPanels.SeeThrough + 0.01f));
        // Enemy arrows are left out, because the enemies of this field may rightly have some; any
        // other marker that is seen is a failure.
        Assert.DoesNotContain(Indicator.Entity.Children, arrow => arrow.Name != "EnemyArrow" && Drawn(arrow));

        // Taken, the coin leaves its panel to come back.
        coin.Position = Battle.player.Entity.Position;
        game.Wait(1);
        Assert.Equal(1, Ui.Opacity(magazine), 2);
    }

    /// <summary>
    /// The values are shares of the counter's width, measured from its centre: with a plaque 200
    /// wide centred at 640, -0.4 points at 560. They move the enemy above the view along the
    /// counter, so its arrow is tried at several places beneath it.
    /// </summary>
    [Theory]
    [InlineData(-0.4f)]
    [InlineData(-0.2f)]
    [InlineData(0)]
    [InlineData(0.2f)]
    [InlineData(0.4f)]
    public void The_enemy_counter_swells_at_a_kill_without_covering_a_marker(float along)
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var counter = World.FindByName("Enemies")!;
        var plaque = Ui.ScreenRect(counter);
        var above = Battle.gameplayCamera.ScreenToViewport(new Vector3(plaque.Center.X + along * plaque.Width, 0, 0));
        game.PlaceInView(Battle.enemys[0].Entity, new Vector2(above.X, 1.08f)).PlaceUnder(Battle.enemys[2].Entity, counter).Wait(0.3f);
        Battle.enemys[1].Kill();
        // The swelling passes, so the counter is measured anew at each of 30 ticks; one look at
        // the end could miss the moment when it is largest.
        for (int tick = 0; tick < 30; tick++)
        {
            game.Tick();
            var swollen = Ui.ScreenRect(counter);
            Assert.All(Indicator.Entity.Children.Where(Drawn), marker => Assert.False(swollen.Overlaps(Ui.ScreenRect(marker.Child("Dial")))));
        }
    }

    /// <summary>
    /// The last enemy of Crowd stands in the eastern group. Once marked, its arrow must be the one
    /// that stays visible and takes the count of all three, instead of vanishing into a
    /// neighbour's.
    /// </summary>
    [Fact]
    public void The_marked_enemy_keeps_its_own_arrow_which_the_others_join()
    {
        using var game = new FiringRange(Crowd).Start().Wait(0.5f);
        var marked = Battle.enemys[^1];
        Battle.SetTarget(marked.Entity);
        game.Wait(0.3f);

        var arrow = Indicator.indicatorEnemy[^1];
        Assert.True(Drawn(arrow));
        Assert.True(arrow.Child("Dial/TargetMark").ActiveInHierarchy);
        Assert.Equal(1, Indicator.indicatorEnemy.Count(other => other.Child("Dial/TargetMark").ActiveInHierarchy));
        var count = arrow.Child("Dial").FindInChildren<Text>(includeInactive: true)!;
        Assert.True(count.Entity.ActiveInHierarchy);
        Assert.Equal("3", count.Value);
        // Compares the owners of all visible badges with a list of one, which rules out both a
        // missing badge and a second one on another life bar.
        Assert.Equal([marked.lifebar!.Entity], World.FindAllByName("TargetBadge").Where(badge => badge.ActiveInHierarchy)
            .Select(badge => badge.FindInParents<EnemyLifebar>()!.Entity));

        // Once it is gone, no arrow carries the mark.
        marked.Kill();
        game.Wait(0.3f);
        Assert.DoesNotContain(Indicator.indicatorEnemy, other => other.Child("Dial/TargetMark").ActiveInHierarchy);
    }

    [Fact]
    public void Escape_pauses_lists_the_objectives_and_freezes_the_cooldowns()
    {
        using var game = Start(Stocked);
        var cooldown = GameButtonEvents.instance.emp;
        // Key 2 spends the only EMP and starts its cooldown. About a second runs off before the
        // pause, and the remainder is kept to be compared later.
        game.Press(Key.Digit2).Wait(1).Press(Key.Escape).Wait(0.3f);
        var left = cooldown.SecondsLeft;
        Assert.InRange(left, 8, 9.1f);
        Assert.True(game.Sees("PausePanel/Objective0"));

        // Three seconds pass in the pause with the missile key pressed: the cooldown must not have
        // moved at all, and no aiming may have begun.
        game.Press(Key.Digit1).Wait(3);
        Assert.Equal(left, cooldown.SecondsLeft);
        Assert.False(Battle.homingCollider);

        // One press closes the settings and nothing else.
        game.Click("Settings").Wait(0.4f).Press(Key.Escape);
        Assert.True(Screens.pausePanel.Active && !Screens.settingsPanel.Active);

        // Waiting just past the remembered remainder shows that the cooldown goes on from where it
        // stopped. With no EMP left, the next press must neither take the stock below zero nor
        // start another cooldown.
        game.Press(Key.Escape).Wait(left + 0.1f);
        Assert.True(cooldown.IsActive());
        game.Press(Key.Digit2);
        Assert.Equal(0, game.Save.emp);
        Assert.True(cooldown.IsActive());
    }

    /// <summary>
    /// Two separate things can shut a button: a time lock and the locked flag. A negative time must
    /// not hold it, so the flag alone keeps it shut for half a second, and clearing the flag opens
    /// it at the next tick.
    /// </summary>
    [Fact]
    public void A_held_lock_stays_shut_and_a_negative_one_opens()
    {
        using var game = Start();
        var cooldown = GameButtonEvents.instance.emp;
        cooldown.ButtonLock(-5);
        cooldown.locked = true;
        game.Wait(0.5f);
        Assert.False(cooldown.IsActive());
        cooldown.locked = false;
        game.Tick();
        Assert.True(cooldown.IsActive());
    }

    [Fact]
    public void A_missile_is_aimed_by_its_key_and_fired_by_a_click_on_an_enemy()
    {
        using var game = new FiringRange(Map) { Tank = 2, Profile = Stocked }.Start();
        // The key works as a switch: the first press starts the aiming and the second ends it,
        // without spending a missile.
        game.Press(Key.Digit1).Press(Key.Digit1);
        Assert.False(Battle.homingCollider);

        var (enemy, shells) = (Battle.enemys[0], game.TextOf("Magazine"));
        game.Press(Key.Digit1).ClickAt(Battle.gameplayCamera.WorldToScreen(enemy.Entity.Position + Vector3.UnitY * 0.4f).AsVector2());
        game.WaitUntil(() => enemy.lifes < FiringRange.EnemyLife);
        // The missile count falls from 2 to 1 and the magazine is unchanged, so the click went to
        // the missile and did not fire the gun as well.
        Assert.Equal((1, shells), (game.Save.homingAmmo, game.TextOf("Magazine")));
        // A missile is still left, so it is not the stock that keeps this press from starting to
        // aim again.
        game.Press(Key.Digit1);
        Assert.False(Battle.homingCollider);
    }

    [Fact]
    public void A_salvo_costs_one_missile_and_nothing_when_no_enemy_is_in_view()
    {
        using var game = Start(Stocked, """ "JavelinType": 3, "JavelinMissileAmount": 3 """);
        // With nobody in view the press must leave both missiles in stock. Back near the start the
        // same key launches the salvo of three, yet only one is taken from the save.
        game.PlacePlayer(27, 2).WaitUntil(() => Indicator.enemysOnScreen.Count == 0).Press(Key.Digit1);
        Assert.Equal(2, game.Save.homingAmmo);
        game.PlacePlayer(3, 2).Wait(3).Press(Key.Digit1).Tick(2);
        Assert.Equal(1, game.Save.homingAmmo);
        Assert.False(GameButtonEvents.instance.homing.IsActive());
    }

    /// <summary>
    /// The button is clicked only once the rockets are ready. The salvo then needs no aiming click:
    /// the button closes and the first enemy loses life.
    /// </summary>
    [Fact]
    public void The_rocket_tank_fires_its_salvo_from_the_missile_button()
    {
        using var game = new FiringRange(Map) { Tank = GameButtonEvents.RocketTank }.Start();
        game.WaitUntil(() => Battle.player.playersPremiumRocket!.rocketsReady).Click("Missile");
        Assert.False(GameButtonEvents.instance.homing.IsActive());
        game.WaitUntil(() => Battle.enemys[0].lifes < FiringRange.EnemyLife);
    }

    [Fact]
    public void Item_buttons_wait_for_the_shared_cooldown_and_the_shield_ends_the_tutorial()
    {
        using var game = new FiringRange(Map) { Tank = 5, Items = [Shield] }.Start();
        Assert.False(game.Sees("Ram"));
        Battle.player.StartACtiveSkillCooldown(1);
        // Key 3 is pressed while the shared cooldown of one second runs. The shield's own button
        // staying active shows that the press was refused and not used up.
        game.Tick().Press(Key.Digit3);
        Assert.True(GameButtonEvents.instance.shield.IsActive());

        // The wait outlasts the shared cooldown. The lesson is then switched on in the middle of
        // the battle, so RefreshGameButtons has to run before the buttons can take notice of it.
        game.Wait(1.1f);
        (Global.tutorial, game.Save.tutorial) = (true, Global.afterFusingGame);
        Battle.RefreshGameButtons();
        game.Tick(2).Click("Shield");
        Assert.True(Battle.player.tankShield.shieldActive && Battle.IsPlaying());
        Assert.Equal((false, Global.tutorial2Finish), (Global.tutorial, game.Save.tutorial));
    }

    /// <summary>
    /// Here the lesson is in the profile from the start, unlike in the test above. The battle must
    /// stop for the hand on the shield button, and neither the level nor the start caption may show
    /// over it.
    /// </summary>
    [Fact]
    public void The_shield_lesson_stops_the_battle_without_the_opening_captions()
    {
        var recruit = Profile.AfterTutorial with { Tutorial = Global.afterFusingGame };
        using var game = new FiringRange(Map) { Profile = recruit, Items = [Shield] }.Start().Wait(0.5f);
        Assert.True(Screens.tutHandShield.Active && Battle.currentGameState == Gameplay.GameState.Paused);
        Assert.False(Battle.levelText.Enabled || Battle.startText.Enabled);
        Assert.False(game.SeesText(Translations.Get("hud_get_ready")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_floating_stick_appears_under_the_finger(int floating)
    {
        using var game = Start(remote: $"\"SteeringFloatingEnable\": {floating}");
        var (start, finger) = (Battle.player.Entity.Position, new Vector2(400, 400));
        game.Pointer(PointerPhase.Down, finger, 1).Pointer(PointerPhase.Move, finger + new Vector2(80, 0), 1).Wait(1);
        // Comparing with floating == 1 checks both rows: a floating stick must jump to within a
        // pixel of the finger and drive the tank right, while a fixed one must do neither. Lifting
        // the finger hides only the floating stick.
        Assert.Equal(floating == 1, Vector2.Distance(Screens.leftJoystick.Entity.Position.AsVector2(), finger) < 1);
        Assert.Equal(floating == 1, Battle.player.Entity.Position.X > start.X + 0.3f);
        game.Pointer(PointerPhase.Up, finger, 1);
        Assert.Equal(floating == 0, Screens.leftJoystick.Entity.Active);
    }

    [Fact]
    public void The_aiming_guides_end_at_what_they_point_at()
    {
        using var game = new FiringRange(Map) { SteeringVariant = 1 }.Start();
        var enemy = Battle.enemys[0].Entity;
        game.MoveMouse(Battle.gameplayCamera.WorldToScreen(enemy.Position + Vector3.UnitY * 0.48f).AsVector2()).Wait(1);
        // The enemy stands seven cells from the start, so a guide between 6 and 7 long ends at its
        // hull, neither short of it nor running on behind it.
        Assert.InRange(Battle.player.recoilL.LocalScale.Y, 6, 7);
    }

    /// <summary>
    /// Tries to buy with no silver, when the popup must stay open, and then with ten more than the
    /// price, when exactly ten must remain.
    /// </summary>
    [Fact]
    public void The_checkpoint_takes_silver_only_when_there_is_enough_and_restarts_the_stage_from_its_pad()
    {
        using var game = Start(Profile.AfterTutorial with { Silver = 0 }, map: PadMap);
        game.PlacePlayer(6, 2).Click("CheckpointPopup/Buy");
        Assert.True(Screens.checkpointPopup.Active);

        ShopController.instance.CreditBalance(DataStages.stage[Global.currentStage].respawnCost + 10, false);
        game.Click("CheckpointPopup/Buy");
        Assert.Equal(10, game.Save.cash);
        game.Press(Key.Escape).RestartBy("PausePanel/Checkpoint");
        // The pad is in column 6 and the start in column 3, so the tolerance of 0.6 cannot mistake
        // one for the other.
        Assert.Equal(6, Battle.player.Entity.Position.X, 0.6f);
    }

    [Fact]
    public void Escape_on_the_checkpoint_resumes_without_pausing()
    {
        using var game = Start(map: PadMap);
        game.PlacePlayer(6, 2).Press(Key.Escape);
        // IsPlaying is what rules out the pause: a closed popup alone would also be true if Escape
        // had gone on to open the pause menu.
        Assert.True(Battle.IsPlaying() && !Screens.checkpointPopup.Active);
    }
}
