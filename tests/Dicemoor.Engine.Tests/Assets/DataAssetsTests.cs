/*
 * Checks loading of JSON and text assets by relative path, the errors for damaged files, and the
 * start-up scan. The constructor writes a small asset tree into a temporary folder and registers a
 * DataAssets for it with the host; the static Resources calls then reach it through the current
 * host. Loaded assets are kept per host, so a test that rewrites a file must know whether it was
 * loaded before.
 */
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Tests.Platform;

namespace Dicemoor.Engine.Tests.Assets;

public sealed class DataAssetsTests : IDisposable
{
    public sealed class Prices
    {
        public int Dice;
        public int Board;
    }

    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();
    private readonly string root;

    public DataAssetsTests()
    {
        root = Path.Combine(folder.Path, "assets");
        Write("Shop/Prices.json", "{\"Dice\":40,\"Board\":900}");
        Write("Localisation/English.txt", "Play=Play");
        Write("Localisation/Both.json", "{}");
        Write("Localisation/Both.txt", "text wins never");
        Write("Broken.json", "{\"Dice\":");
        Write("Null.json", "null");
        // Lies beside the asset root, not in it, so the paths that climb out with ".." point at a
        // real file and would load if they were not refused.
        File.WriteAllText(Path.Combine(folder.Path, "Secret.json"), "{\"Dice\":1}");
        host.Services.Set(new DataAssets(root));
    }

    public void Dispose()
    {
        // The host goes first, so that it is shut down before the folder its assets came from is
        // removed.
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Takes a path relative to the asset root, creates missing folders and overwrites an existing
    /// file, which lets tests change an asset after it was loaded.
    /// </summary>
    private void Write(string relative, string text)
    {
        var file = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void LoadsByPathWithoutExtensionPreferringJsonAndSharesOneInstance()
    {
        var prices = Resources.Load<Prices>("Shop/Prices")!;
        Assert.Equal((40, 900), (prices.Dice, prices.Board));
        Assert.Equal("Play=Play", Resources.LoadText("Localisation/English"));
        // Both.json and Both.txt share this path, and the JSON file wins. The next line shows that
        // a backslash works as a separator too.
        Assert.Equal("{}", Resources.LoadText("Localisation/Both"));
        Assert.Equal("{}", Resources.LoadText("Localisation\\Both"));

        // Shared for the run: later calls see the same object, even if the file changes on disk.
        Write("Shop/Prices.json", "{\"Dice\":1}");
        Assert.Same(prices, Resources.Load<Prices>("Shop/Prices"));
        // This is the first text request for the path and it comes after the rewrite, yet it gives
        // the old text: the typed load had already kept it.
        Assert.Equal("{\"Dice\":40,\"Board\":900}", Resources.LoadText("Shop/Prices"));
    }

    [Fact]
    public void MissingOrNullAssetsGiveNullAndMalformedOnesNameTheAsset()
    {
        Assert.Null(Resources.Load<Prices>("Shop/Nothing"));
        Assert.Null(Resources.LoadText("Nowhere/At/All"));
        // A file that holds the JSON literal null gives the same result as a missing file, not an
        // error.
        Assert.Null(Resources.Load<Prices>("Null"));
        var e = Assert.Throws<AssetDataException>(() => Resources.Load<Prices>("Broken"));
        // The message starts with the path relative to the root, with the extension that the
        // caller left out.
        Assert.StartsWith("Broken.json: ", e.Message);
        // Whoever catches it, the game cannot go on: the host stops with the fault.
        Assert.Same(e, host.Fault);
        Assert.True(host.QuitRequested);

        // A file that appears later is found: misses are not remembered.
        Write("Shop/Nothing.json", "{\"Dice\":2}");
        Assert.Equal(2, Resources.Load<Prices>("Shop/Nothing")!.Dice);
    }

    /// <summary>
    /// Mixes nullable and non-nullable members, also as list elements, because the loader accepts
    /// or refuses a JSON null by these annotations.
    /// </summary>
    public sealed class Named
    {
        public string Name = "";
        public string? Note;
        public List<Named> Parts = new();
        public List<string?> Notes = new();
    }

    [Fact]
    public void A_null_where_the_type_always_has_a_value_names_the_field()
    {
        Write("Named.json", "{\"Name\":null,\"Note\":null}");
        var e = Assert.Throws<AssetDataException>(() => Resources.Load<Named>("Named"));
        Assert.Contains("Name", e.Message);
        // A null is fine both in Note and as an element of Notes, as both are declared nullable.
        Write("Fine.json", "{\"Name\":\"a\",\"Note\":null,\"Notes\":[null]}");
        Assert.Null(Resources.Load<Named>("Fine")!.Note);
        Write("Hole.json", "{\"Parts\":[{\"Parts\":[{},null]}]}");
        // The empty object at index 0 is valid since absent members keep their defaults. The null
        // at index 1 is reported by its full path, so nested lists are searched as well.
        Assert.Contains("$.Parts[0].Parts[1]", Assert.Throws<AssetDataException>(() => Resources.Load<Named>("Hole")).Message);
    }

    [Theory]
    [InlineData("a.json", "{\"x\":", "a.json: not valid JSON at line 1")]
    [InlineData("sub/b.json", "// a note\n{\"x\":1,}", "sub/b.json: not valid JSON at line 2")]
    [InlineData("c.txt", "\u00ff", "c.txt: not valid UTF-8 text at byte 0")]
    [InlineData("d.json", "{\"x\": 1} // explained", null)]
    public void The_start_up_check_names_the_first_damaged_file(string name, string text, string? expected)
    {
        // A folder beside the asset root, so the scan does not meet the Broken.json written by the
        // constructor.
        var dir = Path.Combine(folder.Path, "check");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, name))!);
        // Written as a raw byte because encoding the character would give two bytes of valid
        // UTF-8, and the check would find nothing.
        byte[] bytes = name == "c.txt" ? [0xFF] : System.Text.Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(Path.Combine(dir, name), bytes);
        var found = AssetCheck.Find(dir);
        // No expected message means the file must pass: a comment in JSON is allowed, while the
        // trailing comma in the case above is not.
        if (expected == null) Assert.Null(found);
        else Assert.StartsWith(expected, found!.Message);
    }

    [Theory]
    [InlineData("../Secret")]
    [InlineData("Shop/../../Secret")]
    [InlineData("..\\Secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("Shop//Prices")]
    [InlineData("./Shop/Prices")]
    [InlineData("")]
    [InlineData(" ")]
    public void PathsThatCouldLeaveTheFolderAreRejected(string path)
    {
        // The rule looks at the form of the path and not only at where it leads: "Shop//Prices"
        // and "./Shop/Prices" would resolve to an existing asset and are refused all the same.
        Assert.Throws<ArgumentException>(() => Resources.LoadText(path));
        Assert.Throws<ArgumentException>(() => Resources.Load<Prices>(path));
    }

    [Fact]
    public void EachHostHasItsOwnAssetsAndTheDefaultIsNextToTheProgram()
    {
        var mine = Resources.Load<Prices>("Shop/Prices");
        using var other = new HeadlessHost();
        // Creating a host makes it the current one, so this reads the new host's default root and
        // not the folder set in the constructor.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), DataAssets.Current.Root);
        other.Services.Set(new DataAssets(root));
        Assert.NotSame(mine, Resources.Load<Prices>("Shop/Prices"));
        host.MakeCurrent();
        Assert.Same(mine, Resources.Load<Prices>("Shop/Prices"));
    }
}
