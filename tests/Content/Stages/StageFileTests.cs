/*
 * Checks the way of a stage from text to game: the parser reads it, the review looks for what
 * makes it unplayable, and the sheet takes its row. Most tests start from a sound fixture, swap
 * one piece of its text for a mistake, and compare the message, which must name the file, the line
 * and the mend. Text that cannot be read throws an exception that still carries the stage as far
 * as it was read, so the review can go on with the other lines. Further tests look at a campaign
 * as a whole, and at file names.
 */
namespace Sentrix.Content.Tests;

public sealed class StageFileTests
{
    /// <summary>A small walled stage that other stage tests build on.</summary>
    internal const string Fort = """
        title: Fort
        biome: winter
        objectives: time 90, target, collect
        enemy 1: double_mortar, facing north, area 2, target
        area 2: 8,1..11,4
        map:
        #############
        #......#....#
        #.v...!+..1.#
        #......+....#
        #...s..#..*.#
        #############
        """;

    [Fact]
    public void A_stage_file_fills_its_row_of_the_sheet_and_leaves_the_rest_alone()
    {
        var stage = StageParser.Parse(2, Fort);
        // The sheet knows only the id and the reward at first; the stage's other columns have to
        // be added by the rewrite.
        var sheet = StageSheet.Rewrite("stages\t\nid\tmission_reward\n1\t10\n2\t20\n#EOF\t", [stage]);
        var lines = sheet.Split('\n').Select(line => line.Split('\t')).ToArray();
        var row = lines[1].Zip(lines[3]).ToDictionary();

        // The untouched fort must pass the review, or the tests that put one mistake into it would
        // prove nothing.
        NoProblems.In(StageReview.Problems(stage));
        // New columns widen the other lines as well, down to the end mark, so that the sheet stays
        // a rectangle.
        Assert.All(lines, line => Assert.Equal(lines[0].Length, line.Length));
        // The reward of 20 was in the sheet before and must survive. The start 'v' stands at 2,2.
        Assert.Equal(("20", "1", "2;2;2"), (row["mission_reward"], row["bio"], row["player_position_rotation"]));
        // The first objective is the main one; the next two go to the bonus columns.
        Assert.Equal(("kill_all_in_time", "90"), (row["mission_objective"], row["mission_parameter"]));
        // The bonus objectives keep their order in the file: target gives "1", and collect gives
        // the cell of the '*', 10,4.
        Assert.Equal(("1", "10;4"), (row["bonus_mission_parameter1"], row["bonus_mission_parameter2"]));
        // An enemy is written as type, x, y, rotation and area. The double mortar is type 6 at
        // 10,2, facing north (0), in area 2; the standard tank, placed by its letter alone, gets 0
        // for both rotation and area.
        Assert.Equal(("6;10;2;0;2", "1;4;4;0;0"), (row["enemy1_type_position_rotation"], row["enemy2_type_position_rotation"]));
        // The barrel '!' at 6,2 sets off both '+' cells, though only 7,2 touches it: 7,3 is
        // reached through 7,2.
        Assert.Equal([new(7, 2), new(7, 3)], stage.BarrelLinks[new Cell(6, 2)]);
    }

