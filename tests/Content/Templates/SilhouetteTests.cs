using Sentrix.Content;
using Sentrix.Engine;
using Sentrix.TestHost;

namespace Sentrix.Tests.Templates;

public sealed class SilhouetteTests
{
    /// <summary>A solid part that did not show through would stand before the rest of its tank and show it through itself.</summary>
    [Fact]
    public void Every_solid_part_of_a_tank_shows_through_in_its_sides_colour_and_a_wreck_does_not()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        for (var model = 0; model < TankModels.PlayerModelCount; model++)
            AssertShowsThrough(PlayerTanks.Make(model).Child("Hull"), Silhouettes.Own);

        foreach (var kind in Enum.GetValues<EnemyAI.TankType>())
        {
            var enemy = EnemyTemplates.Of(kind)();
            var wreck = enemy.Get<EnemyAI>().destroyedFX;
            foreach (var part in enemy.Children.Where(child => child != wreck)) AssertShowsThrough(part, Silhouettes.Rival);

            Assert.All(Solids(wreck), solid => Assert.Equal(default, solid.ShowThrough));
        }

        Assert.True(Silhouettes.Own.B > Silhouettes.Own.R && Silhouettes.Rival.R > Silhouettes.Rival.B);

        // A fresh rack of rockets takes the outline of the tank that it is fitted to.
        var turret = World.Spawn(new Entity("Turret").With(new MeshRenderer(Primitives.Cube) { ShowThrough = Silhouettes.Rival }));
        AssertShowsThrough(World.Spawn(TankAbilities.RocketPack(), turret), Silhouettes.Rival);
    }

    /// <summary>
    /// The camera looks north: the player's tank stands behind sandbags, one enemy behind a brick wall, one behind a house and one
    /// under the crowns of a grove, marked as the one to kill first.
    /// </summary>
    const string Cover = """
        biome: tundra
        objectives: finish, target, collect
        enemy 1: standard
        enemy 2: standard
        enemy 3: standard, target
        map:
        ########################
        #......................#
        #......................#
        #...3..^...1....2......#
        #..TTT.===.%%%..HH.....#
        #..TTT..........HH.....#
        #*.....................#
        ########################
        """;

    [Fact]
    public void A_tank_shows_through_a_house_or_trees_but_not_over_low_cover_and_its_wreck_has_neither_outline_nor_mark()
    {
        using var game = Battles.On(Cover).Wait(1);
        var (player, mark) = (Gameplay.instance.player.Entity, Gameplay.instance.targetPointer);
        var marked = Gameplay.instance.enemys.Single(enemy => enemy.Entity == mark.Parent);
        var (behindBricks, behindHouse) = (Others()[0], Others()[1]);
        (Entity Tank, Cell Cell)[] posts =
            [(player, new(7, 3)), (behindBricks, new(12, 3)), (behindHouse, new(16, 3)), (marked.Entity, new(3, 3))];
        foreach (var (tank, cell) in posts)
        {
            (tank.Position, tank.Euler) = (cell.World with { Y = tank.Position.Y }, Vector3.Zero);
            Steering(tank, on: false);
        }

        game.Wait(0.5f);
        Assert.Equal([0, 0, 1, 1], posts.Select(post => Strength(post.Tank)));

        // What shows the outline shows it in every part, and the rest of the tank is drawn as ever.
        Assert.All(Outlined(behindHouse), part => Assert.Equal(1, part.ShowThroughStrength));
        Assert.All(Outlined(player), part => Assert.Equal(0, part.ShowThroughStrength));

        Assert.True(mark.Active);
        Steering(marked.Entity, on: true);
        marked.AddDamage(1e9f, EnemyAI.DamageType.TOP, true, false, []);
        game.Wait(0.5f);
        Assert.Equal(0, Strength(marked.Entity));
        Assert.False(mark.Active);

        List<Entity> Others() => [.. Gameplay.instance.enemys.Select(enemy => enemy.Entity).Where(enemy => enemy != mark.Parent)];
    }

    /// <summary>
    /// The camera looks north over a pine, a stone wall and a row of sandbags, each with open ground behind it where a tank is set
    /// down, from hard against the cover to clear of it.
    /// </summary>
    const string Skirts = """
        biome: tundra
        objectives: finish, target, collect
        enemy 1: standard
        enemy 2: standard, target
        map:
        ########################
        #......................#
        #......................#
        #......................#
        #......................#
        #...T......#.....===...#
        #......................#
        #..1.......^.......2...#
        #*.....................#
        ########################
        """;

    [Fact]
    public void The_players_own_tank_shows_through_a_pines_skirt_and_low_cover_before_it_turns_see_through_where_an_enemy_shows_neither()
    {
        using var game = Battles.On(Skirts).Wait(1.5f);
        var player = Gameplay.instance.player.Entity;
        var enemy = Gameplay.instance.enemys.First(one => one.Entity != Gameplay.instance.targetPointer.Parent).Entity;
        var aside = Gameplay.instance.enemys.Single(one => one.Entity == Gameplay.instance.targetPointer.Parent).Entity;
        Steering(aside, on: false);
        aside.Position = new Cell(2, 1).World with { Y = aside.Position.Y };

        // The camera stays where it is, so that each tank in turn sees the cover from the same eye.
        CameraFollow.instance.Enabled = false;
        var spare = new Cell(20, 1).World;
        var lowCover = player.FindInChildren<LowCoverStepsAside>()!;
        var seeThrough = new HashSet<string>();
        float Shown(Entity tank, Entity other, Vector3 spot)
        {
            (tank.Position, tank.Euler) = (spot with { Y = tank.Position.Y }, Vector3.Zero);
            (other.Position, other.Euler) = (spare with { Y = other.Position.Y }, Vector3.Zero);
            Steering(tank, on: false);
            Steering(other, on: false);
            game.Wait(0.5f);
            return Strength(tank);
        }

        (string Cover, Cell Cell)[] covers = [("pine", new(4, 5)), ("wall", new(11, 5)), ("sandbags", new(18, 5))];
        var pieces = covers.ToDictionary(cover => cover.Cover, cover => PieceAt(cover.Cell));
        var solid = pieces.Values.Select(piece => piece.Material).ToList();
        var seen = new Dictionary<string, List<(float Own, float Enemy)>>();
        foreach (var (cover, cell) in covers)
        {
            seen[cover] = [];
            for (var behind = 0.9f; behind <= 2.51f; behind += 0.2f)
            {
                var spot = cell.World + new Vector3(0, 0, behind);
                var own = Shown(player, enemy, spot);
                if (lowCover.StandingAside.Contains(pieces[cover]))
                {
                    seeThrough.Add(cover);
                    Assert.Equal(BlendMode.Alpha, pieces[cover].Material.Blend);
                    Assert.Equal(LowCoverStepsAside.SeenShare, pieces[cover].Material.Color.A, 2);
                }

                seen[cover].Add((own, Shown(enemy, player, spot)));
            }
        }

        // Wherever an enemy shows through, the player's tank does too, and it shows sooner under the pine.
        Assert.All(seen.Values.SelectMany(spots => spots), spot => Assert.True(spot.Own >= spot.Enemy));
        Assert.Contains(seen["pine"], spot => spot is { Own: 1, Enemy: 0 });

        // Low cover draws no outline on its top, which would set the tank inside it: before the player's tank it turns see-through,
        // and once the tank has moved on it is drawn whole, as it was. A pine stands as it is.
        Assert.All(seen["wall"].Concat(seen["sandbags"]), spot => Assert.Equal((0f, 0f), spot));
        Assert.Equal(["sandbags", "wall"], seeThrough.Order());
        Assert.All(seen.Values, spots => Assert.Equal((0f, 0f), spots[^1]));
        Assert.Empty(lowCover.StandingAside);
        Assert.Equal(solid, pieces.Values.Select(piece => piece.Material));
    }

    /// <summary>The drawing of the level's piece that stands on a cell.</summary>
    static MeshRenderer PieceAt(Cell cell) => World.FindAll<SceneObject>()
        .Where(piece => Vector3.Distance(piece.Entity.Position with { Y = 0 }, cell.World with { Y = 0 }) < 0.1f)
        .Select(piece => piece.Entity.Find<MeshRenderer>()!)
        .Single(renderer => renderer != null);

    [Fact]
    public void Smoke_and_fire_fade_over_the_players_own_tank_while_it_fights_and_its_wreck_burns_as_any()
    {
        using var game = Battles.On(Skirts).Wait(1.5f);
        var player = Gameplay.instance.player;

        Assert.True(Graphics.ParticlesClearOf is { } spot && Vector3.Distance(spot.Centre with { Y = 0 }, player.Entity.Position with { Y = 0 }) < 0.1f);
        player.AddDamage(player.lifes + player.armor + 1, EnemyAI.DamageType.FRONT, false, false, []);
        game.Wait(0.2f);
        Assert.Null(Graphics.ParticlesClearOf);
    }

    /// <summary>Holds a tank where it is put, turned north, with the turret it has.</summary>
    static void Steering(Entity tank, bool on)
    {
        Component?[] steering = [tank.Find<EnemyAI>(), tank.Find<EnemyAIMove>(), tank.Find<NavAgent>(), tank.Find<TankController>()];
        foreach (var part in steering)
        {
            if (part != null) part.Enabled = on;
        }
    }

    static float Strength(Entity tank) => tank.FindInChildren<OutlineWhenHidden>()!.Strength;

    static IEnumerable<MeshRenderer> Outlined(Entity tank) =>
        tank.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(part => part.ShowThrough.A > 0);

    static IEnumerable<MeshRenderer> Solids(Entity entity) =>
        entity.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(mesh => mesh.Material.Blend == BlendMode.Opaque);

    static void AssertShowsThrough(Entity entity, Color color) =>
        Assert.All(Solids(entity), solid => Assert.True(solid.ShowThrough == color, $"{solid.Entity.Path} does not show through."));
}
