/*
 * Damages single bits of the stored save on disk and checks what the next start restores and tells
 * the player. LivedIn leaves a closed game whose newest save holds Silver and whose .bak file
 * holds one silver less, so the cash found afterwards shows which copy was used. Damage then flips
 * a bit in chosen entries, and the game is reopened without awaiting start-up, because it stops at
 * a message until StartupContinue is clicked. Only after that click and loaderDone can the save be
 * judged.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Sentrix.Tests.Foundation;

public class DamagedSaveTests
{
    const string SaveName = PrefsManager.SaveName;
    const int Silver = 279_498;

    [Fact]
    public void A_flipped_bit_in_the_save_key_keeps_the_player_where_they_were_and_tells_them()
    {
        using var game = LivedIn(out _);
        Damage(game, Prefs.FileName, $"\"{SaveName}\"", 9);

        game.Reopen(awaitStartUp: false).Wait(1);
        Assert.True(game.SeesText("Your progress was restored from the copy saved on"));
        game.Click("StartupContinue").WaitUntil(() => Global.loaderDone);
        // The full Silver shows that the newest save came back, from the good copy in the same
        // file and not from the .bak.
        Assert.Equal((50, Silver), (game.Save.highestStage, game.Save.cash));

        // Told once: the mended store is on the disk.
        game.CloseAndReopen();
        Assert.Equal(SaveCondition.Intact, PrefsManager.instance.Condition);
        Assert.Equal(Silver, game.Save.cash);
    }

    [Fact]
    public void A_save_damaged_with_its_last_good_copy_comes_back_from_the_older_file_which_no_later_save_loses()
    {
        using var game = LivedIn(out byte[] older);
        Damage(game, Prefs.FileName, $"\"{SaveName}\"", 60);
        // With both entries of the main file damaged, only the .bak is left to restore from, hence
        // one silver less below.
        Damage(game, Prefs.FileName, $"\"{SaveName}{SaveRecovery.GoodCopySuffix}\"", 60);

        game.Reopen(awaitStartUp: false).Wait(1);
        Assert.True(game.SeesText("Your progress was restored from the copy saved on"));
        game.Click("StartupContinue").WaitUntil(() => Global.loaderDone);
        Assert.Equal((50, Silver - 1), (game.Save.highestStage, game.Save.cash));
        // The damaged file is set aside under a new name and not overwritten.
        Assert.Single(Directory.GetFiles(game.DataFolder, Prefs.FileName + ".damaged-*"));

        // Saves made afterwards hold the restored player, and so does the copy that each of them replaces.
        for (int save = 0; save < 3; save++) game.Wait(12).SetFocus(false).SetFocus(true);
        // The next line reads the file straight from the disk, so pending writes have to be
        // finished first.
        Prefs.WaitForWrites();
        Assert.Equal(Silver - 1, ReadCash(File.ReadAllText(Path.Combine(game.DataFolder, Prefs.FileName + ".bak"))));
        game.CloseAndReopen();
        Assert.Equal((SaveCondition.Intact, Silver - 1), (PrefsManager.instance.Condition, game.Save.cash));
    }

    [Fact]
    public void A_single_flipped_bit_anywhere_in_the_save_never_changes_a_value_silently()
    {
        using var game = LivedIn(out _);
        byte[] whole = File.ReadAllBytes(Path.Combine(game.DataFolder, Prefs.FileName));
        string text = Encoding.UTF8.GetString(whole);
        // The flips stay within the one line that holds the save entry, from its opening quote to
        // the line break.
        int start = text.IndexOf($"\"{SaveName}\"", StringComparison.Ordinal), length = text.IndexOf('\n', start) - start;
        // The fixed seed repeats the same 25 flips on each run, so a failure can be reproduced.
        var random = new Random(25);
        var silent = new List<string>();
        for (int flip = 0; flip < 25; flip++)
        {
            // Each round starts from the undamaged bytes, so flips do not pile up.
            byte[] damaged = [.. whole];
            int at = start + random.Next(length);
            damaged[at] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(Path.Combine(game.DataFolder, Prefs.FileName), damaged);

            game.Reopen(awaitStartUp: false).Wait(1);
            // The message may or may not appear, depending on what the flip hit, so the click is
            // conditional.
            if (game.CanClick("StartupContinue")) game.Click("StartupContinue");
            game.WaitUntil(() => Global.loaderDone);
            var found = (game.Save.highestStage, game.Save.cash, game.Save.playerExp, game.Save.missionDone.Count(done => done));
            // A mismatch is collected, not asserted at once, so one run reports all the bytes that
            // slipped through. Falling back to the older file would count as a mismatch too, by
            // its one silver.
            if (found != (50, Silver, 41_250, 147)) silent.Add($"byte {at}: {found}");
            game.Kill();
        }

        Assert.Empty(silent);
    }

    [Fact]
    public void A_save_taken_from_an_undated_copy_is_told_of_even_when_other_values_came_back_with_it()
    {
        using var game = LivedIn(out byte[] older);

        // The older file as builds before checksums wrote it, which says nothing of when it was written.
        JObject plain = StoreFile.Read(Encoding.UTF8.GetString(older));
        File.WriteAllText(Path.Combine(game.DataFolder, Prefs.FileName + ".bak"), plain.ToString());
        // Any entry that does not begin with the save's name will do; this passes over both the
        // save and its good copy.
        string other = plain.Properties().Select(entry => entry.Name).First(key => !key.StartsWith(SaveName, StringComparison.Ordinal));
        Damage(game, Prefs.FileName, $"\"{SaveName}\"", 60);
        Damage(game, Prefs.FileName, $"\"{SaveName}{SaveRecovery.GoodCopySuffix}\"", 60);
        Damage(game, Prefs.FileName, $"\"{other}\"", 1);

        game.Reopen(awaitStartUp: false).Wait(1);
        // Without a date the message cannot name the day of the copy, so another wording is
        // expected, together with the note on other values.
        Assert.True(game.SeesText("the game goes on from the last good copy"));
        Assert.True(game.SeesText("other saved values"));
        game.Click("StartupContinue").WaitUntil(() => Global.loaderDone);
        Assert.Equal((50, Silver - 1), (game.Save.highestStage, game.Save.cash));
    }

    [Fact]
    public void With_no_copy_left_whole_the_game_starts_afresh_says_so_and_keeps_every_damaged_file()
    {
        using var game = LivedIn(out _);
        // Two entries in each of two files: all four copies of the save are damaged.
        foreach (string file in new[] { Prefs.FileName, Prefs.FileName + ".bak" })
        {
            Damage(game, file, $"\"{SaveName}\"", 60);
            Damage(game, file, $"\"{SaveName}{SaveRecovery.GoodCopySuffix}\"", 60);
        }

        game.Reopen(awaitStartUp: false).Wait(1);
        Assert.True(game.SeesText("starts afresh"));
        game.Click("StartupContinue").WaitUntil(() => Global.loaderDone);
        // The pattern also matches the .bak, so the two files found are the damaged main file and
        // its damaged .bak.
        Assert.Equal(2, Directory.GetFiles(game.DataFolder, Prefs.FileName + "*.damaged-*").Length);
    }

    /// <summary>A player at stage 50 with plenty of silver, whose last two saves differ by one silver.</summary>
    static TestGame LivedIn(out byte[] older)
    {
        var game = TestGame.Start(Profile.MidCampaign with
        {
            Silver = Silver - 1,
            Edit = save =>
            {
                save.playerExp = 41_250;
                for (int mission = 0; mission < 147; mission++) save.missionDone[mission] = true;
            },
        });
        // Puts the state with Silver - 1 on the disk, so the quick save below pushes it into the
        // .bak.
        game.CloseAndReopen();
        game.Save.cash = Silver;
        PrefsManager.instance.QuickSavePrefs();
        Prefs.WaitForWrites();
        // Ended with Kill once the writes are done; a further save here would put Silver into the
        // .bak as well and make the two copies indistinguishable.
        game.Kill();
        older = File.ReadAllBytes(Path.Combine(game.DataFolder, Prefs.FileName + ".bak"));
        // Guards the premise of the tests: if the .bak did not hold the older save, their results
        // would mean nothing.
        Assert.Equal(Silver - 1, ReadCash(Encoding.UTF8.GetString(older)));
        return game;
    }

    /// <summary>Flips one bit some characters after the start of an entry.</summary>
    static void Damage(TestGame game, string file, string entry, int offset)
    {
        string path = Path.Combine(game.DataFolder, file);
        byte[] bytes = File.ReadAllBytes(path);
        // The offset counts from the entry's opening quote, and the lowest bit of that byte is
        // flipped. The place is found in characters but used in bytes, so the text before it must
        // be single-byte.
        bytes[Encoding.UTF8.GetString(bytes).IndexOf(entry, StringComparison.Ordinal) + offset] ^= 1;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The save is JSON text held as a string inside the store, so it is parsed twice: first the
    /// store, then the entry.
    /// </summary>
    static int ReadCash(string store) => Json.Read<PrefsContainer>((string)StoreFile.Read(store)[SaveName]!).cash;
}
