/*
 * Pins the exact text that number and duration formatting gives. The number cases run against two
 * private name tables, and against the shared style that T() uses, which is bound to a save
 * through UserPrefs.Init and switched by HighNumbersTranslator. The duration cases sit in one
 * table of delegates that a single theory runs. A FrameworkHost is built for each test and
 * disposed after it.
 */
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class NumberTextTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private static readonly HighNumbersText Five = new(new[] { "Kilo", "Mega", "Giga", "Tera", "Peta" });
    private static readonly HighNumbersText Three = new(new[] { "Kilo", "Mega", "Giga" });

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Digits are cut, not rounded, to at most three, and trailing zeros go: 12045 is 12.045 Kilo,
    /// cut to 12.0 and written "12 Kilo". Values under 1000 lose their fraction, while negative and
    /// non-finite ones get no name at all. A maxName of 1 shortens "Mega" to "M"; -1 leaves the
    /// name whole.
    /// </summary>
    [Theory]
    [InlineData(999.9, -1, "999")]
    [InlineData(1000, -1, "1 Kilo")]
    [InlineData(1500, -1, "1,5 Kilo")]
    [InlineData(1234, -1, "1,23 Kilo")]
    [InlineData(1034, -1, "1,03 Kilo")]
    [InlineData(1005, -1, "1 Kilo")]
    [InlineData(12345, -1, "12,3 Kilo")]
    [InlineData(12045, -1, "12 Kilo")]
    [InlineData(123456, -1, "123 Kilo")]
    [InlineData(1234567, -1, "1,23 Mega")]
    [InlineData(1234567, 1, "1,23 M")]
    [InlineData(-1500, -1, "-1500")]
    [InlineData(double.PositiveInfinity, -1, "Infinity")]
    [InlineData(double.NaN, -1, "NaN")]
    public void HandleTextWithAFiveNameTable(double value, int maxName, string expected) =>
        Assert.Equal(expected, Five.HandleText(value, maxName));

    /// <summary>
    /// With three names, 1234567 already takes the exponent form, though the five-name table writes
    /// it as Mega. The exponent is not held to multiples of three: 98765432 gives e7.
    /// </summary>
    [Theory]
    [InlineData(4567, "4,56 Kilo")]
    [InlineData(1234567, "1,23e6")]
    [InlineData(4567e12, "4,56e15")]
    [InlineData(98765432, "9,87e7")]
    [InlineData(987654321, "9,87e8")]
    public void PastTheTableNumbersUseTheExponentForm(double value, string expected) =>
        Assert.Equal(expected, Three.HandleText(value, -1));

    [Fact]
    public void DecimalsFormAndLength()
    {
        // This form uses a point where HandleText uses a comma. With 10 as the second argument,
        // 2.5 keeps its fraction and 15.5 is cut to 15.
        Assert.Equal("2.5", Five.HandleTextWithDecimals(2.5, 10, -1));
        Assert.Equal("2", Five.HandleTextWithDecimals(2, 10, -1));
        Assert.Equal("15", Five.HandleTextWithDecimals(15.5, 10, -1));
        // Infinity counts as 309 digits, the length of the largest finite double.
        Assert.Equal(309, HighNumbersTranslator.Length(double.PositiveInfinity));
        Assert.Equal(1, HighNumbersTranslator.Length(double.NaN));
        Assert.Equal(4, HighNumbersTranslator.Length(1234.9));
    }

    [Fact]
    public void StylesLoadFromResourcesAndTheChoiceIsKeptInTheSave()
    {
        var save = new V.Dicemoor.SaveFile();
        UserPrefs.Init(save);
        Assert.Equal("1,5 K", 1500d.T());
        // The -1 default would show through if the key were missing, so a 0 proves that the style
        // was written to the save.
        Assert.Equal(0, save.GetInt(HighNumbersTranslator.PLAYER_PREFS, -1));

        HighNumbersTranslator.Set(HighNumberType.Scientific);
        Assert.Equal("1,5e3", 1500d.T());
        HighNumbersTranslator.Set(HighNumberType.AA);
        Assert.Equal("2 aa", 2e15.T());
        Assert.Equal(2, save.GetInt(HighNumbersTranslator.PLAYER_PREFS, -1));

        // Writing the save directly bypasses Set, so Init has to read the choice again before T()
        // follows it.
        save.SetInt(HighNumbersTranslator.PLAYER_PREFS, 1);
        HighNumbersTranslator.Init();
        Assert.Equal("1,23e6", 1234567d.T());
    }

    /// <summary>
    /// Each row holds a delegate, so formatting runs inside the test. A zero unit does not use up a
    /// part: 86400 + 300 with two parts gives "1d 5m ". The LargestHMS rows round up, so 61 seconds
    /// become "2m".
    /// </summary>
    public static TheoryData<Func<string>, string> Durations => new()
    {
        { () => TimeUtils.TimeToStringDHM(90061), "1d 1h 01m " },
        { () => TimeUtils.TimeToStringDHM(59), "" },
        { () => TimeUtils.TimeToStringAuto(3725, 1), "1h " },
        { () => TimeUtils.TimeToStringAuto(3725, 2), "1h 2m " },
        { () => TimeUtils.TimeToStringAuto(125, 3), "2m 5s " },
        { () => TimeUtils.TimeToStringFromDays(30, 2), "1m " },
        { () => TimeUtils.TimeToStringFromDays(3600, 1), "1h " },
        { () => TimeUtils.TimeToStringFromDays(90000, 2), "1d 1h " },
        { () => TimeUtils.TimeToStringFromDays(86400 + 300, 2), "1d 5m " },
        { () => TimeUtils.TimeToString(3725.25f, false, true, true, true), "02m 05s 250ms " },
        { () => 3725.TimeToString(true, true, false, false), "1h 02m " },
        { () => TimeUtils.TimeToStringFloatSec(0.0005f), "500us" },
        { () => TimeUtils.TimeToStringFloatSec(5), "5s" },
        { () => TimeUtils.TimeToStringFloatSec(5.5f), "5.50s" },
        { () => TimeUtils.TimeToStringFloatSec(125.5f), "2m 5s" },
        { () => TimeUtils.TimeToStringFloatSec(3725), "1h 2m " },
        { () => TimeUtils.TimeToStringFloatSec(0), "0" },
        { () => TimeUtils.TimeToStringLargestHMS(0.2f), "1s" },
        { () => TimeUtils.TimeToStringLargestHMS(0), "0s" },
        { () => TimeUtils.TimeToStringLargestHMS(61), "2m" },
        { () => TimeUtils.TimeToStringLargestHMS(3601), "2h" },
        { () => TimeUtils.TimeToStringLargestHMSM(0.25f), "0.3s" },
        { () => TimeUtils.TimeToStringLargestHMSM(0.95f), "1s" },
        { () => TimeUtils.TimeToStringLargestHMSM(0.05f), "0s" },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void DurationFormats(Func<string> format, string expected) => Assert.Equal(expected, format());

    [Fact]
    public void StringHelpers()
    {
        // The whole prefix is removed as often as it repeats, and an empty prefix, which matches
        // everywhere, must leave the text alone.
        Assert.Equal("c", "ababc".TrimStart("ab"));
        Assert.Equal("abc", "abc".TrimStart(""));
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.False("x".IsNullOrEmpty());
    }
}
