using static Sentrix.Tests.Hud.HudFixture;

namespace Sentrix.Tests.Hud;

/// <summary>What the player must see in a battle is not hidden by the HUD: the tanks he fights, the cargo, and the numbers of hits.</summary>
public sealed class SightTests
{
    static readonly string Field = OpenField.Map((6, 6, 'i'), (13, 6, 'i'), (20, 6, 'i'));

    /// <summary>The field with the cargo in its far corner, well out of view from the start.</summary>
    static readonly string CargoField = $"biome: tundra\nobjectives: finish, no_hit, collect\n\nmap:\n{OpenField.Map((6, 6, 'i'), (27, 21, '*'))}";

    static Entity? Shown(string name) => World.FindAllByName(name).Find(entity => entity.ActiveInHierarchy);

    [Theory]
    [InlineData("Clock")]
    [InlineData("Vitals")]
    [InlineData("Fire")]
    public void A_panel_lets_the_tank_beneath_it_show_through_and_comes_back_once_it_has_gone(string name)
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var panel = name == "Fire" ? Shown("RightStick") ?? Shown("RightPlaceholder")! : Shown(name)!;
        var enemy = Battle.enemys[0].Entity;
        var plate = panel.FindAllInChildren<Image>().First(image => image.Sprite == Skins.Panel || image.Sprite == Skins.Dial);
        var plateAlpha = plate.Alpha;
        Assert.Equal(1, Ui.Opacity(panel), 2);

        game.PlaceUnder(enemy, panel).Wait(0.4f);
        Assert.InRange(Ui.Opacity(panel), 0, SeeThroughPanels.SeeThrough + 0.01f);

        // Right over the tank the figures and signs give way too, as if the tank stood in front of the panel.
        var middle = SeeThroughPanels.Hull(Battle.gameplayCamera, enemy.Position).Center;
        Assert.InRange(Ui.OpacityAt(panel, middle), 0, SeeThroughPanels.SeeThrough * SeeThroughPanels.OverTank + 0.01f);

        // The dark plate behind the figures all but goes, so that the tank shows in its own colours and is not darkened.
        Assert.InRange(Ui.Opacity(plate.Entity) * plate.Alpha, 0, SeeThroughPanels.SeeThrough * SeeThroughPanels.PlateSeeThrough + 0.01f);

