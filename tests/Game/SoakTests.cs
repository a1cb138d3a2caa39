/*
 * Plays the whole game under a monkey driver for several seeds, and once with the writing of
 * preferences obstructed.
 */
namespace Sentrix.Tests.Soak;

public sealed class SoakTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_monkey_breaks_nothing(int seed)
    {
        using var monkey = new Monkey(Monkey.ProfileFor(seed));
        monkey.Play(minutes: 5);
        Assert.True(monkey.Errors.Count == 0, string.Join('\n', monkey.Errors));
    }

    [Fact]
    public void A_folder_that_takes_no_writes_gives_a_message_and_play_goes_on()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Prefs.WaitForWrites();
        // A directory under the name with ".new" keeps a file from being created there, so the
        // next save of preferences fails. Earlier writes are waited for first, so that none is
        // still using that name.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, Prefs.FileName + ".new"));
        ShopController.instance.CreditBalance(1000, false);
        game.WaitInRealTime(() => game.Sees("DiskTrouble/Notice")).Click("DiskTrouble/Close").StartBattle(4);

        obstacle.Delete();
        Assert.True(game.CloseAndReopen().Save.cash >= 1000);
    }
}
