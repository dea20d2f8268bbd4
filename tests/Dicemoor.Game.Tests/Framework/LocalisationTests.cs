/*
 * Tests the text-table parser, the choice of language and the label component that shows
 * translated text. Parser tests feed bytes straight into a dictionary, while the others store a
 * language name in PlayerPrefs before the first lookup or Init, because that is when the name is
 * read. A FrameworkHost per test supplies the preferences and captures the log messages that are
 * asserted.
 */
using System.Text;
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class LocalisationTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    private static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>();
        Localisation.Parse(Encoding.UTF8.GetBytes(text), table);
        return table;
    }

    [Fact]
    public void TextFormat()
    {
        // Only the first comma separates id from text, so the comma in the greeting survives. A
        // bar becomes a line break, and blank lines and lines without a comma are skipped.
        var table = Parse("  greet , Hello, {0}!  \r\ntwo, line|break\r\n\r\n   \nempty,\ndup, first\ndup, second\nno comma here\nlast, no newline");
        Assert.Equal("Hello, {0}!", table["greet"]);
        Assert.Equal("line\nbreak", table["two"]);
        Assert.Equal("", table["empty"]);
        Assert.Equal("second", table["dup"]);
        Assert.Equal("no newline", table["last"]);
        // The five ids are greet, two, empty, dup and last; the repeated dup counts once and its
        // later text wins.
        Assert.Equal(5, table.Count);
        Assert.Equal(Parse("a, 1\nb, 2\n"), Parse("a, 1\r\nb, 2\r\n"));
    }

    [Fact]
    public void TextsAreReadAsUtf8AndAByteOrderMarkIsSkipped()
    {
        var table = new Dictionary<string, string>();
        // If the three mark bytes were kept, they would become part of the first id and the lookup
        // of "cafe" would fail.
        Localisation.Parse([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("cafe, Café ½ — 日本\n")], table);
        Assert.Equal("Café ½ — 日本", table["cafe"]);
    }

    [Theory]
    [InlineData("../Localisation/English")] // would reach the real English file
    [InlineData("../../assets/Localisation/English")]
    public void ALanguageNameNeverLeavesTheLanguageFolder(string name)
    {
        // Tries the name by both routes: as a stored preference read by Init, then as a direct
        // Switch.
        PlayerPrefs.SetString(Localisation.PLAYER_PREFS, name);
        Localisation.Init();
        Assert.Equal("English", Localisation.CurrentLanguage);
        Localisation.Switch(name);
        Assert.True(fw.Logged("[Localisation] Unsupported language " + name + "."));
        Assert.Equal("English", Localisation.CurrentLanguage);
    }

    [Fact]
    public void MissingIdYieldsTheIdAlsoAsAFormat()
    {
        PlayerPrefs.SetString(Localisation.PLAYER_PREFS, "English");
        Assert.Equal("Day", Localisation.T("day")); // first use initialises
        Assert.Equal("no_such_key", Localisation.T("no_such_key"));
        // An unknown id serves as the format itself, so the argument is still filled in.
        Assert.Equal("x 5", Localisation.T("x {0}", 5));
        // The lone brace is an invalid format, for which string.Format throws; the id comes back
        // unchanged instead.
        Assert.Equal("bad {", Localisation.T("bad {", 1));
    }

    [Fact]
    public void AStoredLanguageWithoutResourceFallsBackToEnglishAndSwitchKeepsTheTableOnFailure()
    {
        PlayerPrefs.SetString(Localisation.PLAYER_PREFS, "Klingon");
        Localisation.Init();
        Assert.Equal("English", Localisation.CurrentLanguage);
        // The fallback also overwrites the stored preference, so the unknown name is gone from it.
        Assert.Equal("English", PlayerPrefs.GetString(Localisation.PLAYER_PREFS));
        Assert.True(fw.Logged("[Localisation] No strings file found for Klingon. Using default language: English."));

        Localisation.Switch("Elvish");
        Assert.True(fw.Logged("[Localisation] Unsupported language Elvish."));
        Assert.Equal("English", Localisation.CurrentLanguage);
        // The failed switch left the English table loaded, so lookups still translate.
        Assert.Equal("Claim", Localisation.T("claim"));
    }
}

public class LocalisedRichTextTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void StartTranslatesTheIdUnlessCodeSetTheTextFirst()
    {
        PlayerPrefs.SetString(Localisation.PLAYER_PREFS, "English");
        var a = new Dicemoor.Engine.GameObject("a");
        var labelA = a.AddComponent<Dicemoor.Engine.UI.Label>();
        // Only the id is set here, so the label is filled when the component starts in the first
        // frame.
        a.AddComponent<LocalisedRichText>().id = "claim";
        var b = new Dicemoor.Engine.GameObject("b");
        var labelB = b.AddComponent<Dicemoor.Engine.UI.Label>();
        var textB = b.AddComponent<LocalisedRichText>();
        textB.id = "claim";
        // Setting text before the first frame must win over the id, which would otherwise give
        // "Claim".
        textB.SetFormat("{0} left", 3);
        fw.Host.RunFrames(1);
        Assert.Equal("Claim", labelA.Text);
        Assert.Equal("3 left", labelB.Text);
        textB.text = "day";
        // The property returns the id it was given, while the label shows the translation.
        Assert.Equal(("day", "Day"), (textB.text, labelB.Text));
    }
}
