/*
 * Runs the game's content index sync and file downloads against a loopback HTTP server and checks
 * what was requested, stored and reported. StartSync serves a remote index, seeds a local one and
 * creates the FileManager; the tests then step frames with RunUntil until the launch checkpoint
 * reports done, and look at the server's request log, the files on disk and DownloadManager's
 * status. Single-file outcomes are rows of a static table that one theory looks up by name. The
 * other tests cover unusable indexes, the batch limit and image loading.
 */
using System.Security.Cryptography;
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using VelaX;

namespace Dicemoor.Game.Tests.Live;

/// <summary>The content index sync and downloader over the real transport against a real and hostile store.</summary>
public class ContentClientLiveTests : LiveRig
{
    /// <summary>
    /// Key of the launch checkpoint in FileNameHolderDic, which is indexed by the enum member's
    /// name.
    /// </summary>
    private const string Launch = nameof(FileDownloadCheckPoint.eGameLaunchCheckPoint);
    private const string StorePath = "/staging/morrowtide/android/ver1.0.11/";
    /// <summary>
    /// Computed on each use because the server takes a free port, so the address differs from one
    /// test instance to the next.
    /// </summary>
    private string Store => Server.Root + StorePath;
    /// <summary>
    /// The local folder repeats the android/ver1.0.11 tail of StorePath, so a change to one needs
    /// the same change to the other.
    /// </summary>
    private string Cms => Path.Combine(Folder, "CMS", "android", "ver1.0.11");
    private string Balancing => Path.Combine(Cms, "BalancingFiles");

    /// <summary>
    /// Runs for each test after the LiveRig constructor, so Server already has its address. The
    /// limits are 1,048,576 bytes a file and 65,536 bytes an index; the cases below pick sizes on
    /// either side of them.
    /// </summary>
    public ContentClientLiveTests()
    {
        var c = ContentStoreSettings.Instance;
        c.baseUrls = new[] { Server.Root + "/staging/", Server.Root + "/production/" };
        c.offline = false;
        c.maxFileBytes = 1 << 20;
        c.maxIndexBytes = 64 << 10;
    }

    /// <summary>
    /// Gives upper-case hex of the UTF-8 bytes.
    /// </summary>
    private static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Builds an index entry whose address follows from its name unless one is given. A size of 0
    /// and a null digest state no expectation: the batch test's entries carry both and still
    /// complete. The name hides System.IO.File inside this class, hence the full qualification
    /// elsewhere.
    /// </summary>
    private FileData File(string name, string? url = null, uint size = 0, string? md5 = null, string type = "") =>
        new() { name = name, ver = 1, url = url ?? Store + "BalancingFiles/" + name, size = size, md5 = md5, type = type };

    /// <summary>
    /// Index and Serve take the running test as an argument because the table is static while the
    /// servers belong to an instance. An empty Status means that the entry must be refused before
    /// any request, and the status text is then not compared. Written holds names relative to
    /// BalancingFiles.
    /// </summary>
    public sealed record Case(string Name, Func<ContentClientLiveTests, FileData[]> Index, Action<ContentClientLiveTests> Serve,
        string Status, string[] Written, int ToOtherHost = 0);

    /// <summary>
    /// The theory receives only the name, a plain string the runner can list, and finds the
    /// delegates in the table. Both field initialisers run before the static constructor's body,
    /// which fills them.
    /// </summary>
    public static readonly TheoryData<string> Cases = new();
    private static readonly Dictionary<string, Case> table = new();

