/*
 * Spawns floating texts in an empty game and reads their heights and lifetimes after counted
 * ticks. Different texts near one place must stack with the newest lowest, while repeated words
 * share one spot and repeated numbers do not. Each test also keeps a text some units away, which
 * the stacking must not push.
 */
using Sentrix.Content;
using Sentrix.Engine;
using Sentrix.TestHost;

namespace Sentrix.Tests.Templates;

public sealed class FloatingTextTests
{
    [Fact]
    public void Quick_hits_on_one_tank_stack_their_numbers_and_leave_others_alone()
    {
        using var game = TestGame.Empty();
        var first = World.Spawn(FloatingTexts.Make(Color.White).At(2, -1, 3));
        var elsewhere = World.Spawn(FloatingTexts.Make(Color.White).At(6, -1, 3));
        game.Tick(3);
        var (firstHeight, elsewhereHeight) = (first.Position.Y, elsewhere.Position.Y);

        // It lies 0.3 and 0.2 off the first, so texts that are merely close must stack too.
        var second = World.Spawn(FloatingTexts.Make(Color.White).At(2.3f, -1, 3.2f));
        game.Tick();
        var third = World.Spawn(FloatingTexts.Make(Color.White).At(2, -1, 3));
        game.Tick();

        Assert.True(first.Position.Y - second.Position.Y > 0.85f, $"{first.Position.Y} over {second.Position.Y}");
        Assert.True(second.Position.Y - third.Position.Y > 0.85f, $"{second.Position.Y} over {third.Position.Y}");
        // Two newer lines of over 0.85 each push the first up, while the distant text may only
        // drift.
        Assert.True(first.Position.Y > firstHeight + 1.5f);
        Assert.InRange(elsewhere.Position.Y - elsewhereHeight, 0, 0.2f);
    }

    [Fact]
    public void The_same_words_again_over_one_place_are_drawn_over_the_last_which_keeps_its_time_while_numbers_each_take_a_line()
    {
        using var game = TestGame.Empty();
        // The words are set before any tick runs, and each call ages the earlier texts by four
        // ticks.
        Entity Pop(string words, float x)
        {
            var text = World.Spawn(FloatingTexts.Make(Color.White).At(x, -1, 3));
            text.Get<FloatingText>().textMesh.Value = words;
            game.Tick(4);
            return text;
        }

        var blocked = new[] { Pop("BLOCKED", 2), Pop("BLOCKED", 2.2f), Pop("BLOCKED", 2) };
        var elsewhere = Pop("BLOCKED", 7);
        var numbers = new[] { Pop("40", 2), Pop("40", 2) };
        game.Tick();

        // The three blocks lie as one word, lifted together above the numbers, which each keep a line of their own.
        Assert.All(blocked, words => Assert.Equal(blocked[^1].Position, words.Position));
        Assert.True(numbers[0].Position.Y - numbers[1].Position.Y > 0.85f, $"{numbers[0].Position.Y} over {numbers[1].Position.Y}");
        Assert.True(blocked[^1].Position.Y - numbers[0].Position.Y > 0.85f, $"{blocked[^1].Position.Y} over {numbers[0].Position.Y}");
        Assert.InRange(elsewhere.Position.X, 6.9f, 7.1f);

        // Each copy lives its whole time, the first too, though two newer ones were drawn over it.
        var life = blocked[0].Get<FloatingText>().timeLife;
        // The first copy has lived 25 ticks: six calls of Pop at four each, then one more.
        var lived = 25f / Time.TicksPerSecond;
        game.Wait(life - lived - 0.05f);
        Assert.All(blocked, words => Assert.True(words.IsAlive()));
        // This takes the first copy from 0.05 s before its end to 0.05 s past it; the second is
        // four ticks younger and must still live.
        game.Wait(0.1f);
        Assert.Equal([false, true, true], blocked.Select(words => words.IsAlive()));
    }
}