        game.PlaceInView(enemy, new Vector2(0.5f, 0.6f)).Wait(0.4f);
        Assert.Equal(1, Ui.Opacity(panel), 2);
        Assert.Equal(1, Ui.OpacityAt(panel, middle), 2);
        Assert.Equal(plateAlpha, plate.Alpha, 3);
    }

    [Theory]
    [InlineData("Vitals", -1)]
    [InlineData("Clock", -1)]
    [InlineData("Fire", 0)]
    public void The_numbers_of_hits_beside_a_panel_keep_off_it(string name, int side)
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var camera = Battle.gameplayCamera;
        var panel = name == "Fire" ? Shown("RightStick") ?? Shown("RightPlaceholder")! : Shown(name)!;
        var enemy = Battle.enemys[0];

        // The tank stands just below the panel, where its numbers would rise onto it, or under a button, where they would start on it.
        var rect = Ui.ScreenRect(panel);
        var edge = new Vector2(rect.Center.X, side < 0 ? rect.Y - 24 : rect.Center.Y);
        game.PlaceInView(enemy.Entity, camera.ScreenToViewport(new Vector3(edge, 0)).AsVector2()).Wait(0.2f);
        var seen = 0;
        for (int tick = 0; tick < 60; tick++)
        {
            if (tick % 8 == 0) enemy.AddDamage(5, EnemyAI.DamageType.FRONT, true, false, []);
            game.Tick();
            foreach (var number in World.FindAll<FloatingText>().Where(number => number.textMesh is { Value.Length: > 0, Entity.ActiveInHierarchy: true }))
            {
                var words = number.textMesh.ScreenRect(camera);
                seen++;
                Assert.All(SeeThroughPanels.InBattle.Where(other => other.ActiveInHierarchy && Ui.IsVisible(other)),
                    other => Assert.False(Ui.ScreenRect(other).Overlaps(words), $"\"{number.textMesh.Value}\" lies on {other.Name} at tick {tick}"));
            }
        }

        Assert.True(seen > 0, "no number was shown");
    }

    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(-0.6f, 0.8f)]
    public void The_words_over_two_tanks_side_by_side_keep_off_one_another(float across, float along)
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var (own, camera) = (Battle.player, Battle.gameplayCamera);
        var enemy = Battle.enemys[0];

        // The enemy stands beside the player's tank, further apart than one place, near enough for their words to meet on the screen.
        void Stay() => enemy.Entity.Position = own.Entity.Position + new Vector3(across, 0, along);
        Stay();
        game.Ticked += Stay;
        game.Tick(3);
        var both = 0;
        for (int tick = 0; tick < 50; tick++)
        {
            if (tick % 10 == 0)
            {
                enemy.AddDamage(5, EnemyAI.DamageType.FRONT, true, false, []);
                own.AddDamage(5, EnemyAI.DamageType.FRONT, true, true, []);
            }

            game.Tick();
            var shown = World.FindAll<FloatingText>()
                .Where(words => words.IsAlive() && words.textMesh is { Value.Length: > 0, Entity.ActiveInHierarchy: true })
                .Select(words => (words.textMesh.Value, Rect: words.textMesh.ScreenRect(camera))).ToList();
            if (shown.Count > 1) both++;
            for (int i = 0; i < shown.Count; i++)
            {
                for (int j = i + 1; j < shown.Count; j++)
                {
                    if (shown[i].Value != shown[j].Value)
                        Assert.False(shown[i].Rect.Overlaps(shown[j].Rect), $"\"{shown[i].Value}\" lies on \"{shown[j].Value}\" at tick {tick}");
                }
            }
        }

        game.Ticked -= Stay;
        Assert.True(both > 0, "the two tanks' words were never shown together");
    }

    [Fact]
    public void The_number_of_a_hit_is_made_where_the_enemy_stood_and_only_rises_while_the_enemy_drives_on()
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var enemy = Battle.enemys[0];
        game.PlaceInView(enemy.Entity, new Vector2(0.3f, 0.6f)).Wait(0.3f);
        var hit = enemy.Entity.Position;
        enemy.AddDamage(10, EnemyAI.DamageType.FRONT, true, false, []);
        game.Tick(2);
        var number = World.FindAll<FloatingText>().Single();
        Assert.Equal(hit.X, number.Entity.Position.X, 1);
        Assert.Equal(hit.Z, number.Entity.Position.Z, 1);
        var start = number.Entity.Position;

        // The enemy drives on; its number stays over the place of the hit and goes on rising there.
        enemy.Entity.Position += new Vector3(2, 0, 1);
        game.Tick(6);
        Assert.Equal(start.X, number.Entity.Position.X, 2);
        Assert.Equal(start.Z, number.Entity.Position.Z, 2);
        Assert.True(number.Entity.Position.Y > start.Y, $"{number.Entity.Position.Y} has not risen from {start.Y}");
    }

    [Fact]
    public void A_window_of_four_by_three_sees_as_far_across_the_field_as_a_wide_one()
    {
        float Across(int width, int height)
        {
            using var game = new FiringRange(Field) { Profile = Profile.AfterTutorial with { Window = (width, height) } }.Start().Wait(0.5f);
            var camera = Battle.gameplayCamera;
            var depth = camera.WorldToViewport(Battle.player.Entity.Position).Z;
            return Vector3.Distance(camera.ViewportToWorld(new Vector3(0, 0.5f, depth)), camera.ViewportToWorld(new Vector3(1, 0.5f, depth)));
        }

        var wide = Across(1280, 720);
        Assert.InRange(Across(1024, 768), wide - 0.1f, wide + 0.1f);
        Assert.InRange(Across(1680, 720), wide + 1, float.MaxValue);
    }

    [Fact]
    public void The_number_of_a_hit_rises_clear_of_the_bars_over_the_tanks()
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var (hit, beside) = (Battle.enemys[0], Battle.enemys[1]);
        game.PlaceInView(hit.Entity, new Vector2(0.5f, 0.7f)).PlaceInView(beside.Entity, new Vector2(0.5f, 0.78f)).Wait(0.3f);

        for (int shot = 0; shot < 3; shot++)
        {
            hit.AddDamage(10, EnemyAI.DamageType.FRONT, true, false, []);
            game.Tick(4);
        }

        var bars = new[] { hit.lifebar!, beside.lifebar! }.Select(bar => Ui.ScreenRect(bar.lifebar)).ToList();
        var numbers = World.FindAll<FloatingText>();
        Assert.Equal(3, numbers.Count);
        for (int tick = 0; tick < 20; tick++)
        {
            foreach (var number in numbers.Where(number => number.IsAlive()))
            {
                var words = number.textMesh.ScreenRect(Battle.gameplayCamera);
                Assert.False(words.IsEmpty);
                Assert.DoesNotContain(bars, bar => bar.Overlaps(words));
            }

            game.Tick();
        }
    }

    [Fact]
    public void Words_lifted_clear_of_the_players_tank_keep_off_one_another()
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var (own, camera) = (Battle.player, Battle.gameplayCamera);
        var enemy = Battle.enemys[0];

        // An enemy rammed to death right before the tank: the ram's words and the coin's reward both rise just above the tank.
        void Stay() => enemy.Entity.Position = own.Entity.Position - Vector3.UnitZ * 1.1f;
        Stay();
        game.Ticked += Stay;
        game.Tick(3);
        enemy.AddDamage(1e9f, EnemyAI.DamageType.TOP, true, false, []);
        var both = 0;
        for (int tick = 0; tick < 40; tick++)
        {
            game.Tick();
            var shown = World.FindAll<FloatingText>()
                .Where(words => words.IsAlive() && words.textMesh is { Value.Length: > 0, Entity.ActiveInHierarchy: true })
                .Select(words => (words.textMesh.Value, Rect: words.textMesh.ScreenRect(camera))).ToList();
            if (shown.Count > 1) both++;
            foreach (var (text, rect) in shown)
            {
                Assert.All(shown.Where(other => other.Value != text),
                    other => Assert.False(other.Rect.Overlaps(rect), $"\"{text}\" lies on \"{other.Value}\" at tick {tick}"));
            }
        }

        game.Ticked -= Stay;
        Assert.True(both > 0, "the coin's reward and the ram's words were never shown together");
    }

    [Fact]
    public void The_players_own_tank_lies_neither_under_the_words_that_pop_up_over_it_nor_under_another_tanks_bar()
    {
        using var game = new FiringRange(Field).Start().Wait(0.5f);
        var (own, camera) = (Battle.player, Battle.gameplayCamera);
        World.Spawn(Battle.coin).Position = own.Entity.Position + Vector3.UnitZ;
        game.Hold(Key.W, 0.4f);
        own.tankShield.SetStats(20, 10, 5, 0);
        own.tankShield.EnableShield();
        for (int shot = 0; shot < 3; shot++)
        {
            own.AddDamage(40, EnemyAI.DamageType.FRONT, true, true, []);
            game.Tick(4);
        }

        // The shield's three blocks read as one word, above the tank, as does the coin's reward.
        Assert.Equal(own.lifes, own.maxLifes);
        var blocks = World.FindAll<FloatingText>().Where(words => words.Entity.Name == "FloatingText").ToList();
        Assert.Equal(3, blocks.Count);
        Assert.All(blocks, words => Assert.Equal(blocks[0].Entity.Position, words.Entity.Position));
        for (int tick = 0; tick < 20; tick++)
        {
            var hull = SeeThroughPanels.Hull(camera, own.Entity.Position);
            foreach (var words in World.FindAll<FloatingText>().Where(words => words.textMesh is { Value.Length: > 0, Entity.ActiveInHierarchy: true }))
                Assert.False(words.textMesh.ScreenRect(camera).Overlaps(hull), $"\"{words.textMesh.Value}\" lies on the tank");

            game.Tick();
        }

        // An enemy just below the tank on the screen raises its bar over it: the bar fades while it lies there.
        var enemy = Battle.enemys[0];
        var spot = camera.WorldToViewport(own.Entity.Position).AsVector2() - new Vector2(0, 40f / Screen.Height);
        game.PlaceInView(enemy.Entity, spot).Wait(0.3f);
        var bar = enemy.lifebar!.lifebar;
        Assert.True(Ui.ScreenRect(bar).Overlaps(SeeThroughPanels.Hull(camera, own.Entity.Position)));
        Assert.InRange(Ui.Opacity(bar), 0, SeeThroughPanels.SeeThrough + 0.01f);

        game.PlaceInView(enemy.Entity, new Vector2(0.2f, 0.3f)).Wait(0.3f);
        Assert.Equal(1, Ui.Opacity(bar), 2);
    }

    [Fact]
    public void The_cargo_out_of_view_is_marked_at_the_edge_and_a_supply_box_by_what_it_holds()
    {
        using var game = Battles.On(CargoField).Wait(0.5f);
        var cargo = World.FindByTag(Tags.CollectObject)!;
        Assert.True(Battle.gameplayCamera.WorldToViewport(cargo.Position).X > 1);

        var marker = Assert.Single(World.FindAllByName("PickupArrow"), arrow => arrow.ActiveInHierarchy);
        // The cargo lies off the lower right corner; its arrow is there too, moved in clear of the buttons.
        var dial = Ui.ScreenRect(marker.Child("Dial")).Center;
        Assert.True(dial.X > Screen.Width * 0.6f && dial.Y < Screen.Height * 0.4f, $"{dial}");
        Assert.Same(Icons.ObjectiveCollect, marker.Child("Dial").Child("Sign").Get<Image>().Sprite);

        // A box with a medkit, landed out of view: its arrow shows the medkit, not a crate like the cargo's.
        SupplyGenerator.instance.CreateSupply(0, new Cell(2, 22).World);
        game.WaitUntil(() => ObjectsIndicator.instance.indicatorSupply.Count == 1 && ObjectsIndicator.instance.indicatorSupply[0].ActiveInHierarchy)
            .Tick(2);
        var box = World.FindAll<Supply>().Single();
        var sign = ObjectsIndicator.instance.indicatorSupply[0].Child("Dial").Child("Sign").Get<Image>().Sprite;
        Assert.Same(Icons.Supplies[(int)box.type], sign);
        Assert.NotSame(Icons.ObjectiveCollect, sign);

        // In view, the cargo needs no marker.
        game.PlacePlayer(22, 17).Wait(0.5f);
        Assert.DoesNotContain(World.FindAllByName("PickupArrow"), arrow => arrow.ActiveInHierarchy);
    }
}
