/*
 * Damages the preference file in many ways and checks that Prefs recovers what it can and reports
 * what it changed. WriteBoth leaves two generations on disk, the newer values in the store and the
 * older ones in its backup. A test then alters the bytes, puts them back through Restart and reads
 * the values along with Prefs.Repair and Prefs.DamagedCopy. Since the two generations differ in
 * every value, each read shows which file it came from.
 */
using System.Security.Cryptography;
using System.Text;

namespace Sentrix.Engine.Tests;

public sealed class StoreDamageTests : IDisposable
{
    /// <summary>
    /// Must have the same keys as Newer and a different value for each; the damage test looks every
    /// key up in both.
    /// </summary>
    static readonly Dictionary<string, object> Older = new()
    {
        ["count"] = 1,
        ["name"] = "first",
        ["volume"] = 0.5f,
        ["save"] = """{"cash":279000,"playerExp":41000,"missionDone":[true,true,false]}""",
    };

    static readonly Dictionary<string, object> Newer = new()
    {
        ["count"] = 2,
        ["name"] = "second",
        ["volume"] = 0.75f,
        ["save"] = """{"cash":279498,"playerExp":41250,"missionDone":[true,true,true]}""",
    };

    readonly string folder = Directory.CreateTempSubdirectory("sentrix-").FullName;

    public StoreDamageTests() => Runtime.Start(new RuntimeOptions { DataFolder = folder });

    string StorePath => Path.Combine(folder, Prefs.FileName);
    /// <summary>
    /// Holds the store as it was one write earlier.
    /// </summary>
    string BackupPath => StorePath + ".bak";

    public void Dispose()
    {
        Runtime.Stop();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_store_written_before_entries_had_checksums_loads_unchanged_and_gains_them_at_its_next_write()
    {
        // As the game wrote it until now: one object of plain values, indented.
        File.WriteAllText(StorePath, """
            {
              "LastSaveProgress": "41",
              "Lang": "es",
              "count": 7,
              "volume": 0.25,
              "sentrixPrefsV2": "{\"cash\":279498,\"highestStage\":50}"
            }
            """);
        Restart();

        Assert.Null(Prefs.Repair);
        Assert.Null(Prefs.DamagedCopy);
        Assert.Equal(("41", "es"), (Prefs.GetString("LastSaveProgress"), Prefs.GetString("Lang")));
        Assert.Equal((7, 0.25f), (Prefs.GetInt("count"), Prefs.GetFloat("volume")));
        Assert.Equal("{\"cash\":279498,\"highestStage\":50}", Prefs.GetString("sentrixPrefsV2"));

        Prefs.SetInt("count", 8);
        Prefs.Flush();
        // There is no wait after the flush, so this also relies on a restart seeing a write that
        // was only just asked for.
        Restart();
        Assert.Equal((8, "es"), (Prefs.GetInt("count"), Prefs.GetString("Lang")));
        Assert.Contains("\"#store\"", File.ReadAllText(StorePath));
        Assert.Null(Prefs.Repair);
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("cut")]
    [InlineData("garble")]
    public void Wherever_the_file_is_damaged_each_value_reads_as_last_written_or_as_one_write_before_and_any_difference_is_reported(
        string damage)
    {
        byte[] older = WriteBoth(), newer = File.ReadAllBytes(StorePath);
        // The fixed seed makes a failure repeat at the same position with the same bytes.
        var random = new Random(24);
        var silent = new List<string>();
        // Tries every byte position. A cut at 0 leaves an empty file, and garbling overwrites six
        // bytes, or fewer near the end.
        for (int at = 0; at < newer.Length; at++)
        {
            byte[] damaged = [.. newer];
            if (damage == "flip") damaged[at] ^= (byte)(1 << random.Next(8));
            else if (damage == "cut") damaged = damaged[..at];
            else random.NextBytes(damaged.AsSpan(at, Math.Min(6, damaged.Length - at)));

            // The backup is put back whole each round, because the repair of the round before may
            // have written to the folder.
            Restart(damaged, older);
            foreach ((string key, object value) in Newer)
            {
                object? read = Read(key, value);
                // The first case is a value that was never written. The second is the older value
                // returned without its key among the restored ones; comparing with true makes a
                // missing Repair count as unreported too. Problems are gathered so that one run
                // lists them all.
                if (!read!.Equals(value) && !read.Equals(Older[key])) silent.Add($"{damage} at {at}: \"{key}\" reads {read}");
                else if (!read.Equals(value) && Prefs.Repair?.Restored.Contains(key) != true) silent.Add($"{damage} at {at}: \"{key}\" unreported");
            }
        }

        Assert.Empty(silent);
    }

    [Fact]
    public void A_damaged_entry_is_taken_from_the_older_file_the_rest_stays_new_and_the_damaged_file_is_kept()
    {
        byte[] older = WriteBoth(), newer = File.ReadAllBytes(StorePath);
        // Offset 2 from the opening quote is the letter a, and flipping bit 4 turns it into e. The
        // key on disk becomes "neme", so "name" is missing from the store and has to come from the
        // backup.
        byte[] damaged = Flip(newer, "\"name\"", 2);
        Restart(damaged, older);

        Assert.Equal(("first", 2, Newer["save"]), (Prefs.GetString("name"), Prefs.GetInt("count"), Prefs.GetString("save")));
        Assert.Equal(["name"], Prefs.Repair!.Restored);
        Assert.Empty(Prefs.Repair.Lost);
        Assert.Equal(damaged, File.ReadAllBytes(Prefs.DamagedCopy!));

        // The mended store is already on the disk, and the older file is still the one that was found.
        Prefs.WaitForWrites();
        // An ordinary write moves the previous store into the backup. Had the repair done so, the
        // damaged file would have replaced the only whole copy of the older values.
        Assert.Equal(older, File.ReadAllBytes(BackupPath));
        Restart();
        Assert.Null(Prefs.Repair);
        Assert.Equal("first", Prefs.GetString("name"));
    }

    [Fact]
    public void What_no_file_holds_whole_is_reported_lost_and_a_damaged_older_file_is_kept_before_it_is_replaced()
    {
        byte[] older = WriteBoth(), newer = File.ReadAllBytes(StorePath);
        // The key with its quotes takes seven characters, so offset 16 leaves it readable and
        // strikes what is stored after it. The same damage in both files leaves no whole copy of
        // count.
        byte[] damagedOlder = Flip(older, "\"count\"", 16);
        Restart(Flip(newer, "\"count\"", 16), damagedOlder);

        Assert.Equal(["count"], Prefs.Repair!.Lost);
        // A lost number reads as 0, while its undamaged neighbours keep their newer values.
        Assert.Equal((0, "second"), (Prefs.GetInt("count"), Prefs.GetString("name")));
        string keptOlder = Assert.Single(Directory.GetFiles(folder, Prefs.FileName + ".bak.damaged-*"));
        Assert.Equal(damagedOlder, File.ReadAllBytes(keptOlder));
    }

    [Fact]
    public void A_missing_file_is_rebuilt_from_the_older_one_and_reported()
    {
        byte[] older = WriteBoth();
        File.Delete(StorePath);
        Restart();

        // Both sides are sorted, so the order in which keys are reported does not matter.
        Assert.Equal(Older.Keys.Order(), Prefs.Repair!.Restored.Order());
        Assert.Equal(("first", 0.5f), (Prefs.GetString("name"), Prefs.GetFloat("volume")));
        Assert.NotNull(Prefs.Repair.CopyWritten);
        Assert.Equal(older, File.ReadAllBytes(BackupPath));
    }

    [Fact]
    public void Every_copy_of_a_value_that_is_whole_can_be_asked_for_newest_first()
    {
        byte[] older = WriteBoth();
        Restart(Flip(File.ReadAllBytes(StorePath), "\"save\"", 30), older);

        StoredCopy copy = Assert.Single(Prefs.CopiesOf("save"));
        // The newer copy is damaged and left out, yet the older one keeps its age of 1 rather than
        // moving up to the front.
        Assert.Equal((Older["save"], 1), (copy.Value, copy.Age));
        Assert.Equal([Newer["name"], Older["name"]], Prefs.CopiesOf("name").Select(each => each.Value));
    }

    [Fact]
    public void A_first_line_that_holds_a_number_where_its_count_and_date_belong_is_taken_as_damage()
    {
        byte[] older = WriteBoth();
        // The first four bytes of the hash, as eight hex digits, taken over the key, a zero
        // character and the new content. The line thus carries a sum made for it, and what is
        // wrong is the kind of its content.
        string sum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("#store\0i4")).AsSpan(0, 4));
        string text = Encoding.UTF8.GetString(File.ReadAllBytes(StorePath));
        string header = text.Split('\n')[1];
        Restart(Encoding.UTF8.GetBytes(text.Replace(header, $"  \"#store\": [4, \"{sum}\"],")), older);