    static ContentClientLiveTests()
    {
        // Adds to both collections so that they stay in step. Names must be unique: a repeated one
        // would replace the earlier row and run the later one twice.
        void Add(Case c) { table[c.Name] = c; Cases.Add(c.Name); }
        // Ten ASCII characters, so its Length is also its byte count; the size cases below list
        // 10, 4 and 400 against it.
        const string body = "{\"bots\":2}";
        Add(new("listed size and digest match", t => new[] { t.File("a.json", size: (uint)body.Length, md5: Md5(body)) },
            t => t.Server.On(StorePath + "BalancingFiles/a.json", 200, body), "Completed", new[] { "a.json" }));
        Add(new("HTTP 500", t => new[] { t.File("a.json") }, t => t.Server.On(StorePath + "BalancingFiles/a.json", 500, body), "Failed 1/1", Array.Empty<string>()));
        Add(new("longer than the listed size", t => new[] { t.File("a.json", size: 4) }, t => t.Server.On(StorePath + "BalancingFiles/a.json", 200, body), "Failed 1/1", Array.Empty<string>()));
        Add(new("shorter than the listed size", t => new[] { t.File("a.json", size: 400) }, t => t.Server.On(StorePath + "BalancingFiles/a.json", 200, body), "Failed 1/1", Array.Empty<string>()));
        Add(new("digest mismatch", t => new[] { t.File("a.json", md5: Md5("other")) }, t => t.Server.On(StorePath + "BalancingFiles/a.json", 200, body), "Failed 1/1", Array.Empty<string>()));
        // Sends 3 MiB against the 1 MiB limit, in chunks with no length header, so the excess
        // shows only while the body is being read.
        Add(new("over the per-file limit", t => new[] { t.File("a.json") }, t => t.Server.Huge(StorePath + "BalancingFiles/a.json", 3 << 20), "Failed 1/1", Array.Empty<string>()));
        // The other host would answer with 200, so a client that followed the redirect would leave
        // a request in its log.
        Add(new("redirect to another host", t => new[] { t.File("a.json") },
            t => { t.Server.Redirect(StorePath + "BalancingFiles/a.json", 302, t.OtherHost.Url("/a.json")); t.OtherHost.On("/a.json", 200, "pwned"); }, "Failed 1/1", Array.Empty<string>()));
        // The held reply never arrives, so the exchange ends by the time-out on the game's clock
        // while RunUntil steps frames.
        Add(new("slow reply past the time-out", t => new[] { t.File("a.json") }, t => t.Server.Hang(StorePath + "BalancingFiles/a.json"), "Failed 1/1", Array.Empty<string>()));
        Add(new("../ in the name", t => new[] { t.File("../a.json") }, _ => { }, "", Array.Empty<string>()));
        // The address is the usual prefix plus this name, so the two agree and the name itself is
        // what must be refused. Path.Combine drops the folder before a rooted name.
        Add(new("absolute name", t => new[] { t.File("/etc/a.json", url: t.Store + "BalancingFiles//etc/a.json") }, _ => { }, "", Array.Empty<string>()));
        // Four steps up from BalancingFiles give /staging/a.json, which still lies under a
        // configured base address, so comparing the resolved address with that base alone would
        // let it through.
        Add(new("../ in the address", t => new[] { t.File("a.json", url: t.Store + "BalancingFiles/../../../../a.json") }, _ => { }, "", Array.Empty<string>()));
        // %2F is not a separator when an address is normalised, so the dots stay in one segment
        // until something unescapes it.
        Add(new("escaped separator in the address", t => new[] { t.File("a.json", url: t.Store + "BalancingFiles/..%2F..%2Fa.json") }, _ => { }, "", Array.Empty<string>()));
        Add(new("another host", t => new[] { t.File("a.json", url: t.OtherHost.Url(StorePath + "BalancingFiles/a.json")) },
            t => t.OtherHost.On(StorePath + "BalancingFiles/a.json", 200, "pwned"), "", Array.Empty<string>()));
        Add(new("plain http elsewhere", t => new[] { t.File("a.json", url: "http://content.invalid" + StorePath + "BalancingFiles/a.json") }, _ => { }, "", Array.Empty<string>()));
        // The second address serves different text, so the content check at the end of the theory
        // shows which entry won.
        Add(new("duplicate names keep the first entry", t => new[] { t.File("a.json"), t.File("a.json", url: t.Store + "BalancingFiles/sub/a.json") },
            t => { t.Server.On(StorePath + "BalancingFiles/a.json", 200, body); t.Server.On(StorePath + "BalancingFiles/sub/a.json", 200, "second"); }, "Completed", new[] { "a.json" }));
    }

    /// <summary>
    /// Prepares everything but steps no frame; the caller does that. The index may be null only
    /// when rawIndex is given, and listed names the files wanted at launch.
    /// </summary>
    private FileManager StartSync(FileData[]? index, string? rawIndex = null, params string[] listed)
    {
        // Only null falls back to the serialised index, so an empty rawIndex is served as an empty
        // body.
        Server.On(StorePath + "Index.txt", 200, rawIndex ?? JsonHelper.ToJson(index!));
        // A local index that already lists a file, so the first remote entry is compared like any other.
        Directory.CreateDirectory(Cms);
        System.IO.File.WriteAllText(Path.Combine(Cms, "Index.txt"), JsonHelper.ToJson(new[] { new FileData { name = "0-seed.txt", ver = 1, url = Store + "BalancingFiles/0-seed.txt" } }));
        var fm = new GameObject("fm").AddComponent<FileManager>();
        var dm = DownloadManager.Instance!;
        dm.FillFileNameHolderList();
        dm.FileNameHolderDic[Launch] = new List<string>(listed);
        return fm;
    }

