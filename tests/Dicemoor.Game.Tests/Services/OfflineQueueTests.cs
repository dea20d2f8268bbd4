/*
 * Checks how analytics posts that fail are kept on disk and sent again later. A ServicesDevice
 * holds the folder, settings, time and scripted web, and a run opened on it is a fresh host, so
 * two runs on one device stand for closing and reopening the game. Tests switch the web on or off
 * or save entries directly through VelaAnalytics, then read the queue files back from disk through
 * Entries. The last test covers the form body of an event instead of the queue.
 */
using Dicemoor.Engine.Platform;
using VelaX;

namespace Dicemoor.Game.Tests.Services;

public sealed class OfflineQueueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so queue files and settings never
    /// carry over from one test to another.
    /// </summary>
    private readonly ServicesDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Reads from disk, not from the client's memory. A null from LoadLocalFile becomes an empty
    /// list, so a missing file and an emptied one look the same here; tests that care check
    /// File.Exists or call LoadLocalFile themselves.
    /// </summary>
    private static List<OfflineAnalyticConatainerObject> Entries(int file) =>
        SaveAnalyticsData.LoadLocalFile("OfflineData" + file)?.OfflineAnalyticConatainerObjectlist ?? new();

    [Fact]
    public void A_run_without_network_queues_the_session_and_the_next_run_replays_it_and_opens_the_gate()
    {
        device.Web.Online = false;
        using (var run = device.Run())
        {
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.GAMELAUNCH);
            run.RunSeconds(6);
            // Single also shows that the launch event did not reach the file: with the session
            // unanswered it waits in pendingEventsList.
            var queued = Entries(0).Single();
            Assert.Equal(VelaAnalytics.WebRequestType.SESSION, queued.webRequestType);
            Assert.Equal(36, queued.uniqueKey.Length);
            // The credential header is dropped before the entry is written, while the content type
            // is kept for the replay.
            Assert.False(queued.headers.ContainsKey("Authorization"));
            Assert.Equal("application/x-www-form-urlencoded", queued.headers["Content-Type"]);
            Assert.Single(AnalyticsEvent.Instance.pendingEventsList);
            Assert.False(File.Exists(device.QueueFile(1)));
        }
        device.Web.Online = true;
        // Forgets the failed posts of the first run so that EventNames below reports the second
        // run alone.
        device.Web.Posts.Clear();
        using (var run = device.Run())
        {
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.HOME_SCREEN_LAUNCH);
            // Three frames of 0.1 s, short enough that the gate can only have been opened by the
            // replayed session.
            run.RunSeconds(0.3);
            // The replayed session answers before this run's own session post is due.
            Assert.True(AnalyticsEvent.Instance.isSessionInit);
            Assert.Equal(["HOME_SCREEN_LAUNCH"], device.Web.EventNames());
            Assert.Empty(Entries(0));
            // Together with the empty list above, this shows that a replayed file is emptied and
            // not deleted.
            Assert.True(File.Exists(device.QueueFile(0)));
        }
    }

    [Fact]
    public void Failed_posts_fill_files_of_seven_then_take_turns_dropping_the_oldest()
    {
        using var run = device.Run();
        var client = VelaAnalytics.Instance;
        var headers = new Dictionary<string, string> { ["Content-Type"] = "x", ["Authorization"] = "secret" };
        // Entries 0 to 27 fill four files of seven; k28 finds them full and goes back to file 0.
        for (int i = 0; i < 29; i++)
            client.SaveOffLineAnalytic(VelaAnalytics.WebRequestType.EVENT, [(byte)i], headers, "k" + i);
        Assert.Equal([7, 7, 7, 7], Enumerable.Range(0, 4).Select(f => Entries(f).Count));
        Assert.Equal("k7", Entries(1)[0].uniqueKey);
        Assert.Equal("k28", Entries(0)[6].uniqueKey);
        Assert.Equal("k1", Entries(0)[0].uniqueKey); // k0, the oldest post of file 0, made room
        Assert.Equal(1, PlayerPrefs.GetInt(VelaAnalytics.LastSavedKey));
        // File 0 now holds k1 to k6 and then k28, so index 3 is k4, whose body is the single byte
        // 4.
        Assert.Equal([(byte)4], Entries(0)[3].formData);
        // Eleven more saves go past a full round of the four files, and the counts must stay at
        // seven because an old entry leaves for each new one.
        for (int i = 29; i < 40; i++)
            client.SaveOffLineAnalytic(VelaAnalytics.WebRequestType.EVENT, [(byte)i], headers, "k" + i);
        Assert.Equal([7, 7, 7, 7], Enumerable.Range(0, 4).Select(f => Entries(f).Count));
        Assert.DoesNotContain(Entries(0), e => e.headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void Replay_goes_one_post_per_frame_in_file_order_and_keeps_what_fails_without_duplicates()
    {
        using (var run = device.Run())
        {
            var client = VelaAnalytics.Instance;
            // Nine entries split as k0 to k6 in file 0 and k7, k8 in file 1, so the replay has to
            // cross from one file to the next.
            for (int i = 0; i < 9; i++)
                client.SaveOffLineAnalytic(VelaAnalytics.WebRequestType.EVENT, [(byte)i], new() { ["Content-Type"] = "x" }, "k" + i);
        }
        device.Web.Online = false;
        device.Web.Posts.Clear();
        using (var run = device.Run())
        {
            // Reading Instance is enough to get the replay going; no event is sent in this run.
            _ = AnalyticsEvent.Instance;
            run.Host.RunFrames(3);
            // Three frames may give two to four posts, which leaves a frame of slack either way;
            // sending the whole queue at once would give nine.
            Assert.InRange(device.Web.Posts.Count, 2, 4);
            run.RunSeconds(2);
            // The first body byte is the entry's number. Equality over the whole list proves the
            // order, that nothing was sent twice and that the run's own session post has not gone
            // out yet.
            Assert.Equal(Enumerable.Range(0, 9).Select(i => (byte)i), device.Web.Posts.Select(p => p.Body[0]));
            Assert.Equal(7, Entries(0).Count);
            Assert.Equal(2, Entries(1).Count);
            run.RunSeconds(4);
            // This run's own failed session post is the only new entry.
            Assert.Equal(VelaAnalytics.WebRequestType.SESSION, Entries(1)[2].webRequestType);
            Assert.Equal(10, Entries(0).Count + Entries(1).Count);
        }
    }

    [Fact]
    public void A_damaged_queue_file_reads_as_missing_and_is_overwritten_by_the_next_entry()
    {
        using var run = device.Run();
        var client = VelaAnalytics.Instance;
        client.SaveOffLineAnalytic(VelaAnalytics.WebRequestType.EVENT, [1, 2, 3], new(), "a");
        var bytes = File.ReadAllBytes(device.QueueFile(0));
        // Flips all bits of one byte, so the length stays right and only the content is damaged;
        // the second case below cuts the file short instead.
        bytes[10] ^= 0xFF;
        File.WriteAllBytes(device.QueueFile(0), bytes);
        Assert.Null(SaveAnalyticsData.LoadLocalFile("OfflineData0"));
        File.WriteAllBytes(device.QueueFile(0), bytes[..12]);
        Assert.Null(SaveAnalyticsData.LoadLocalFile("OfflineData0"));

        // The unreadable file counts as empty, so the save starts a new list and entry "a" is
        // gone.
        client.SaveOffLineAnalytic(VelaAnalytics.WebRequestType.EVENT, [9], new(), "b");
        Assert.Equal("b", Entries(0).Single().uniqueKey);
    }

    [Fact]
    public void Event_form_fields_and_os_version()
    {
        using var run = device.Run();
        // Slot 0 is the event name and the other twenty are parameters; slots left null are sent
        // as empty strings.
        var slots = new string[21];
        slots[0] = "STORE_CLICK";
        slots[1] = "a & b";
        VelaAnalytics.Result? result = null;
        VelaAnalytics.Instance.LogEvent(slots, r => result = r);
        var form = VelaAnalytics.DecodeForm(device.Web.Posts.Last().Body);
        Assert.Equal(["event_name", "time_stamp", "device_id", "session_id", "user_code", "game_id", "game_version"], form.Take(7).Select(f => f.Name));
        Assert.Equal(("param1", "a & b"), form[7]);
        Assert.Equal(("param5", ""), form[11]);
        Assert.Equal(("advid", ""), form[^1]);
        // Seven fixed fields, twenty parameters and the closing advid make 28.
        Assert.Equal(28, form.Count);
        Assert.Equal("2024-05-01 12:00:00", form[1].Value);
        // No frame has run since LogEvent: the scripted web returns finished tasks, so the
        // callback has already been called.
        Assert.NotNull(result);

        Assert.Equal("Android OS 11 / API-30", VelaAnalytics.OsVersionOf("Android OS 11 / API-30 (RP1A)"));
        Assert.Equal("Linu", VelaAnalytics.OsVersionOf("Linux"));
        // One slot short and without a callback, the form still has its full 28 fields.
        VelaAnalytics.Instance.LogEvent(new string[20], null);
        Assert.Equal(28, VelaAnalytics.DecodeForm(device.Web.Posts.Last().Body).Count);
    }
}
