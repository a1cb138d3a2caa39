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

        var second = World.Spawn(FloatingTexts.Make(Color.White).At(2.3f, -1, 3.2f));
        game.Tick();
        var third = World.Spawn(FloatingTexts.Make(Color.White).At(2, -1, 3));
        game.Tick();

        Assert.True(first.Position.Y - second.Position.Y > 0.85f, $"{first.Position.Y} over {second.Position.Y}");
        Assert.True(second.Position.Y - third.Position.Y > 0.85f, $"{second.Position.Y} over {third.Position.Y}");
        Assert.True(first.Position.Y > firstHeight + 1.5f);
        Assert.InRange(elsewhere.Position.Y - elsewhereHeight, 0, 0.2f);
    }

    [Fact]
    public void The_same_words_again_over_one_place_take_the_place_of_the_last_while_numbers_each_stay()
    {
        using var game = TestGame.Empty();
        Entity Pop(string words, float x)
        {
            var text = World.Spawn(FloatingTexts.Make(Color.White).At(x, -1, 3));
            text.Get<FloatingText>().textMesh.Value = words;
            game.Tick(4);
            return text;
        }

        var blocked = new[] { Pop("BLOCKED", 2), Pop("BLOCKED", 2.2f), Pop("BLOCKED", 2) };
        var numbers = new[] { Pop("40", 2), Pop("40", 2) };
        var elsewhere = Pop("BLOCKED", 7);

        Assert.Equal([false, false, true], blocked.Select(words => words.IsAlive()));
        Assert.All(numbers, number => Assert.True(number.IsAlive()));
        Assert.True(elsewhere.IsAlive());
    }
}