    /// <summary>
    /// Leaves out fetches of the index itself, so an empty result means that no content file was
    /// asked for.
    /// </summary>
    private string[] Requested(LoopbackHttpServer s) => s.Requests.Select(r => r.PathAndQuery).Where(p => !p.EndsWith("Index.txt", StringComparison.Ordinal)).ToArray();

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_index_entry_is_fetched_checked_and_stored_only_when_sound(string name)
    {
        var c = table[name];
        var index = c.Index(this);
        c.Serve(this);
        // Distinct is needed for the duplicate-name case, where two entries share one wanted name.
        var fm = StartSync(index, null, index.Select(e => e.name).Distinct().ToArray());
        RunUntil(() => fm.GetDownloadStatus(FileDownloadCheckPoint.eGameLaunchCheckPoint));
        // Further frames give a late request, write or status change time to show before the
        // checks.
        Engine.RunFrames(120);

        if (c.Status.Length > 0) Assert.Equal(c.Status, DownloadManager.Status);
        var written = Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith("Index.txt", StringComparison.Ordinal)).ToArray()
            : Array.Empty<string>();
        // Only index files are filtered out, so a partial or rejected file left anywhere under Cms
        // fails here too.
        Assert.Equal(c.Written.Select(n => Path.Combine(Balancing, n)), written.Where(f => f.StartsWith(Cms, StringComparison.Ordinal)));
        Assert.DoesNotContain(written, f => !f.StartsWith(Cms, StringComparison.Ordinal) && !f.EndsWith(".sav", StringComparison.Ordinal) && !f.EndsWith(".json", StringComparison.Ordinal));
        Assert.Empty(OtherHost.Requests);
        // The new index names only what is in place.
        var local = JsonHelper.FromJson<FileData>(System.IO.File.ReadAllText(Path.Combine(Cms, "Index.txt")));
        // The seed entry was only listed, never stored, so it is expected in the index but not
        // among the written files.
        Assert.Equal(c.Written.Prepend("0-seed.txt"), local.Select(e => e.name));
        if (c.Status.StartsWith("Failed", StringComparison.Ordinal))
            Assert.Single(DownloadManager.Instance!.DownloadList(FileDownloadCheckPoint.eGameLaunchCheckPoint)); // kept for the next batch
        if (c.Status.Length == 0) Assert.Empty(Requested(Server)); // refused before any transfer
        if (c.Written.Length > 0) Assert.Equal("{\"bots\":2}", System.IO.File.ReadAllText(Path.Combine(Balancing, "a.json")));
    }

    /// <summary>
    /// Truncated JSON, valid JSON of the wrong shape and an empty body. The launch checkpoint must
    /// still report done, and a.json is listed so that there is something to want.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\":[{\"name\":")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_malformed_index_downloads_nothing(string raw)
    {
        var fm = StartSync(null, raw, "a.json");
        RunUntil(() => fm.GetDownloadStatus(FileDownloadCheckPoint.eGameLaunchCheckPoint));
        Assert.Empty(Requested(Server));
    }

    [Fact]
    public void An_index_over_its_size_limit_downloads_nothing()
    {
        // Each entry's address alone is over 70 characters, so 2000 entries pass 140,000 bytes
        // against a limit of 65,536. The index is well formed, which leaves its size as the reason
        // to refuse it. The files need no routes, as the server records a request before looking
        // for one.
        var entries = Enumerable.Range(0, 2000).Select(i => File("f" + i + ".json")).ToArray();
        var fm = StartSync(entries, null, entries.Select(e => e.name).ToArray());
        RunUntil(() => fm.GetDownloadStatus(FileDownloadCheckPoint.eGameLaunchCheckPoint));
        Assert.Empty(Requested(Server));
    }

    [Fact]
    public void A_batch_takes_at_most_the_per_batch_file_limit_and_progress_never_goes_back()
    {
        // Must be set before the sync starts. Of five wanted files two are fetched and three stay
        // listed, as the counts below check.
        ContentStoreSettings.Instance.maxFilesPerBatch = 2;
        var entries = Enumerable.Range(0, 5).Select(i => File("f" + i + ".json")).ToArray();
        foreach (var e in entries) Server.On(StorePath + "BalancingFiles/" + e.name, 200, "{}");
        var fm = StartSync(entries, null, entries.Select(e => e.name).ToArray());
        var seen = new List<string>();
        RunUntil(() =>
        {
            // Records a status only when it differs from the last one, so a second "Completed" in
            // the list would mean that the status had left it and come back.
            if (seen.Count == 0 || seen[^1] != DownloadManager.Status) seen.Add(DownloadManager.Status);
            return fm.GetDownloadStatus(FileDownloadCheckPoint.eGameLaunchCheckPoint);
        });
        for (int i = 0; i < 120; i++)
        {
            Engine.RunFrames(1);
            if (seen[^1] != DownloadManager.Status) seen.Add(DownloadManager.Status);
        }
        Assert.Equal("Completed", seen[^1]);
        Assert.Equal(2, Requested(Server).Length);
        Assert.Equal(3, DownloadManager.Instance!.DownloadList(FileDownloadCheckPoint.eGameLaunchCheckPoint).Count);
        Assert.Single(seen, "Completed"); // never back to "Downloading" after the report
    }

    [Fact]
    public void Downloaded_images_are_decoded_into_textures_and_bad_ones_fall_back_to_the_default()
    {
        // Colours encode the position, so all six pixels differ and a flip or swapped axes would
        // show: (2,1) is 200,200,7 and (1,0) is 100,0,7.
        var png = TinyPng.Make(3, 2, (x, y) => ((byte)(x * 100), (byte)(y * 200), 7, 255));
        var assets = StorePath + "Assets/";
        Server.On(assets + "Lobby.png", (ctx, _) => LoopbackHttpServer.Write(ctx, 200, png, "image/png"));
        Server.On(assets + "Pic.png", (ctx, _) => LoopbackHttpServer.Write(ctx, 200, png, "image/png"));
        // At four bytes a pixel, 60000 by 60000 would take 14.4 billion bytes to decode.
        Server.On(assets + "Bomb.png", (ctx, _) => LoopbackHttpServer.Write(ctx, 200, TinyPng.Claiming(60000, 60000), "image/png"));
        Server.On(assets + "Junk.png", 200, "not an image", "image/png");
        // Only Lobby.png is in the index and synced; the other images are fetched by name on
        // demand.
        var fm = StartSync(new[] { File("Lobby.png", url: Store + "Assets/Lobby.png", type: "Texture") }, null, "Lobby.png");
        RunUntil(() => fm.GetDownloadStatus(FileDownloadCheckPoint.eGameLaunchCheckPoint));

        Texture? synced = null, onDemand = null, again = null, bomb = null, junk = null;
        bool done = false;
        fm.StartCoroutine(fm.GetTexture("", "Lobby.png", t => { synced = t; done = true; }));
        RunUntil(() => done);
        Assert.Equal((3, 2), (synced!.Width, synced.Height));
        Assert.Equal(new Color(200, 200, 7, 255), synced.GetPixel(2, 1));

        // Must be reset before each coroutine, or RunUntil would see the previous result and
        // return before the callback has set the texture.
        done = false;
        fm.StartCoroutine(fm.DownloadImageAsset("Pic.png", true, t => { onDemand = t; done = true; }));
        RunUntil(() => done);
        Assert.Equal(new Color(100, 0, 7, 255), onDemand!.GetPixel(1, 0));
        Assert.True(System.IO.File.Exists(Path.Combine(Cms, "Assets", "Pic.png")));
        // Taken after the first load, so an unchanged count shows that the repeat was answered
        // without the network; Assert.Same shows that it was the same texture object.
        int sent = Server.Requests.Count;
        done = false;
        fm.StartCoroutine(fm.DownloadImageAsset("Pic.png", true, t => { again = t; done = true; }));
        RunUntil(() => done);
        Assert.Same(onDemand, again);
        Assert.Equal(sent, Server.Requests.Count);

        done = false;
        fm.StartCoroutine(fm.DownloadImageAsset("Bomb.png", false, t => { bomb = t; done = true; }));
        RunUntil(() => done);
        done = false;
        fm.StartCoroutine(fm.DownloadImageAsset("Junk.png", false, t => { junk = t; done = true; }));
        RunUntil(() => done);
        // The served image is 3 by 2, so a size of 16 by 16 tells the fallback from a decoded
        // download.
        Assert.Equal((16, 16), (bomb!.Width, bomb.Height)); // the default image
        Assert.Equal((16, 16), (junk!.Width, junk.Height));
        // The fallback must not be cached under the failed name.
        Assert.False(fm._LoadedTexures.ContainsKey("Bomb.png"));
    }
}
