/*
 * Checks the Novice, a simulated beginner who plays only by what the screen shows, and its
 * NoviceEyes, which pass on each view after a reaction time. Play runs a novice against the living
 * enemies of the current battle for a number of seconds, and the tests then look at the tank and
 * the enemies. One test works the eyes directly, tick by tick, and the last one fights whole
 * stages with an idle novice.
 */
using ModType = Sentrix.LootboxItem.ModType;

namespace Sentrix.Tests.Campaign;

public class NoviceTests
{
    /// <summary>One enemy in view, and one far off to the east beyond a wall with a gap.</summary>
    const string Map = """
        ##############################################
        #.........................#..................#
        #..^.....s................#.................s#
        #.........................#..................#
        #............................................#
        ##############################################
        """;

    /// <summary>Only the far enemy, round the wall.</summary>
    const string FarMap = """
        ##############################################
        #.........................#..................#
        #..^......................#.................s#
        #.........................#..................#
        #............................................#
        ##############################################
        """;

    static Gameplay Battle => Gameplay.instance;

    /// <summary>
    /// Handed on as a function and evaluated at each call, so enemies that have died drop out while
    /// the battle goes on.
    /// </summary>
    static IEnumerable<Entity> Enemies() => Battle.enemys.Where(enemy => enemy.isAlive).Select(enemy => enemy.Entity);

    /// <summary>
    /// Lets a new novice act until the time is up, then releases its controls. Without an objective
    /// it is told of none. A second call starts with a novice that remembers nothing of the first,
    /// while the battle goes on from where it stood.
    /// </summary>
    static Novice Play(TestGame game, float seconds, Func<Vector3?>? objective = null)
    {
        var novice = new Novice(Enemies, objective ?? (() => null), 1);
        game.TryWaitUntil(() =>
        {
            novice.Act();
            // Never true, so the wait lasts for its full time and serves as the loop that drives
            // the novice.
            return false;
        }, seconds);
        novice.LetGo();
        return novice;
    }

    [Fact]
    public void It_sees_what_the_screen_showed_a_reaction_time_ago_and_the_far_enemy_by_its_marker()
    {
        using var game = new FiringRange(Map).Start();
        var eyes = new NoviceEyes(Enemies);
        var (near, far) = (Battle.enemys[0].Entity, Battle.enemys[1].Entity);
        var seen = new List<Glimpse?>();
        for (var tick = 0; tick < Time.TicksPerSecond; tick++)
        {
            // Looks before the tick, so entry n of the list is what the eyes knew after n ticks.
            eyes.Look(Battle.player);
            seen.Add(eyes.Seen);
            game.Tick();
        }

        var firstSeen = seen.FindIndex(glimpse => glimpse is not null);
        // Seen is null until the first view is a reaction time old. One tick of leeway either way
        // allows for rounding.
        Assert.InRange(firstSeen, NoviceEyes.ReactionSeconds * Time.TicksPerSecond - 1, NoviceEyes.ReactionSeconds * Time.TicksPerSecond + 1);
        var sightings = seen[^1]!.Sightings.ToDictionary(sighting => sighting.Foe, sighting => sighting.OnScreen);
        Assert.Equal(new Dictionary<Entity, bool> { [near] = true, [far] = false }, sightings);

        // A marker tells the way to the far enemy, and not how far it is: the sighting lies at the edge of the screen.
        var (tank, marked) = (seen[^1]!.Tank, seen[^1]!.Sightings.Single(sighting => sighting.Foe == far).Place);
        Assert.True(NoviceEyes.IsOnScreen(marked));
        // The marked place is at least 5 from the tank and falls at least 10 short of the enemy's
        // true distance.
        Assert.InRange(Vector3.Distance(tank, marked), 5, Vector3.Distance(tank, far.Position) - 10);
        // Two directions of length 1 have a dot product of 1 only when they agree, so the marker
        // points straight at the enemy over the ground.
        Assert.Equal(1, Vector3.Dot((marked - tank).Flat().Normalized(), (far.Position - tank).Flat().Normalized()), 0.001f);

        // What has just happened is not yet known.
        Battle.player.Entity.Position = far.Position - Vector3.UnitX * 3;
        game.Tick();
        eyes.Look(Battle.player);
        // The tank now stands beside the far enemy, but the view on offer still dates from before
        // the jump, so the near enemy counts as on screen.
        Assert.True(eyes.Seen!.Sightings.Single(sighting => sighting.Foe == near).OnScreen);
    }

    [Fact]
    public void It_drives_round_the_wall_to_an_enemy_that_only_a_marker_shows_and_fires_once_it_is_in_view()
    {
        using var game = new FiringRange(FarMap).Start();
        var enemy = Battle.enemys[0];
        var full = enemy.lifes;
        var before = Vector3.Distance(Battle.player.Entity.Position, enemy.Entity.Position);
        Play(game, 6);
        // Six seconds are enough to come at least 10 closer, but not yet to do damage.
        Assert.InRange(Vector3.Distance(Battle.player.Entity.Position, enemy.Entity.Position), 0, before - 10);
        Assert.Equal(full, enemy.lifes);

        Play(game, 15);
        Assert.True(enemy.lifes < full);
    }

    [Fact]
    public void It_raises_the_shield_only_once_its_life_bar_is_below_half()
    {
        using var game = new FiringRange(Map) { Items = [(ModType.Shield, [5, 2, 3, 0, 0, 0, 0, 0])] }.Start();
        var tank = Battle.player;
        Play(game, 3);
        Assert.False(tank.tankShield.shieldActive);

        tank.lifes = tank.maxLifes * 0.4f;
        // Setting lifes directly does not move the bar, and the bar is what the novice goes by, so
        // it has to be told as well.
        LifeBar.instance.UpdateLife(tank.lifes);
        Play(game, 1);
        Assert.True(tank.tankShield.shieldActive);
    }

    // A finish stage, whose enemies come for the player, and a defence.
    [Theory]
    [InlineData(4)]
    [InlineData(13)]
    public void A_newcomer_who_touches_nothing_wins_no_stage(int stage) =>
        Assert.False(new NoviceSortie(stage) { Idle = true }.Fight().Won);
}
