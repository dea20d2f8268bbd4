/*
 * Tests for the CSV serializer and its line helpers. The simple form has one header and rows of a
 * single class, the complex form starts each line with a type name so that derived records can be
 * mixed, and the field-value form fills one object from name,value lines. In all three, only
 * fields tagged with SerializeCSV take part. Bad input is mostly reported through the log and
 * skipped, so the tests check both the records that survive and the messages that were captured.
 */
using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

/// <summary>
/// The tagged fields become columns in the order they are declared here, so reordering them changes
/// the expected text below. The field untagged starts at 7, which lets a test see that the reader
/// left it alone.
/// </summary>
public class CsvBotRow
{
    [SerializeCSV] public int id;
    [SerializeCSV] public string name = "";
    [SerializeCSV] public int[] dice = Array.Empty<int>();
    [SerializeCSV] public long coins;
    public int untagged = 7;
}

public class CsvShape { [SerializeCSV] public int sides; }
/// <summary>
/// The derived class adds a second value, so one list can hold lines of different lengths.
/// </summary>
public class CsvCircle : CsvShape { [SerializeCSV] public float radius; }
/// <summary>
/// Has no tagged field, which the complex writer must refuse.
/// </summary>
public class CsvBlank { public int nothing; }

public class CsvSerializerTests : HostFixture
{
    private readonly List<LogMessage> log;

    /// <summary>
    /// Capture starts before each test body, so log holds the messages that the serializer writes
    /// during the test.
    /// </summary>
    public CsvSerializerTests() => log = CaptureLog();

    [Fact]
    public void Simple_form_round_trips_with_arrays_as_one_group()
    {
        // The rows cover an array with several items, one with a single item and an empty one;
        // 5,000,000,000 does not fit in an int, so coins must go through as a long.
        var rows = new List<CsvBotRow>
        {
            new() { id = 1, name = "Ana", dice = new[] { 6, 5, 4 }, coins = 5_000_000_000 },
            new() { id = 2, name = "Bo", dice = new[] { 3 } },
            new() { id = 3, name = "Cy", dice = Array.Empty<int>() },
        };
        string text = CSVSerializer.SerializeSimple(rows);
        // A blank line separates the header from the rows, and no line break follows the last row.
        // The brackets keep the commas of dice inside one cell.
        Assert.Equal("id,name,dice,coins\n\n1,Ana,[6,5,4],5000000000\n2,Bo,[3],0\n3,Cy,[],0", text);

        var back = CSVSerializer.DeserializeSimple<CsvBotRow>(text);
        Assert.Equal(3, back.Count);
        Assert.Empty(back[2].dice); // "[]" is a record with no dice, never a dropped one
        Assert.Equal((1, "Ana", 5_000_000_000L), (back[0].id, back[0].name, back[0].coins));
        Assert.Equal(new[] { 6, 5, 4 }, back[0].dice);
        Assert.Equal(new[] { 3 }, back[1].dice);
        Assert.Empty(log);
    }

    /// <summary>
    /// The brackets and the spaces around values are removed, so "[2, 3]" becomes the one cell
    /// "2,3". A comma at the end of the line still yields a last, empty cell.
    /// </summary>
    [Theory]
    [InlineData("1, [2, 3], x", new[] { "1", "2,3", "x" })]
    [InlineData("1,[2,3,x", new[] { "1", "2,3,x" })]   // unclosed group swallows the rest
    [InlineData("[7],", new[] { "7", "" })]
    public void Line_split_joins_bracketed_groups(string line, string[] cells) =>
        Assert.Equal(cells, CSVSerializer.SplitCSVLineIgnoring(line, "[]"));

    [Fact]
    public void Simple_reader_matches_columns_by_name_and_skips_bad_lines()
    {
        // The header is in another order than the fields, has spaces around dice and no blank line
        // after it, and the last row ends in \r\n; none of this may stop the good rows from being
        // read.
        string text = "coins, dice ,name,id\n" +
                      "9,[1,2],Cy,3\n" +
                      "9,[1,2,Cy,3\n" +      // unclosed group: too few cells
                      "9,[1],,4\n" +         // blank cell: record dropped with a warning
                      "x,[1],Di,5\n" +       // bad number
                      "1,[6],Ed,6\r\n";
        var rows = CSVSerializer.DeserializeSimple<CsvBotRow>(text);

        // Only the first and last rows survive; each of the three bad ones leaves one log entry,
        // in line order.
        Assert.Equal(new[] { 3, 6 }, rows.Select(r => r.id));
        Assert.Equal(("Cy", 9L, 7), (rows[0].name, rows[0].coins, rows[0].untagged));
        Assert.Equal(new[] { LogKind.Error, LogKind.Warning, LogKind.Error }, log.Select(m => m.Kind));
        // The open bracket takes in the rest of the line, so it splits into two cells, "9" and
        // "1,2,Cy,3", where four are needed.
        Assert.StartsWith("Less fields than types on line", log[0].Text);
        Assert.Equal("Empty field on line \"9,[1],,4\" at value index 2 for CSV \"CsvBotRow\", continuing...", log[1].Text);
        // The message uses the runtime type name, so a long field appears as Int64.
        Assert.Contains("to \"Int64 coins\" on line", log[2].Text);
    }

