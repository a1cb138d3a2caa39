/*
 * Pins down the edge cases of small shared helpers: number and name formatting, rounding, cell
 * parsing, list printing, reused rows, list-backed maps and singletons. The pure helpers are
 * called directly with tables of cases. Those that need entities run in an empty test game, which
 * has to exist before anything is spawned. The nested classes at the end are the smallest
 * subclasses that make the abstract helpers usable.
 */
using Vantor.Core;
using First = Vantor.Localization.Extensions.Printables;
using Second = Vantor.ExtendedInput.Extensions.Printables;

namespace Sentrix.Tests.Foundation;

public class HelperTests
{
    /// <summary>
    /// The sign is no digit, so -123 gets no comma. int.MinValue is included because it has no
    /// positive counterpart in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(100000, "100,000")]
    [InlineData(-123, "-123")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void Only_digits_are_grouped(int number, string text) => Assert.Equal(text, Global.NumbersDivider2(number));

    /// <summary>
    /// Steps are fractions of one: 0.26 at 10 steps is 2.6, rounds to 3 and gives 0.3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1, 2f)]
    [InlineData(3.5f, 1, 4f)]
    [InlineData(-2.5f, 1, -2f)]
    [InlineData(0.26f, 10, 0.3f)]
    public void Halves_round_to_the_even_step(float value, int steps, float rounded) => Assert.Equal(rounded, Global.Round(value, steps));

    /// <summary>
    /// The ellipsis counts towards the limit: 21 characters become 17 and three dots, while a name
    /// of exactly 20 stays whole.
    /// </summary>
    [Theory]
    [InlineData("Commander Longname IV", "Commander Longnam...")]
    [InlineData("Commander Longname I", "Commander Longname I")]
    public void A_long_name_is_cut_to_the_limit_with_an_ellipsis(string name, string shown) => Assert.Equal(shown, Global.TextLimit(name, 20));

    [Theory]
    [InlineData(" 42 ", true, 42, true)]
    [InlineData("0", true, 0, false)]
    [InlineData("2.5", false, 0, true)]
    [InlineData("", false, 7, true)]
    public void A_cell_that_does_not_parse_is_zero_as_a_number_and_the_default_as_a_switch(string cell, bool parses, int number, bool on)
    {
        var row = new Dictionary<string, string> { ["cell"] = cell };

        // Tuple parts are evaluated from left to right, so read has been set by the call before it
        // is compared.
        Assert.Equal((parses, number), (row.TryGetValue("cell", out int read, 7), read));
        Assert.Equal((parses, on), (row.TryGetBoolIntValue("cell", out var flag, true), flag));
    }

    [Fact]
    public void The_two_printers_differ_only_in_trailing_space()
    {
        string?[] items = [null, "b "];

        Assert.Equal("{ null, b  }", First.PrintableExtensions.ToPrintableString(items));
        Assert.Equal("{ null, b }", Second.PrintableExtensions.ToPrintableString(items));
        Assert.Equal("{\n  1,\n  2\n}", Second.PrintableExtensions.ToPrintableString([1, 2], Second.PrintDir.Vertical));
    }

    /// <summary>
    /// The count is a position from the end and not an amount: 3 in "abc" takes out only the "a".
    /// Zero, or a place before the start, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", 1, "ab")]
    [InlineData("abc", 3, "bc")]
    [InlineData("abc", 4, "abc")]
    [InlineData("abc", 0, "abc")]
    [InlineData("", 1, "")]
    public void Removing_from_the_end_takes_one_character_or_none(string text, int count, string left) =>
        Assert.Equal(left, Second.PrintableExtensions.RemoveLast(new System.Text.StringBuilder(text), count).ToString());

    [Fact]
    public void Duplicates_come_grouped_in_the_order_of_first_sight()
    {
        // The 3 occurs once and drops out; the others keep all their occurrences.
        int[] numbers = [1, 2, 1, 3, 2];
        Assert.Equal([1, 1, 2, 2], numbers.Duplicates());
    }

    [Fact]
    public void Rows_are_made_once_and_then_reused()
    {
        using var game = TestGame.Empty();
        var list = World.Spawn(new Entity("List"));
        List<Overlay> rows = [];
        foreach (var count in new[] { 2, 3 })
        {
            // GetOrCreate moves the index on through the ref, which is what ends the loop. The
            // second round reuses two rows and makes one.
            var index = 0;
            while (index < count) rows.GetOrCreate(ref index, () => new Entity().With(new Overlay()), list);
        }

        Assert.Equal(3, rows.Count);
        Assert.Equal(list.Children, rows.Select(row => row.Entity));
    }

    [Fact]
    public void In_a_listed_map_the_first_pair_of_a_key_counts()
    {
        // Setting key 1 overwrites its first pair and leaves "c" standing behind it; key 3 is new
        // and goes to the end.
        var map = new Map([new(1, "a"), new(2, "b"), new(1, "c")]) { [1] = "z", [3] = "d" };
        Assert.Equal(["z", "b", "c", "d"], map.Values);
        // Only the first pair of a key is compared, and that now holds "z".
        Assert.False(map.Remove(KeyValuePair.Create(1, "c")));

        Assert.True(map.Remove(1));
        // With the first pair gone, the later one of the same key comes into view.
        Assert.Equal("c", map[1]);
        // Throws wants exactly this type, so a KeyNotFoundException would fail the test.
        Assert.Throws<ArgumentException>(() => map[9]);
    }

    [Fact]
    public void A_singleton_ousts_its_double_and_is_never_revived()
    {
        using var game = TestGame.Empty();
        var only = Lone.Instance!;
        var twin = World.Create<Lone>();
        // The double is gone after a tick; the first instance stays in place.
        game.Tick();
        Assert.False(twin.IsAlive());
        Assert.Same(only, Lone.Instance);

        only.Entity.DestroyNow();
        World.Create<Lone>();
        // Once the singleton has been destroyed, even a newly created one does not become the
        // instance.
        Assert.Null(Lone.Instance);
    }

    [Fact]
    public void A_template_singleton_is_made_again_after_it_has_gone()
    {
        using var game = TestGame.Empty();
        // No template is registered yet, so there is nothing to make the instance from.
        Assert.Throws<InvalidOperationException>(() => Overlay.Instance);

        Resources.RegisterTemplate(nameof(Overlay), () => new Entity("Copy").With(new Overlay()));
        var first = Overlay.Instance;
        // The entity built as "Copy" is renamed after its type.
        Assert.Equal(nameof(Overlay), first.Entity.Name);
        Assert.Same(first, Overlay.Instance);

        first.Entity.DestroyNow();
        Assert.NotSame(first, Overlay.Instance);
    }

    sealed class Lone : Singleton<Lone>;

    sealed class Overlay : PrefabSingleton<Overlay>;

    sealed class Pair(int key, string value) : SerializedKeyValuePair<int, string>(key, value)
    {
        public override int Key { get; set; }
        /// <summary>
        /// Initializers run before the base constructor, so this default does not wipe out the
        /// value that constructor passes in.
        /// </summary>
        public override string Value { get; set; } = "";
    }

    sealed class Map(List<Pair> pairs) : SerializedDictionary<Pair, int, string>
    {
        protected override List<Pair> KeyValuePairs => pairs;

        /// <summary>
        /// Appends without looking for the key.
        /// </summary>
        public override void Add(int key, string value) => pairs.Add(new Pair(key, value));
    }
}
