/*
 * Checks how the data folder is chosen, how paths are resolved inside it, and how files are
 * replaced in it. The choice and the path rules are tested on DataFolder directly. The write test
 * installs a DataFolder in a headless host first, because AtomicFile takes relative names and
 * finds the folder through the installed services. Real files go to a temporary folder that is
 * disposed after each test.
 */
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A bare --data-dir with no value falls through to the environment, a trailing slash is
    /// dropped, and a relative XDG_DATA_HOME is passed over in favour of HOME.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /a/b", "DICEMOOR_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/u", "/a/b")]
    [InlineData("--data-dir=/a/c", "HOME=/home/u", "/a/c")]
    [InlineData("--data-dir", "DICEMOOR_DATA_DIR=/env;HOME=/home/u", "/env")]
    [InlineData("", "DICEMOOR_DATA_DIR=/env/;XDG_DATA_HOME=/xdg;HOME=/home/u", "/env")]
    [InlineData("", "XDG_DATA_HOME=/xdg;HOME=/home/u", "/xdg/Dicemoor")]
    [InlineData("", "XDG_DATA_HOME=relative/x;HOME=/home/u", "/home/u/.local/share/Dicemoor")]
    [InlineData("", "HOME=/home/u", "/home/u/.local/share/Dicemoor")]
    public void Folder_comes_from_argument_then_environment_then_xdg_then_home(string args, string env, string expected)
    {
        // Splitting at the first '=' alone keeps any later one in the value: "HOME=/home/u"
        // becomes the key HOME with the value /home/u.
        var vars = env.Split(';').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var folder = DataFolder.FromEnvironment(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), k => vars.GetValueOrDefault(k));
        Assert.Equal(expected, folder.Root);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("CMS/../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData(".")]
    [InlineData("")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        var folder = new DataFolder(temp.Path);
        Assert.Throws<ArgumentException>(() => folder.Resolve(path));
    }

    [Fact]
    public void Inner_paths_resolve_and_their_folders_are_made()
    {
        var folder = new DataFolder(Path.Combine(temp.Path, "data"));
        string full = folder.Resolve("CMS/Index.txt");
        Assert.Equal(Path.Combine(temp.Path, "data", "CMS", "Index.txt"), full);
        Assert.True(Directory.Exists(Path.Combine(temp.Path, "data", "CMS")));
        // An absolute path is accepted when it already lies inside the folder, and comes back
        // unchanged.
        Assert.Equal(full, folder.Resolve(full));
    }

    [Fact]
    public void Atomic_writes_replace_the_file_and_a_failed_write_keeps_the_old_one()
    {
        using var host = new HeadlessHost();
        PlatformServices.InstallHeadless(host, new DataFolder(temp.Path));
        AtomicFile.WriteAllText("default.sav", "old");
        AtomicFile.WriteAllText("default.sav", "{\"a\":1}\n{\"b\":2}");
        string target = Path.Combine(temp.Path, "default.sav");
        Assert.Equal("{\"a\":1}\n{\"b\":2}", File.ReadAllText(target));

        var failure = Assert.Throws<InvalidOperationException>(() => AtomicFile.Write("default.sav", s =>
        {
            // Bytes are handed over before the throw, so the failure comes in the middle of a
            // write.
            s.Write(new byte[100_000]);
            throw new InvalidOperationException("disk gone");
        }));
        Assert.Equal("disk gone", failure.Message);
        Assert.Equal("{\"a\":1}\n{\"b\":2}", File.ReadAllText(target));
        // The target must be the sole file left, so a failed write may leave no partial file
        // beside it.
        Assert.Equal(new[] { target }, Directory.GetFiles(temp.Path));

        AtomicFile.WriteAllBytes("OfflineData0.bin", new byte[] { 1, 2, 3 });
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(temp.Path, "OfflineData0.bin")));
        Assert.Throws<ArgumentException>(() => AtomicFile.WriteAllText("../escape.txt", "x"));
    }
}
