/*
 * Checks sign-in, player names, cloud saves and the social login through the game's local
 * services. Many tests close the game and reopen it on the same data folder, which carries the
 * local store and the cloud copies from one session to the next. The cloud tests start from
 * WithCloud, set progress and stage through Advance, and move or delete files only while the game
 * is closed.
 */
using Game;
using Sentrix.Facebook;

namespace Sentrix.Tests.OutsideServices;

public sealed class AccountTests
{
    /// <summary>
    /// The flag is set from the scene-loaded event because BeforeBoot runs ahead of the game's own
    /// objects. It is set again at each scene load, so a value that a test sets by hand lasts only
    /// until the next one.
    /// </summary>
    static Profile WithCloud => Profile.AfterTutorial with { BeforeBoot = () => Scenes.Loaded += _ => PrefsManager.instance.snapshotEnabled = true };

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Start_up_retries_the_sign_in_once_and_loads_the_save_either_way(int refusals, bool signedIn)
    {
        // Refusals is the number of sign-ins that fail. One is made up for by the retry; two use
        // up both attempts, and the name falls back to "Player". Stage 4 has to be loaded in all
        // three cases.
        using var game = TestGame.Start(Profile.AfterTutorial with { BeforeBoot = () => Services.Account = new LocalGameServices { Refusals = refusals } });
        Assert.Equal((signedIn, signedIn, 4), (GameServices.IsPlayerAuthenticated(), GameServices.CanAutoAuth, game.Save.highestStage));
        Assert.Equal(signedIn ? LocalGameServices.ProfileName : "Player", GameServices.GetPlayerName());
    }

    [Fact]
    public void A_new_profile_gets_a_drawn_name_that_it_keeps_and_a_set_name_goes_before_it()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        string drawn = GameServices.GetPlayerName();
        Assert.Matches("^Tanker[0-9]{4}$", drawn);
        Assert.NotEqual(Environment.UserName, drawn);

        game.CloseAndReopen().Wait(1);
        Assert.Equal(drawn, GameServices.GetPlayerName());
        PlatformSettings.Set("profile_name", "Ada");
        Assert.Equal("Ada", LocalGameServices.ProfileName);
    }

    [Fact]
    public void The_profile_signs_in_first_and_signing_out_there_lasts_over_a_restart()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // Signing out first makes ShowAchievements sign in again before it can offer the sign-out
        // button that is clicked next.
        GameServices.LogOut();
        GameServices.ShowAchievements();
        game.Click("Account/SignOut").Wait(2).CloseAndReopen();
        Assert.False(GameServices.IsPlayerAuthenticated());
    }

    [Fact]
    public void A_profile_left_open_when_a_game_ends_does_not_hide_the_settings_of_the_next()
    {
        // Leaving this block ends the first game with its profile still on screen.
        using (var first = TestGame.Start(Profile.AfterTutorial))
        {
            GameServices.ShowAchievements();
            first.Wait(1);
        }

        using var next = TestGame.Start(Profile.AfterTutorial);
        next.Click("Settings").Wait(0.5f).Click("SettingsScreen/Close");
    }

    [Fact]
    public void Progress_comes_back_from_the_cloud_after_the_local_store_is_lost()
    {
        using var game = TestGame.Start(WithCloud);
        Advance(game, progress: 5, stage: 9).Close();
        // The trailing wildcard also removes files that sit beside the store under a longer name.
        // With these gone, stage 9 can only come from the cloud copy.
        foreach (string file in Directory.GetFiles(game.DataFolder, Prefs.FileName + "*")) File.Delete(file);

        Assert.Equal(9, game.Reopen().Save.highestStage);
    }

    [Fact]
    public void A_local_save_that_is_further_on_beats_the_cloud()
    {
        using var game = TestGame.Start(WithCloud);
        Advance(game, progress: 5, stage: 9).CloseAndReopen();
        // From here on progress goes to the local store alone, so the cloud stays at progress 5
        // and stage 9 while the local save moves on to 6 and 11. On reopening, 6 beats 5.
        PrefsManager.instance.snapshotEnabled = false;

        Assert.Equal(11, Advance(game, progress: 6, stage: 11).CloseAndReopen().Save.highestStage);
    }

    [Theory]
    [InlineData(5, 9)]
    [InlineData(6, 20)]
    public void Of_two_conflicting_cloud_copies_the_other_wins_only_when_it_is_further_on(int otherProgress, int expectedStage)
    {
        using var game = TestGame.Start(WithCloud);
        string cloud = Path.Combine(game.DataFolder, "cloud");
        string copy = Path.Combine(game.DataFolder, "copy");
        Advance(game, otherProgress, stage: 20).Close();
        // Moving the first copy out of the folder lets the second session write a cloud file of
        // its own; putting it back under another name creates the conflict. Single also requires
        // that closing left exactly one file. With progress 5 against 5 the game's own copy and
        // stage 9 stay; with 6 against 5 the other copy and stage 20 win.
        File.Move(Directory.GetFiles(cloud).Single(), copy);
        Advance(game.Reopen(), progress: 5, stage: 9).Close();
        File.Move(copy, Path.Combine(cloud, "from the laptop.save"));

        Assert.Equal(expectedStage, game.Reopen().Save.highestStage);
    }

    [Fact]
    public void A_save_right_after_a_delete_is_kept_and_a_busy_handler_refuses()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        ISnapshotHandler cloud = GameServices.snapshots;
        List<Snapshot> loaded = [];
        cloud.SnapshotLoadFinishedEvent += loaded.Add;
        // The game's own handler is taken off so that it does not treat the test slot as the
        // player's save.
        cloud.SnapshotLoadFinishedEvent -= PrefsManager.instance.SnapshotLoadFinished;

        Assert.True(cloud.LoadSnapshot("slot"));
        game.Wait(0.2f);
        Assert.True(cloud.DeleteSnapshot("slot") && cloud.SaveSnapshot(new Snapshot { name = "slot", data = "new", progress = TimeSpan.Zero }));
        // The save queued just before is still under way, so this load is refused and adds nothing
        // to the list. That leaves two results: the error for the missing slot and then the new
        // data.
        Assert.False(cloud.LoadSnapshot("slot"));
        game.Wait(0.2f);
        cloud.LoadSnapshot("slot");
        game.Wait(0.2f);
        Assert.Equal([("Error opening: Snapshot slot doesnt exist", ""), ("", "new")], loaded.Select(each => (each.error, each.data)));
    }

    [Fact]
    public void The_social_login_is_confirmed_and_brings_a_picture()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        FacebookManager social = FacebookManager.Instance!;
        int changes = 0;
        FacebookManager.LoginChangedEvent += () => changes++;
        social.Login();
        game.WaitUntil(() => social.GetUserProfilePicture() is not null);
        social.Logout();
        // Login and logout raise the event once each, which makes 2, and logging out drops the
        // picture.
        Assert.Equal((2, null), (changes, social.GetUserProfilePicture()));
    }

    /// <summary>
    /// Changes only the save in memory. Callers have to close the game afterwards, which is when it
    /// gets stored.
    /// </summary>
    static TestGame Advance(TestGame game, int progress, int stage)
    {
        (game.Save.progress, game.Save.highestStage) = (progress, stage);
        return game;
    }
}