        Assert.NotNull(Prefs.DamagedCopy);
        // Damage to this line alone must not cost the entries, which still read as the newer
        // values.
        Assert.Equal(("second", 2), (Prefs.GetString("name"), Prefs.GetInt("count")));
    }

    /// <summary>Writes the older values and then the newer ones, so that the older file holds the first.</summary>
    byte[] WriteBoth()
    {
        foreach (Dictionary<string, object> values in new[] { Older, Newer })
        {
            foreach ((string key, object value) in values)
            {
                if (value is int whole) Prefs.SetInt(key, whole);
                else if (value is float real) Prefs.SetFloat(key, real);
                else Prefs.SetString(key, (string)value);
            }

            Prefs.Flush();
            // Without this wait the two flushes might not become two separate writes, and the
            // backup would not be sure to hold the first set.
            Prefs.WaitForWrites();
        }

        return File.ReadAllBytes(BackupPath);
    }

    /// <summary>
    /// Picks the getter by the type of the expected value, because Equals on boxed values is true
    /// only when the types match as well.
    /// </summary>
    static object? Read(string key, object like) => like switch
    {
        int => Prefs.GetInt(key),
        float => Prefs.GetFloat(key),
        _ => Prefs.GetString(key),
    };

    /// <summary>The bytes with one bit flipped, some characters after the start of a text.</summary>
    static byte[] Flip(byte[] file, string near, int offset)
    {
        byte[] damaged = [.. file];
        // The position is counted in characters but used as a byte index, so the text before it
        // must be plain ASCII, and the text looked for must occur in the file.
        damaged[Encoding.UTF8.GetString(file).IndexOf(near, StringComparison.Ordinal) + offset] ^= 4;
        return damaged;
    }

    void Restart(byte[] store, byte[] backup)
    {
        // Stopped before the files are replaced, so the running store is not at work on them.
        // Copies kept from earlier rounds are deleted, so that any found afterwards belong to this
        // start.
        Runtime.Stop();
        foreach (string kept in Directory.GetFiles(folder, "*.damaged-*")) File.Delete(kept);
        File.WriteAllBytes(StorePath, store);
        File.WriteAllBytes(BackupPath, backup);
        Restart();
    }

    void Restart() => Runtime.Start(new RuntimeOptions { DataFolder = folder });
}