    [Theory]
    [InlineData("id,untagged\n\n1,2")]
    [InlineData("id,missing\n\n1,2")]
    [InlineData("")]
    public void Simple_reader_refuses_untagged_or_unknown_columns_and_empty_text(string text)
    {
        // A header that can't be used gives an empty list and one logged error, not an exception.
        Assert.Empty(CSVSerializer.DeserializeSimple<CsvBotRow>(text));
        Assert.Single(log, m => m.Kind == LogKind.Error);
    }

    [Fact]
    public void Complex_form_names_each_line_type_and_reads_derived_records()
    {
        var shapes = new List<CsvShape> { new() { sides = 4 }, new CsvCircle { sides = 1, radius = 2.5f } };
        string text = CSVSerializer.SerializeComplex(shapes);
        // Values of the base class come first: sides, then radius. Unlike the simple form, every
        // line ends with a line break.
        Assert.Equal("Dicemoor.Game.Tests.Framework.CsvShape,4\nDicemoor.Game.Tests.Framework.CsvCircle,1,2.5\n", text);

        // Two bad lines surround the good ones: an unknown type, and a CsvCircle with one value
        // where two are needed. Both are logged and skipped, so two records remain.
        var back = CSVSerializer.DeserializeComplex<CsvShape>("Nowhere.Ghost,1\n" + text + "Dicemoor.Game.Tests.Framework.CsvCircle,1\n");
        Assert.Equal(2, back.Count);
        Assert.Equal(2.5f, Assert.IsType<CsvCircle>(back[1]).radius);
        Assert.Contains("Type \"Nowhere.Ghost\" not found", log[0].Text);
        Assert.EndsWith("\n Ex: NAMESPACE.Nowhere.Ghost \n  NAMESPACE.InClass+Nowhere.Ghost", log[0].Text);
        Assert.Equal("More/less values than fields for class \"Dicemoor.Game.Tests.Framework.CsvCircle\", continuing...", log[1].Text);
    }

    [Fact]
    public void Complex_writer_gives_nothing_when_any_record_has_no_tagged_field()
    {
        // The first record could be written, but the one without tagged fields voids the whole
        // result, so no partial text is returned.
        Assert.Equal("", CSVSerializer.SerializeComplex(new List<object> { new CsvShape(), new CsvBlank() }));
        Assert.Equal("No [SerializeCSV] tagged fields for object \"CsvBlank\", aborting...", log.Single().Text);
    }

    [Fact]
    public void Complex_reader_refuses_types_that_are_not_the_asked_type()
    {
        // Here the exception reaches the caller instead of being logged: the type exists, but a
        // CsvShape is not a CsvCircle.
        Assert.Throws<InvalidCastException>(() => CSVSerializer.DeserializeComplex<CsvCircle>("Dicemoor.Game.Tests.Framework.CsvShape,4\n"));
    }

    [Fact]
    public void Field_value_form_fills_one_record_until_the_first_bad_line()
    {
        // A repeated name overwrites the earlier value, so Bea wins over Ann. The untagged line
        // ends the reading: id stays 5 because "id,6" is not reached, and the values read before
        // it are kept.
        var row = CSVSerializer.DeserializeFieldValue<CsvBotRow>("id,5\nname,Ann\nname,Bea\ndice,[1, 2]\nuntagged,9\nid,6");
        Assert.Equal((5, "Bea", 7), (row.id, row.name, row.untagged));
        Assert.Equal(new[] { 1, 2 }, row.dice);
        Assert.Equal("Field \"untagged\" from class \"CsvBotRow\" doesn't have [SerializeCSV] attribute, aborting...", log.Single().Text);
    }

    [Fact]
    public void JumpToReadIndex_returns_the_line_after_the_marker()
    {
        var lines = new[] { "#a", "x", "#b", "y" };
        Assert.Equal(1, CSVUtils.JumpToReadIndex(lines, 0, "#a"));
        // The search begins at the given index and "#" is enough to match "#b" at index 2, so the
        // result is 3.
        Assert.Equal(3, CSVUtils.JumpToReadIndex(lines, 1, "#"));
        // A marker that is not found runs past the end of the array and throws; there is no "not
        // found" value.
        Assert.Throws<IndexOutOfRangeException>(() => CSVUtils.JumpToReadIndex(lines, 0, "#c"));
    }
}
