/*
 * Pins down when a change to the save reaches the store, and what the stored JSON looks like. The
 * timing tests change the silver through Change, which also requests a save, then let time pass or
 * disturb the game. They compare the live record, game.Save, with StoredSilver, which parses the
 * store afresh, so a difference between the two means that nothing has been written yet.
 */
namespace Sentrix.Tests.Foundation;

public class SavingTests
{
    static int StoredSilver => Json.Read<PrefsContainer>(Prefs.GetString(PrefsManager.SaveName)).cash;

    [Fact]
    public void A_change_survives_closing_a_second_later_and_a_kill_twelve_seconds_later()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Change(game, 111).Wait(1).CloseAndReopen();
        Assert.Equal(111, game.Save.cash);

        // A kill has to rely on the delayed write, due ten seconds after the request, hence the
        // wait of 12. The session is 3 after one start and two reopenings.
        Change(game, 222).Wait(12).Kill().Reopen();
        Assert.Equal(222, game.Save.cash);
        Assert.Equal(3, game.Save.session);
    }

    [Fact]
    public void A_burst_of_requests_is_written_ten_seconds_after_the_last()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 1 });
        Change(game, 2).Wait(5);
        Change(game, 3).Wait(4);
        // Each request starts the ten seconds again. The requests come at 0, 5 and 9 seconds, so
        // at 18.9 the store still holds 1, and at 20.1 it holds 4.
        Change(game, 4).Wait(9.9f);
        Assert.Equal(1, StoredSilver);

        game.Wait(1.2f);
        Assert.Equal(4, StoredSilver);
    }

    [Fact]
    public void While_time_stands_still_only_losing_the_focus_writes()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 1, Edit = save => save.progress = 42 });
        // With time stopped the delay cannot run out, however long the wait.
        Time.Scale = 0;
        Change(game, 2).Wait(15);
        Assert.Equal(1, StoredSilver);

        game.SetFocus(false);
        Assert.Equal(2, StoredSilver);
        Assert.Equal("42", Prefs.GetString(PrefsManager.ProgressPrefsKey));
    }

    [Fact]
    public void Nothing_is_written_until_the_mission_stops_being_played()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartBattle(1);
        Change(game, 12345).Wait(12);
        Assert.True(Gameplay.instance.IsPlaying());
        Assert.NotEqual(12345, StoredSilver);

        // The request is long overdue by now, so it is written soon after the state changes.
        Gameplay.instance.currentGameState = Gameplay.GameState.GameOver;
        game.Wait(1.1f);
        Assert.Equal(game.Save.cash, StoredSilver);
    }

    [Fact]
    public void Erasing_is_not_undone_by_the_closing_window()
    {
        using var game = TestGame.Start(Profile.MidCampaign);
        PrefsManager.instance.DeleteDrivePrefs();
        Assert.True(App.QuitRequested);

        game.CloseAndReopen();
        Assert.Equal(1, game.Save.highestStage);
    }

    [Fact]
    public void The_stored_form_keeps_its_members_and_their_values()
    {
        var save = new PrefsContainer { SubscriptionExpBoost = 50 };
        save.itemsList.Add(new LootboxItem { id = 3, ItemModType = LootboxItem.ModType.Camo, Mod = [0.1f] });
        var text = Json.Write(save);

        Assert.Equal(149, Json.Parse(text).Count());
        Assert.Contains("\"shootJoyRange\":196.0", text);
        Assert.Contains("\"specialOfferPopupTime\":\"01/01/0001 00:00:00\"", text);
        Assert.Contains("\"lootboxTimer\":[null,null]", text);
        Assert.Contains("\"subscriptionExpBoost\":50.0", text);

        var read = Json.Read<PrefsContainer>(text);
        // The boost is set and stored as a percentage but read back as a fraction: 50 is stored as
        // 50.0 and read as 0.5, and writing it again still gives 50.0.
        Assert.Equal(0.5f, read.SubscriptionExpBoost);
        Assert.Equal(text, Json.Write(read));
    }

    [Fact]
    public void A_save_from_another_version_loads_with_fresh_values_for_what_it_lacks()
    {
        // Covers a member the record does not know, a list stored as null, and members left out,
        // such as crewMissionsId, which gets its seven fresh entries.
        const string text = """{"cash":7,"tutorial":12,"currentTank":0,"hovercraft":true,"itemsList":null}""";
        using var game = TestGame.Start(Profile.Newcomer with { BeforeBoot = () => Prefs.SetString(PrefsManager.SaveName, text) });

        Assert.Equal(SaveCondition.Intact, PrefsManager.instance.Condition);
        Assert.Equal(7, game.Save.cash);
        Assert.Equal(7, game.Save.crewMissionsId.Length);
        Assert.Empty(game.Save.itemsList);
    }

    static TestGame Change(TestGame game, int silver)
    {
        game.Save.cash = silver;
        PrefsManager.instance.SavePrefs();
        return game;
    }
}