    [Theory]
    [InlineData("winter", "jungle", "line 2: \"jungle\" is none of")]
    [InlineData("time 90", "time", "line 3: \"time\" takes one number")]
    [InlineData("..s..", "..?..", "line 11: '?' at 4,4 means nothing: use a tile, start or enemy letter from the map's tables")]
    [InlineData("..s..", "..3..", "line 11: '3' at 4,4 means nothing: describe it in the header, as \"enemy 3: standard\"")]
    [InlineData("double_mortar,", "doble_mortar,", "\"doble_mortar\" is none of standard, double, triple, bounce, mortar, double_mortar,")]
    [InlineData("..s..", "..>..", "a second start")]
    [InlineData("map:", "", "must end with")]
    [InlineData("area 2: 8,1..11,4", "area 2: 8,1..11,4\nbiome: desert", "line 6: \"biome\" is given a second time, after line 2: keep one")]
    [InlineData("area 2: 8,1..11,4", "area 2: 8,1..11,4\nobjectives: collect", "line 6: \"objectives\" is given a second time, after line 3")]
    [InlineData("area 2: 8,1..11,4", "area 2: 8,1..11,4\nenemy 1: mortar", "line 6: \"enemy 1\" is given a second time, after line 4")]
    [InlineData("enemy 1:", "enemy s: target\nenemy s: target\nenemy 1:", "line 5: \"enemy s\" is given a second time, after line 4")]
    public void A_file_that_cannot_be_read_says_where(string part, string mistake, string message) =>
        Assert.Contains(message, Assert.Throws<StageFileException>(() => StageParser.Parse(2, Fort.Replace(part, mistake))).Message);

    /// <summary>
    /// Every mistake of a file is told in one go, with the review's problems on the other lines; what follows from a mistake on its own
    /// line (the objectives that could not be read, the enemy whose style could not be) is not told a second time.
    /// </summary>
    [Fact]
    public void A_file_with_several_mistakes_tells_them_all_at_once()
    {
        // "x" is the crate's letter, which no enemy kind can ever take, so the enemy header stays wrong whatever kinds are added.
        var broken = Fort.Replace("winter", "jungle").Replace("time 90, target", "time ninety, target").Replace("..s..", "..?..")
            .Replace("double_mortar,", "doble_mortar,").Replace("area 2: 8,1..11,4", "area 2: 8,1..11,4\nweather: rain\nenemy x: mortar")
            .Replace("#.v", "..v");
        // The exception holds the mistakes, the stage as far as it could be read, and the lines
        // that the mistakes are on.
        var unread = Assert.Throws<StageFileException>(() => StageParser.Parse(2, broken));
        string[] told = [.. unread.Mistakes, .. StageReview.ProblemsElsewhere(unread.Stage!, unread.Lines)];
        string[] expected =
        [
            "002.txt, line 2: \"jungle\" is none of tundra, winter, desert: write one of them",
            "002.txt, line 3: \"ninety\" is not a whole number",
            "002.txt, line 4: \"doble_mortar\" is none of standard,",
            "002.txt, line 6: \"weather\" is no header of a stage file: use title, biome, objectives, enemy N, area N",
            "002.txt, line 7: \"x\" is neither a digit nor a kind's letter: write a digit",
            "002.txt, line 13: '?' at 4,4 means nothing: use a tile",
            "002.txt, line 11: the map is open to the outside at 0,2: close it",
        ];

        // A problem with the expected start is replaced by that start, and any other is kept
        // whole. The comparison then checks number and order, and a failure shows the full text of
        // what did not fit.
        Assert.Equal(expected, told.Select((problem, at) => at < expected.Length && problem.StartsWith(expected[at], StringComparison.Ordinal)
            ? expected[at]
            : problem));
    }

    const string Hold = """
        title: Hold
        biome: winter
        objectives: survive 60, collect
        waves every 6: standard 60, double 40
        map:
        #########
        #.......#
        #.v..S..#
        #.......#
        #...*...#
        #########
        """;

