/*
 * Tests the content store from the index comparison down to the files on disk, along with the
 * file-name check and the cipher for encrypted files. A sync reads the local index, fetches the
 * remote one, queues entries that are new or newer, downloads them and writes a merged index back.
 * FileManager has to be added first, because the tests take DownloadManager.Instance only after
 * that, and the file-name lists must be filled before files are sorted into checkpoints. The tests
 * inspect the real folder and the stub server's request list afterwards.
 */
using Dicemoor.Engine;
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class ContentStoreTests : BackendRig
{
    private const string Base = "https://content.invalid/staging/";
    private const string Store = Base + "morrowtide/android/ver1.0.11/";
    private string Cms => Path.Combine(Folder, "CMS", "android", "ver1.0.11");

    /// <summary>
    /// Unless a test gives its own address, the entry points into BalancingFiles under the store,
    /// so its name and its address agree.
    /// </summary>
    private static FileData Entry(string name, float ver, string type = "", string? url = null) =>
        new() { name = name, ver = ver, url = url ?? Store + "BalancingFiles/" + name, type = type };

    /// <summary>
    /// Writes the index only, not the files it lists. Whether something is downloaded is thus
    /// decided by comparing versions, not by looking for the file.
    /// </summary>
    private void WriteLocalIndex(params FileData[] entries)
    {
        Directory.CreateDirectory(Cms);
        File.WriteAllText(Path.Combine(Cms, "Index.txt"), JsonHelper.ToJson(entries));
    }

    [Fact]
    public void Sync_downloads_new_and_newer_files_refuses_escaping_entries_and_rewrites_the_index()
    {
        // Together with the remote list this covers each comparison: BotConfiguration is newer
        // remotely (1 to 2), Localisation is equal at 3, RerollCategories is older remotely (2
        // against 1), and LocalOnly is missing from the remote side.
        WriteLocalIndex(Entry("BotConfiguration.json", 1), Entry("LocalOnly.txt", 1), Entry("Localisation.txt", 3), Entry("RerollCategories.json", 2));
        // The list opens with an entry that is already up to date, because the lead entry is
        // handled differently from the rest. The last three are hostile: a name with a parent
        // step, an address that climbs four folders from the store to the root of the host, and an
        // address on another host.
        var remote = new[]
        {
            Entry("Localisation.txt", 3),
            Entry("BotConfiguration.json", 2),
            Entry("RerollCategories.json", 1),
            Entry("Lobby.png", 1, "Texture", Store + "Assets/Lobby.png"),
            Entry("../escape.txt", 1),
            Entry("Sneaky.json", 1, url: Store + "../../../../Sneaky.json"),
            Entry("Elsewhere.json", 1, url: "https://evil.test/morrowtide/Elsewhere.json"),
        };
        Server.On("GET", "Index.txt", StandInReply.Text(JsonHelper.ToJson(remote)));
        Server.On("GET", "BotConfiguration.json", StandInReply.Text("{\"bots\":2}", delay: 0.3f));
        Server.On("GET", "Lobby.png", StandInReply.Text("PNG", delay: 0.2f));
        // The refused entries get working replies, so if one were requested it would leave a file
        // behind instead of merely failing.
        Server.On("GET", "escape", StandInReply.Text("pwned"));
        Server.On("GET", "Sneaky", StandInReply.Text("pwned"));
        Server.On("GET", "Elsewhere", StandInReply.Text("pwned"));

        var fm = new GameObject("fm").AddComponent<FileManager>();
        var dm = DownloadManager.Instance!;
        dm.FillFileNameHolderList();
        const string launch = nameof(FileDownloadCheckPoint.eGameLaunchCheckPoint);
        // Only listed names are queued for a checkpoint. Without this step the three hostile
        // entries would be passed over as unlisted and the refusal itself would go untested.
        dm.FileNameHolderDic[launch] = new List<string>(dm.FileNameHolderDic[launch]) { "../escape.txt", "Sneaky.json", "Elsewhere.json" };
        RunUntil(() => fm.GetDownloadStatus(FileDownloadCheckPoint.eGameLaunchCheckPoint));

        Assert.True(fm.GetDownloadStatus(FileDownloadCheckPoint.eBeforeLaunchCheckPoint)); // nothing to fetch: reported at once
        Assert.Equal("Completed", DownloadManager.Status);
        Assert.Empty(Server.RequestsTo("Localisation.txt"));
        Assert.Empty(Server.RequestsTo("RerollCategories.json"));
        string balancing = Path.Combine(Cms, "BalancingFiles");
        Assert.Equal("{\"bots\":2}", File.ReadAllText(Path.Combine(balancing, "BotConfiguration.json")));
        // A Texture entry is stored as Base64 text of its bytes, while the JSON file above is
        // stored as received. Whoever reads the image has to decode it first.
        Assert.Equal(Convert.ToBase64String("PNG"u8.ToArray()), File.ReadAllText(Path.Combine(Cms, "Assets", "Lobby.png")));
        // No file with either of these endings may be left once the sync has reported completion.
        Assert.Empty(Directory.GetFiles(Folder, "*@#$$@###", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(Folder, "*temp", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Folder)!, "escape.txt"));
        Assert.DoesNotContain(Directory.GetFiles(Folder, "*", SearchOption.AllDirectories), f => f.Contains("Sneaky") || f.Contains("Elsewhere") || f.Contains("escape"));
        Assert.Equal(3, Logs.Count(l => l.Text.StartsWith("Refused content entry", StringComparison.Ordinal)));

        var index = JsonHelper.FromJson<FileData>(File.ReadAllText(Path.Combine(Cms, "Index.txt")));
        // Known entries keep their local place and the higher of the two versions, local-only
        // entries survive, and new ones are added at the end. Refused entries must not enter the
        // index, or a later sync would take them as present.
        Assert.Equal(new[] { "BotConfiguration.json:2", "LocalOnly.txt:1", "Localisation.txt:3", "RerollCategories.json:2", "Lobby.png:1" },
            index.Select(e => e.name + ":" + e.ver));
        Assert.True(dm.mNameToFileData.ContainsKey("LocalOnly.txt"));
        Assert.False(dm.mNameToFileData.ContainsKey("../escape.txt"));

        // The boot loader, made after the report, starts "Startup" at its first frame.
        Engine.Scenes.Register("Startup", _ => { });
        new GameObject("boot").AddComponent<LoadStartup>();
        Engine.RunFrames(3);
        Assert.Equal("Startup", Engine.Scenes.ActiveScene?.Name);
    }

    /// <summary>
    /// Calls SetFiles directly to pin down the special treatment of the first remote entry. A newer
    /// lead entry has its version raised from 2 to 3 in the local list without being queued for the
    /// launch checkpoint.
    /// </summary>
    [Fact]
    public void Lead_entry_is_raised_in_place_and_a_first_sync_queues_listed_files_only()
    {
        new GameObject("fm").AddComponent<FileManager>();
        var dm = DownloadManager.Instance!;
        dm.FillFileNameHolderList();
        var local = new List<FileData> { Entry("BotConfiguration.json", 2) };
        dm.indexData = new List<FileData>(local);
        dm.SetFiles(new List<FileData> { Entry("BotConfiguration.json", 3) }, local);
        Assert.Equal(3, local[0].ver);
        Assert.Empty(dm.mFilesInitialLaunchRelated);

        dm.indexData = new List<FileData>();
        // With nothing held locally, the two listed files go to the queues of their own
        // checkpoints and stay out of the index at this stage.
        dm.SetFiles(new List<FileData> { Entry("Unlisted.bin", 1), Entry("CityNews.txt", 1), Entry("RerollCategories.json", 1) }, new List<FileData>());
        Assert.Equal("Unlisted.bin", dm.indexData.Single().name); // the lead entry enters the index unlisted
        Assert.Equal("RerollCategories.json", dm.mFilesInitialLaunchRelated.Single().name);
        Assert.Equal("CityNews.txt", dm.mFilesLobbyModeRelated.Single().name);
    }

    /// <summary>
    /// A name is refused if it contains a separator of either kind, a drive prefix or two dots in a
    /// row, even in the middle as in "x..y". The empty name is refused too, since it would point at
    /// the folder.
    /// </summary>
    [Theory]
    [InlineData("file.json", true)]
    [InlineData("..", false)]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:x", false)]
    [InlineData("", false)]
    [InlineData("x..y", false)]
    public void Downloaded_names_must_be_plain_file_names(string name, bool safe) => Assert.Equal(safe, ContentPaths.IsSafeFileName(name));

    [Fact]
    public void Content_cipher_is_a_repeated_key_exclusive_or_under_base64()
    {
        const string key = "AB_1234";
        string plain = "{\"coins\":110}";
        string cipher = ContentCipher.Encode(plain, key);
        byte[] raw = Convert.FromBase64String(cipher);
        // The first byte pairs the first character of the text with the first of the key: 0x7B xor
        // 0x41 gives 0x3A.
        Assert.Equal((byte)('{' ^ 'A'), raw[0]);
        Assert.Equal((byte)('"' ^ 'A'), raw[7]); // the key wraps after 7 bytes
        Assert.Equal(plain, ContentCipher.Decode(cipher, key));
        // Text shorter than the key must also survive the round trip, using only the key's first
        // two bytes.
        Assert.Equal("ab", ContentCipher.Decode(ContentCipher.Encode("ab", key), key));
    }

    [Fact]
    public void Encrypted_reads_use_the_key_from_the_environment_setting_and_the_asset_holds_none()
    {
        var settings = ContentStoreSettings.Instance;
        Assert.Equal("", settings.secretKey);
        Assert.Equal("DICEMOOR_CONTENT_KEY", settings.secretKeyVariable);
        settings.offline = false;
        var fm = new GameObject("fm").AddComponent<FileManager>();
        File.WriteAllText(Path.Combine(FileManager._baseBalancingPath, "Secret.txt"), ContentCipher.Encode("{\"coins\":7}", "AB_1234"));

        string? read = null;
        // Naming a variable that is not set makes the key lookup fail even on a machine that has
        // the usual one defined. The read must still call back, or a waiting caller would hang.
        settings.secretKeyVariable = "DICEMOOR_TEST_NO_SUCH_VARIABLE";
        fm.StartCoroutine(fm.GetFileData("", "Secret.txt", true, (t, _) => read = t));
        RunUntil(() => read != null);
        Assert.Equal("", read); // no key: nothing readable, and no throw
        Assert.Contains(Logs, l => l.Text.StartsWith("File Read :no content key", StringComparison.Ordinal));

        // Clearing the old result makes the next wait depend on the second read. The empty string
        // from the first would end it at once.
        read = null;
        settings.secretKey = "AB_1234"; // set at run time, as a deployment does through the environment
        fm.StartCoroutine(fm.GetFileData("", "Secret.txt", true, (t, _) => read = t));
        RunUntil(() => read != null);
        Assert.Equal("{\"coins\":7}", read);
    }
}
