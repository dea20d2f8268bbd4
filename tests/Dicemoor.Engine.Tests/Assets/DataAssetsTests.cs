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
        File.WriteAllText(Path.Combine(folder.Path, "Secret.json"), "{\"Dice\":1}");
        host.Services.Set(new DataAssets(root));
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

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
        Assert.Equal("{}", Resources.LoadText("Localisation/Both"));
        Assert.Equal("{}", Resources.LoadText("Localisation\\Both"));

        // Shared for the run: later calls see the same object, even if the file changes on disk.
        Write("Shop/Prices.json", "{\"Dice\":1}");
        Assert.Same(prices, Resources.Load<Prices>("Shop/Prices"));
        Assert.Equal("{\"Dice\":40,\"Board\":900}", Resources.LoadText("Shop/Prices"));
    }

    [Fact]
    public void MissingOrNullAssetsGiveNullAndMalformedOnesNameTheAsset()
    {
        Assert.Null(Resources.Load<Prices>("Shop/Nothing"));
        Assert.Null(Resources.LoadText("Nowhere/At/All"));
        Assert.Null(Resources.Load<Prices>("Null"));
        var e = Assert.Throws<InvalidDataException>(() => Resources.Load<Prices>("Broken"));
        Assert.Contains("Broken", e.Message);

        // A file that appears later is found: misses are not remembered.
        Write("Shop/Nothing.json", "{\"Dice\":2}");
        Assert.Equal(2, Resources.Load<Prices>("Shop/Nothing")!.Dice);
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
        Assert.Throws<ArgumentException>(() => Resources.LoadText(path));
        Assert.Throws<ArgumentException>(() => Resources.Load<Prices>(path));
    }

    [Fact]
    public void EachHostHasItsOwnAssetsAndTheDefaultIsNextToTheProgram()
    {
        var mine = Resources.Load<Prices>("Shop/Prices");
        using var other = new HeadlessHost();
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), DataAssets.Current.Root);
        other.Services.Set(new DataAssets(root));
        Assert.NotSame(mine, Resources.Load<Prices>("Shop/Prices"));
        host.MakeCurrent();
        Assert.Same(mine, Resources.Load<Prices>("Shop/Prices"));
    }
}