    /// <summary>A line that cannot be read is told once: nothing that would follow from what it was meant to say is told after it.</summary>
    [Theory]
    [InlineData("Fort", "target, collect", "targte, collect", "002.txt, line 3: \"targte\" is none of")]
    [InlineData("Fort", "facing north", "facing norht", "002.txt, line 4: \"norht\" is none of")]
    [InlineData("Hold", "standard 60", "dubble 60", "002.txt, line 4: \"dubble\" is none of")]
    [InlineData("Fort", "area 2, target", "area 11, target", "002.txt, line 4: areas are numbered 1 to 10, not \"11\": give it a free number")]
    [InlineData("Fort", "area 2: 8,1", "area 12: 8,1", "002.txt, line 5: areas are numbered 1 to 10, not \"12\": give it a free number")]
    public void A_dropped_line_brings_no_follow_on_problems(string fixture, string part, string mistake, string message)
    {
        var text = (fixture == "Fort" ? Fort : Hold).Replace(part, mistake);
        // The fixture itself must be without problems, so that whatever is told below comes from
        // the mistake.
        NoProblems.In(StageReview.Problems(StageParser.Parse(2, fixture == "Fort" ? Fort : Hold)));
        var unread = Assert.Throws<StageFileException>(() => StageParser.Parse(2, text));
        // Both sources are joined, since a follow-on problem could come from the parser or from
        // the review.
        string[] told = [.. unread.Mistakes, .. StageReview.ProblemsElsewhere(unread.Stage!, unread.Lines)];

        // The pattern asks for exactly one problem; none at all fails too, and the message lists
        // whatever was told.
        if (told is not [var only] || !only.StartsWith(message, StringComparison.Ordinal))
            Assert.Fail($"expected only a problem starting {message}, but got:\n{string.Join("\n", told)}");
    }

    /// <summary>
    /// Replace changes each match: "+" to "#" walls up both 7,2 and 7,3, which closes column 7 and
    /// shields the enemy. "#......+" matches row 3 alone, and the gap left at 7,2 opens only onto
    /// the barrel's cell, which the review does not count as a way through. The area from 1,1 to
    /// 11,4 takes in the wall of column 7.
    /// </summary>
    [Theory]
    [InlineData("#...s", "....s", "open to the outside at 0,4")]
    [InlineData("!+", ".+", "no barrel sets off")]
    [InlineData("#......+", "#......#", "cannot drive to 10,4")]
    [InlineData("+", "#", "enemy at 10,2 cannot be hit")]
    [InlineData("8,1..11,4", "1,1..3,3", "does not stand in its area")]
    [InlineData("8,1..11,4", "1,1..11,4", "cannot drive all over its area")]
    [InlineData("*", ".", "collect objective")]
    [InlineData("time 90, target", "target, time 90", "first objective")]
    public void The_review_finds_what_would_make_a_stage_unplayable(string part, string mistake, string problem) =>
        Assert.Contains(StageReview.Problems(StageParser.Parse(2, Fort.Replace(part, mistake))), found => found.Contains(problem));

