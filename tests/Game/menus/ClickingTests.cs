namespace Sentrix.Tests.Menus;

public sealed class ClickingTests
{
    static MenuController Menu => MenuController.instance;

    /// <summary>A misspelt target fails with the names on the screen that come nearest it and the test's line, so that the slip shows.</summary>
    [Theory]
    [InlineData("Popup/Rigth", "Popup/Right")]
    [InlineData("Popop/Right", "Popup/Right")]
    [InlineData("popup/right", "Popup/Right")]
    [InlineData("Rigth", "Right")]
    public void A_click_on_a_name_that_is_not_on_the_screen_offers_the_nearest_that_are(string misspelt, string meant)
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Menu.NoCashPopup(Menu.Back, Menu.GoToShopFromPopup, Menu.CashVideo, Menu.PremiumExchange, isPremium: false, purchase: false);

        var failure = Assert.Throws<GameFailure>(() => game.Click(misspelt));
        Assert.StartsWith($"\"{misspelt}\" is not on the screen in \"Menu\"; the nearest names on it: \"{meant}\"", failure.Message);
        Assert.Matches(@" \(asked for at tests/Game/menus/ClickingTests\.cs, line \d+\)$", failure.Message);
    }

    /// <summary>A click on a button under an open popup names what lies over it and says to close that first.</summary>
    [Fact]
    public void A_click_under_an_open_popup_names_the_popup_and_how_to_close_it()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Menu.NoCashPopup(Menu.Back, Menu.GoToShopFromPopup, Menu.CashVideo, Menu.PremiumExchange, isPremium: false, purchase: false);

        var failure = Assert.Throws<GameFailure>(() => game.Click("BottomBar/Upgrades"));
        Assert.Matches(@"^A click on \S*BottomBar/Upgrades lands on \S+, which lies over it: close that first, by its own button or " +
            @"with game\.Press\(Key\.Escape\)", failure.Message);
    }
}
