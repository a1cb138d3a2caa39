/*
 * Checks the reading of sheet text, from splitting it into rows up to turning single cells into
 * numbers. The samples use "|" for the tab: Parse swaps it and hands the text to TSVData, and Cell
 * wraps one value in a sheet with the single column "a" so that a typed reader can be tried on it.
 */
using Vantor.GoogleDriveAccess;

namespace Sentrix.Tests.Balance;

public class SheetTextTests
{
    static TSVData Parse(string text, int headerLine = 1) => TSVData.GetDataFromTSVText(text.Replace('|', '\t'), headerLine);

    static SheetRow Cell(string text) => new Sheet("test", Parse("a\n" + text))[0];

    /// <summary>
    /// Only a line feed, with or without a carriage return before it, ends a line; a lone "\r"
    /// stays in its cell. Cells past the header are dropped, and so are columns with a blank
    /// header. Headers are trimmed and the first of two equal ones wins, while cell text keeps its
    /// spaces. #IGNORE skips its line and #EOF ends the sheet, both only in that exact spelling.
    /// </summary>
    [Theory]
    [InlineData("a|b\nc|d", 1, "a=c,b=d")]
    [InlineData("title|\r\nid|name\n1\r|x|dropped", -1, "id=1\r,name=x")]
    [InlineData("id\n1\n", 1, "id=1/id=")]
    [InlineData("id\n#IGNORE\n#ignore\n #EOF\n#EOF\n2", 1, "id=#ignore/id= #EOF")]
    [InlineData("hp| hp ||b\n1|2|3| 4", 1, "hp=1,b= 4")]
    [InlineData("a\nb", 2, "")]
    [InlineData("", 1, "")]
    public void Lines_become_rows(string text, int headerLine, string rows) =>
        Assert.Equal(
            rows, string.Join('/', Parse(text, headerLine).Select(row => string.Join(',', row.Select(c => $"{c.Key}={c.Value}")))));

    /// <summary>
    /// A final line break leaves a third line with one cell for two columns. The #EOF line is held
    /// to the same width, so it needs its tabs as well.
    /// </summary>
    [Theory]
    [InlineData("id|name\n1|x\n")]
    [InlineData("id|name\n1|x\n#EOF")]
    public void A_short_line_fails_the_whole_sheet(string text) =>
        Assert.Contains("line 3", Assert.Throws<FormatException>(() => Parse(text)).Message);

    /// <summary>
    /// Columns count from 1 and blank headers are passed over: in the second case the trimmed name
    /// stands in columns 3 and 5.
    /// </summary>
    [Theory]
    [InlineData("id|hp_type1|hp_type2", null)]
    [InlineData("id||hp_type13|| hp_type13 |b", "hp_type13 3 5")]
    [InlineData("a|b|a|b", "a 1 3")]
    public void A_header_given_twice_is_found_with_both_columns(string headers, string? found) =>
        Assert.Equal(found, TSVData.RepeatedHeader(headers.Split('|')) is var (header, first, second) ? $"{header} {first} {second}" : null);

    [Theory]
    [InlineData("2.5")]
    [InlineData("")]
    [InlineData("1,000")]
    [InlineData("3000000000")]
    public void A_bad_whole_number_is_reported_by_place(string cell)
    {
        var error = Assert.Throws<SheetException>(() => Cell(cell).Int("a"));
        Assert.Equal(("test", "1", "a"), (error.Sheet, error.Row, error.Column));
    }

    /// <summary>
    /// A comma alone is a decimal mark, but next to a point it only groups digits. Text that is no
    /// number gives 0 instead of an error.
    /// </summary>
    [Theory]
    [InlineData("1,5", 1.5f)]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,200.5", 1200.5f)]
    [InlineData("fast", 0f)]
    public void Speeds_take_either_decimal_mark(string cell, float value) => Assert.Equal(value, Helper.ParseRawFloat(cell));

    [Fact]
    public void Special_words_count_only_where_they_belong()
    {
        // Here the comma groups digits, so "1,5" is 15, whereas ParseRawFloat makes 1.5 of it.
        Assert.Equal(15, Cell("1,5").Float("a"));
        Assert.Equal(int.MaxValue, DataTank.ParseAmmo(Cell("infinite"), "a"));
        Assert.Equal(-1, DataTank.ParseAvailableZero(Cell("0"), "a"));
        // Only the exact text "0" means -1; "0.0" is an ordinary zero.
        Assert.Equal(0, DataTank.ParseAvailableZero(Cell("0.0"), "a"));
        Assert.Equal((0, 0), Cell("n/a").IntPair("a"));
        Assert.Throws<SheetException>(() => DataTank.ParseAvailable(Cell("N/A"), "a"));
        // The closing semicolon leaves an empty third item, which is no number.
        Assert.Throws<SheetException>(() => Cell("1;2;").Ints("a"));
    }
}