    /// <summary>
    /// The review must name the cause and hold back its consequences, or one wall would bring a
    /// list of problems that no separate mend can solve.
    /// </summary>
    [Fact]
    public void A_boxed_in_start_is_told_alone()
    {
        // The start in a strip one cell wide: the collect and the enemy are out of reach only because of it.
        var boxed = Fort.Replace("#......#", "#.#....#").Replace("#.v...!+", "#v#...!+").Replace("#......+", "#.#....+")
            .Replace("#...s..#", "#.#.s..#");

        // The replacements wall up column 2 in rows 1 to 4 and move the start to 1,2, which leaves
        // it the cells 1,1 to 1,4.
        var told = StageReview.Problems(StageParser.Parse(2, boxed)).ToArray();

        // The cell named is the start itself, the one place to mend.
        Assert.Contains(told, found => found.Contains("cannot drive to 1,2", StringComparison.Ordinal));
        Assert.DoesNotContain(told, found => found.Contains("cannot be hit", StringComparison.Ordinal)
            || found.Contains("cannot drive to 10,4", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty part means the fort unchanged, with the number alone at fault; it is handled apart
    /// because Replace throws on an empty search text. The proposed area "9,1..11,3" is the enemy's
    /// cell 10,2 with one cell more on each side. In the case with the crate at 6,1, the message
    /// must still name the wall at 7,1, as the crate is not what parts the area.
    /// </summary>
    [Theory]
    [InlineData(2, "#...s", "....s", "002.txt, line 11: the map is open to the outside at 0,4: close it")]
    [InlineData(2, "time 90, target", "target, time 90", "002.txt, line 3: the first objective must be")]
    [InlineData(2, "..*.", "....", "002.txt, line 3: the collect objective needs a '*' on the map: put one there, or take collect away")]
    [InlineData(2, "time 90, target, collect", "time 90, target, no_hit", "002.txt, line 11: the '*' at 10,4 needs the collect objective: add " +
        "collect to the objectives, or take the '*' away")]
    [InlineData(2, "time 90, target", "time 90, no_hit", "002.txt, line 3: an enemy is marked target, but the objectives have no target: " +
        "add target to them, or take the mark away")]
    [InlineData(2, ", target\narea", "\narea", "002.txt, line 3: the target objective needs an enemy marked target: mark one")]
    [InlineData(122, "", "", "122.txt, line 1: no stage has the number 122. The campaign is 001 to 120")]
    [InlineData(2, ", collect", "", "002.txt, line 3: a campaign stage has three different objectives, the main one and two bonus ones")]
    [InlineData(2, "area 2:", "enemy 2: laser\narea 2:", "002.txt, line 5: no '2' on the map is this enemy: put one on the map")]
    [InlineData(2, "8,1..11,4", "8,1..11,4 50,50..60,60", "002.txt, line 5: the area 2 at 50,50..60,60 lies off the map, which spans 0,0..12,5")]
    [InlineData(2, "8,1..11,4", "4,1..11,4", "002.txt, line 5: the enemy at 10,2 cannot drive all over its area 2: the wall at 7,1")]
    [InlineData(2, "8,1..11,4\nmap:\n#############\n#......#", "4,1..11,4\nmap:\n#############\n#.....x#", "002.txt, line 5: the " +
        "enemy at 10,2 cannot drive all over its area 2: the wall at 7,1")]
    [InlineData(2, "area 2: 8,1..11,4", "area 3: 8,1..11,4", "002.txt, line 9: the enemy at 10,2 keeps to area 2, which no line gives: " +
        "add one round it, as \"area 2: 9,1..11,3\"")]
    [InlineData(121, "", "", "121.txt, line 6: the tutorial's lessons are built round marks that it lacks: add \"mark wall: X,Y\", \"mark barrel: X,Y\", " +
        "\"mark route: X,Y X,Y\"")]
    public void A_problem_names_its_line_and_the_mend(int number, string part, string mistake, string problem) =>
        Assert.Contains(StageReview.Problems(StageParser.Parse(number, part == "" ? Fort : Fort.Replace(part, mistake))),
            found => found.StartsWith(problem, StringComparison.Ordinal));

    /// <summary>A letter that a crate or another kind already has would place that: the kind is then sent to a header alone.</summary>
    [Theory]
    [InlineData('n', "002.txt, line 7: no campaign stage has an enemy of the kind DoubleMortar: put its letter 'n' on this map or " +
        "another, or a line such as \"enemy 1: double_mortar\"")]
    [InlineData('x', "002.txt, line 7: no campaign stage has an enemy of the kind DoubleMortar: put a line such as " +
        "\"enemy 1: double_mortar\" in a stage's header")]
    [InlineData('m', "002.txt, line 7: no campaign stage has an enemy of the kind DoubleMortar: put a line such as " +
        "\"enemy 1: double_mortar\" in a stage's header")]
    [InlineData('n', "002.txt, line 3: no campaign stage has the objective NO_SHOOT: add no_shoot to the objectives of this stage")]
    public void What_no_stage_of_the_campaign_has_is_sent_to_a_line_of_its_last_stage(char twinsLetter, string problem)
    {
        // With the only double mortar turned into a mortar, neither stage of this small campaign
        // has that kind.
        var withoutTwins = Fort.Replace("double_mortar", "mortar");
        // Copies the list of kinds in its order and gives the double mortar the letter under test:
        // 'n' is free, while 'x' belongs to the crate and 'm' to another kind.
        List<EnemyKind> kinds = [.. EnemyKinds.All.Select(kind =>
            kind.Type == EnemyAI.TankType.DoubleMortar ? new EnemyKind { Type = kind.Type, Letter = twinsLetter } : kind)];
        Assert.Contains(CampaignReview.Problems([StageParser.Parse(1, withoutTwins), StageParser.Parse(2, withoutTwins)], kinds),
            found => found.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_mirrored_turned_or_shifted_map_counts_as_the_same_layout()
    {
        // Splitting at both line end characters and dropping empty pieces gives clean rows
        // whichever line ends the source has.
        var rows = Fort.Split("map:")[1].Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        // The header describes enemy 1 because the map has a '1', which cannot be read without it.
        StageFile Redrawn(int number, IEnumerable<string> map) =>
            StageParser.Parse(number, $"enemy 1: mortar\nmap:\n{string.Join('\n', map)}");

        // Stage 2 is mirrored left to right, and stage 3 has rows and columns swapped, which is a
        // quarter turn with a mirroring. Stage 5 is moved by one empty row and three columns. The
        // shipped stage 4 is a different layout and must pair with none of them.
        StageFile[] stages =
        [
            Redrawn(1, rows),
            Redrawn(2, rows.Select(row => string.Concat(row.Reverse()))),
            Redrawn(3, Enumerable.Range(0, rows[0].Length).Select(x => string.Concat(rows.Select(row => row[x])))),
            Redrawn(5, ["", .. rows.Select(row => "   " + row)]),
            StageFiles.Get(4),
        ];

        // Four equal layouts make six pairs, each told once with the earlier stage first.
        Assert.Equal([(1, 2), (1, 3), (1, 5), (2, 3), (2, 5), (3, 5)], CampaignReview.Twins(stages).Select(pair => (pair.First.Number, pair.Second.Number)));
    }

    /// <summary>
    /// Runs the checks across stages on the shipped campaign; the review of each stage by itself is
    /// a separate test below.
    /// </summary>
    [Fact]
    public void The_campaign_is_whole_and_never_repeats_a_layout() => NoProblems.In(CampaignReview.Problems([.. StageFiles.Campaign]));

    /// <summary>
    /// A chapter has 40 stages, so 115 stars mean five survival stages: 35 * 3 + 5 * 2. With the
    /// fort in place of stage 17 there are four, and 36 * 3 + 4 * 2 = 116.
    /// </summary>
    [Fact]
    public void A_chapter_that_offers_a_star_more_than_the_others_is_told()
    {
        // Stage 17 is a survival stage of the first chapter, with two objectives; the fort has three.
        var campaign = StageFiles.Campaign.Select(stage => stage.Number == 17 ? StageParser.Parse(17, Fort) : stage).ToList();

        // The swapped stage may bring other problems too, so only those of the chapters are
        // compared.
        var told = CampaignReview.Problems(campaign).Where(problem => problem.StartsWith("chapter", StringComparison.Ordinal));
        // The part before the first colon says what is wrong; the advice after it is checked
        // below.
        Assert.Equal(
            [
                "chapter 1 offers 116 stars, not a multiple of 5",
                "chapter 2 offers 115 stars and chapter 1 116",
                "chapter 3 offers 115 stars and chapter 1 116",
            ],
            told.Select(problem => problem.Split(':')[0]));
        Assert.Contains("Its stages are src/Content/Resources/Stages/001.txt to 040.txt; a survival stage offers two stars and any " +
            "other three, and its survival stages are ", told.First());
        // One more survival stage takes a star away and brings 116 back to 115.
        Assert.Contains(": make 1 of its other stages survival stages", told.First());
        // Stage 17 no longer is a survival stage, so it must not be listed as one.
        Assert.DoesNotContain("017.txt", told.First());
        // Chapters 2 and 3 are measured against chapter 1, so they must not be changed before it
        // is mended.
        Assert.EndsWith("Mend chapter 1 first, as told above", told.Last());
    }

    /// <summary>A river with its bridge at the east end, and an area over both banks.</summary>
    const string River = """
        title: River
        biome: tundra
        objectives: finish, no_hit, collect
        enemy 1: standard, area 1
        area 1: 1,1..12,3 1,5..10,8
        map:
        ##############
        #............#
        #..1.........#
        #............#
        #~~~~~~~~~~__#
        #............#
        #............#
        #..........*.#
        #..^.........#
        ##############
        """;

    /// <summary>Water parts an area as a wall does, whether or not an enemy keeps to it yet; the bridge joins it only inside it.</summary>
    [Theory]
    [InlineData("1,1..12,3 1,5..10,8", "standard, area 1", "the enemy at 3,2 cannot drive all over its area 1: the area's own outline")]
    [InlineData("1,1..10,4 1,5..12,8", "standard, area 1", "the enemy at 3,2 cannot drive all over its area 1: the water at 1,4")]
    [InlineData("1,1..10,4 1,5..12,8", "standard", "area 1 is not one open piece from 1,1: the water at 1,4")]
    [InlineData("1,1..12,8", "standard, area 1", null)]
    public void An_area_split_by_water_is_told(string rectangles, string enemy, string? problem)
    {
        // The water fills 1,4 to 10,4 and the bridge 11,4 to 12,4. Rectangles that skip row 4
        // leave a gap in the area's outline; those that take in 1,4 to 10,4 but not the bridge are
        // parted by water; 1,1..12,8 contains the bridge and is whole. Without an enemy in it, the
        // area itself is the subject of the message.
        var told = StageReview.Problems(StageParser.Parse(57, River.Replace("1,1..12,3 1,5..10,8", rectangles)
            .Replace("standard, area 1", enemy))).ToList();
        // No expected problem means that the stage must pass the whole review, not just the check
        // of its area.
        if (problem is null)
            NoProblems.In(told);
        else
            Assert.Contains(told, found => found.StartsWith("057.txt, line 5: " + problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_survival_stage_without_its_waves_line_is_told_where_the_line_goes()
    {
        // The line is cut out together with its line end, so that no empty line stays behind in
        // the header.
        var told = StageReview.Problems(StageParser.Parse(2, Hold.Replace("waves every 6: standard 60, double 40\n", "")));

        Assert.Equal(["002.txt, line 3: a survival stage needs a waves line, and this one has none: add it under the objectives line, " +
            "above \"map:\", as \"waves every 6: standard 60, suicider 40\""], told);
    }

    /// <summary>
    /// Goes by the numbers of the stage files, and shows the problems of the whole set in one
    /// failure.
    /// </summary>
    [Fact]
    public void Every_shipped_stage_passes_its_review() =>
        NoProblems.In(StageFiles.Numbers.Select(StageFiles.Get).SelectMany(StageReview.Problems));

    /// <summary>The game finds a stage by its three-digit name alone, so any other name would be a stage that nothing plays.</summary>
    [Theory]
    [InlineData("005.txt", 5)]
    [InlineData("121.txt", 121)]
    [InlineData("1001.txt", 1001)]
    [InlineData("5.txt", null)]
    [InlineData("0005.txt", null)]
    [InlineData("000.txt", null)]
    [InlineData("+05.txt", null)]
    [InlineData("stage5.txt", null)]
    public void A_stage_file_is_named_by_its_number_in_three_digits(string name, int? number) =>
        Assert.Equal(number, StageFiles.NumberOf(name));

    /// <summary>A name in the right form whose number is no stage's is told as out of range, not as misnamed.</summary>
    [Theory]
    [InlineData("57.txt", "57.txt, line 1: a stage file is named by its number in three digits or more, as 007.txt or 1001.txt: " +
        "rename it to 057.txt")]
    [InlineData("stage5.txt", "stage5.txt, line 1: a stage file is named by its number in three digits or more, as 007.txt or " +
        "1001.txt: rename it")]
    [InlineData("000.txt", "000.txt, line 1: no stage has the number 0. The campaign is 001 to 120")]
    public void A_misnamed_stage_file_is_told_what_to_be_called(string name, string message) =>
        Assert.StartsWith(message, StageFiles.Misnamed(name), StringComparison.Ordinal);
}
