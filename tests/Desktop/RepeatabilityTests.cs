/*
 * Plays a long seeded battle with and without drawing and compares the text that Play builds from
 * its state. Another seed must give another text, which shows that the comparison can fail.
 */
using Sentrix.Desktop;

namespace Sentrix.Tests.Desktop;

public sealed class RepeatabilityTests
{
    const int Ticks = 10_000;

    [Fact]
    public void The_same_seed_and_input_give_the_same_battle_whether_or_not_it_is_drawn()
    {
        string undrawn = Play(seed: 5, draw: false);
        Assert.Equal(undrawn, Play(seed: 5, draw: true));
        Assert.NotEqual(undrawn, Play(seed: 6, draw: false));
    }

    /// <summary>Drives and fires by a fixed pattern, and gives the pose of every body, the save and the next draw.</summary>
    static string Play(int seed, bool draw)
    {
        using var game = TestGame.Start(Profile.MidCampaign with { Seed = seed, Window = (320, 180) }).StartBattle(8);
        // Seeded apart from the battle, so the keys fed are the same in every run, whatever the
        // battle's seed.
        var hands = new RandomSource(1);
        TankController tank = Gameplay.instance.player;
        tank.lifes = tank.maxLifes = 1e6f;
        List<string> states = [];
        for (int tick = 1; tick <= Ticks; tick++)
        {
            if (tick % 20 == 0) Input.FeedKey(hands.Pick([Key.W, Key.A, Key.S, Key.D, Key.Space]), hands.Chance(0.5f));
            game.Tick();
            if (draw && tick % 100 == 0) OffscreenRenderer.DrawFrame();
            // Ten samples over the run catch bodies that part ways and later vanish or meet again.
            if (tick % 1000 == 0) states.AddRange(World.FindAll<Collider>().Select(each => $"{each.Entity.Position} {each.Entity.Rotation}"));
        }

        return string.Join('\n', [.. states, Json.Write(game.Save), $"{tank.lifes} {Rng.Value}"]);
    }
}
