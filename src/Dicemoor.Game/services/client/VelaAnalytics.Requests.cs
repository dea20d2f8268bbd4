/*
 * Sends the client's posts, sorts their replies into success and failure, and keeps failed posts
 * in numbered local files for a later replay. SendWWWRequest starts a post and hands it to Handle,
 * at once if it has already ended, else through WaitForRequest. Handle sets the shared
 * sessionStatus for session posts; it takes a replayed entry out of its file after success and
 * queues a fresh post after failure. UpdateOfflineAnalyticRequest sends stored entries down the
 * same path with isOfflineRequest set, and uniqueId ties a reply to its stored entry.
 */
using System.Collections;
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;

namespace VelaX;

// Posting, reply handling and the offline queue.
public partial class VelaAnalytics
{
    /// <summary>
    /// PlayerPrefs key of the file index to use at the next overflow; it is read only when no queue
    /// file has room.
    /// </summary>
    public const string LastSavedKey = "OfflineFileLastSaved";

    public void SendWWWRequest(string url, byte[] formdata, Dictionary<string, string> headers, WebRequestType webRequestType,
        string uniqueId, bool isOfflineRequest)
    {
        Task<WebReply> post;
        // A throw from Post itself becomes a failed reply, so it takes the same route through
        // Handle as a task that fails later.
        try { post = Transport.Post(url, formdata, headers); }
        catch (Exception e) { post = Task.FromResult(WebReply.Fail(e.Message)); }
        if (IsDebugging) Debug("VelaAnalytics API CAll" + url);
        // The local service answers at once: its reply is handled here, without a routine per event.
        if (post.IsCompleted)
        {
            // As a routine would: a fault in the handling is logged, not thrown at the event's sender.
            try { Handle(post, formdata, headers, webRequestType, uniqueId, isOfflineRequest); }
            catch (Exception e) { Log.Exception(e); }
        }
        else StartCoroutine(WaitForRequest(post, formdata, headers, webRequestType, uniqueId, isOfflineRequest));
    }

    private IEnumerator WaitForRequest(Task<WebReply> post, byte[] formdata, Dictionary<string, string> headers,
        WebRequestType webRequestType, string uniqueId, bool isOfflineRequest)
    {
        // Polls the task from the routine, so Handle runs here and not in a continuation of the
        // task.
        yield return new WaitUntil(() => post.IsCompleted);
        Handle(post, formdata, headers, webRequestType, uniqueId, isOfflineRequest);
    }

    private void Handle(Task<WebReply> post, byte[] formdata, Dictionary<string, string> headers,
        WebRequestType webRequestType, string uniqueId, bool isOfflineRequest)
    {
        // A cancelled task has no Exception and gets the fixed text; a faulted one gives the
        // message of its root cause, not of the AggregateException around it.
        var reply = post.IsCompletedSuccessfully ? post.Result : WebReply.Fail(post.Exception?.GetBaseException().Message ?? "Request failed.");
        if (!reply.IsError)
        {
            if (webRequestType == WebRequestType.SESSION)
            {
                var status = new InitializationStatus();
                // An answered post is not enough for a session: the body must report 200 too. A
                // refusal still counts as answered, so it is not queued.
                if (IsCreatedReply(reply.Text))
                {
                    sessionStatus = SESSION_CREATION_STATUS.SESSION_CREATED;
                    if (IsDebugging) Log.Error("isSessionCreatedSuccessfully true");
                    status.IsInitialized = true;
                }
                else
                {
                    sessionStatus = SESSION_CREATION_STATUS.SESSION_NOT_CREATED;
                    status.error = reply.Error;
                    status.errorMessege = reply.Text;
                }
                // Loops over a copy, so a callback may add or remove listeners without breaking
                // the loop. A failed post does not reach this line.
                foreach (var callback in OnInitializationComplete.ToArray()) callback(status);
            }
            if (VelaLog.IsDubuggingOn) VelaLog.DebugPrivate("VelaAnalytics API Response Success" + reply.Text);
            if (isOfflineRequest)
            {
                Debug("<color=red> VelaAnalytics API Response Success :: isOfflineRequest_ </color>");
                RemoveOfflineEntry(uniqueId);
            }
            return;
        }
        if (webRequestType == WebRequestType.SESSION) sessionStatus = SESSION_CREATION_STATUS.SESSION_NOT_CREATED;
        if (IsDebugging) Debug("VelaAnalytics API Response FAIL: " + reply.Error);
        // A failed replay is still in its file; saving it again would store the same uniqueId
        // twice.
        if (!isOfflineRequest) SaveOffLineAnalytic(webRequestType, formdata, headers, uniqueId);
        else if (IsDebugging) Log.Error("Offline Enry Also Not Send");
    }

    /// <summary>
    /// A session reply reports success only through its status: a JSON object whose "status" or "code" is 200
    /// (as a number or text), or whose "status" object has the code 200. A "200" elsewhere in the text is no success.
    /// </summary>
    public static bool IsCreatedReply(string text)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            // TryGetProperty throws on anything but an object, so a reply such as [200] has to
            // stop here.
            if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object) return false;
            var root = doc.RootElement;
            if (root.TryGetProperty("status", out var status))
            {
                if (Is200(status)) return true;
                if (status.ValueKind == System.Text.Json.JsonValueKind.Object && status.TryGetProperty("code", out var inner) && Is200(inner)) return true;
            }
            // Also reached when "status" is present but does not match: {"status":"ok","code":200}
            // counts as created, {"status":{"code":500}} does not.
            return root.TryGetProperty("code", out var code) && Is200(code);
        }
        catch (System.Text.Json.JsonException) { return false; }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number. Text must match
    /// exactly, so "200 OK" fails.
    /// </summary>
    private static bool Is200(System.Text.Json.JsonElement e) =>
        (e.ValueKind == System.Text.Json.JsonValueKind.Number && e.TryGetInt32(out int n) && n == 200)
        || (e.ValueKind == System.Text.Json.JsonValueKind.String && e.GetString() == "200");

    private static string FileName(int index) =>
        VelaAnalyticsSetting.Instance.OffLineFileName + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Queues a failed post in the first file with room, else in turn by "OfflineFileLastSaved", dropping that
    /// file's oldest post to stay within the entry limit. The service key is left out.
    /// </summary>
    public void SaveOffLineAnalytic(WebRequestType webRequestType, byte[] formdata, Dictionary<string, string> headers, string uniqueId)
    {
        // Works on a copy, so taking out the key leaves the caller's dictionary as it was.
        var kept = new Dictionary<string, string>(headers);
        kept.Remove(AuthorizationHeader);
        var entry = new OfflineAnalyticConatainerObject { uniqueKey = uniqueId, webRequestType = webRequestType, formData = formdata, headers = kept };
        var settings = VelaAnalyticsSetting.Instance;
        int limit = Math.Max(1, settings.OffLineDataFileyLimit);
        int chosen = -1;
        OfflineAnalyticConatainerList? list = null;
        for (int i = 0; i < limit && chosen < 0; i++)
        {
            var file = SaveAnalyticsData.LoadLocalFile(FileName(i));
            // A missing file counts as one with room; list then stays null and is created below.
            if (file == null || file.OfflineAnalyticConatainerObjectlist.Count < settings.OffLineDataEntryLimit) { chosen = i; list = file; }
        }
        if (chosen < 0)
        {
            // The stored index may lie past the end if the file limit was lowered since, hence the
            // clamp.
            chosen = Math.Clamp(Dicemoor.Engine.Platform.PlayerPrefs.GetInt(LastSavedKey, 0), 0, limit - 1);
            // With 4 files the index runs 0, 1, 2, 3 and back to 0, which spreads the losses over
            // the files.
            int next = chosen + 1 >= limit ? 0 : chosen + 1;
            Dicemoor.Engine.Platform.PlayerPrefs.SetInt(LastSavedKey, next);
            list = SaveAnalyticsData.LoadLocalFile(FileName(chosen));
        }
        list ??= new OfflineAnalyticConatainerList();
        // A full file makes room by dropping its oldest posts, so no queue file grows past its limit.
        var entries = list.OfflineAnalyticConatainerObjectlist;
        int room = Math.Max(1, settings.OffLineDataEntryLimit);
        // Leaves one place free for the new entry: with a limit of 7, a file of 7 loses 1 and a
        // file of 9 loses 3, and both end at 7.
        if (entries.Count >= room) entries.RemoveRange(0, entries.Count - room + 1);
        entries.Add(entry);
        SaveAnalyticsData.StoreLocalFile(FileName(chosen), list);
    }

    public void RemoveOfflineEntry(string guid)
    {
        int limit = VelaAnalyticsSetting.Instance.OffLineDataFileyLimit;
        for (int i = 0; i < limit; i++)
        {
            var file = SaveAnalyticsData.LoadLocalFile(FileName(i));
            // A missing file gives -1, the same as no match, and the search moves on.
            var found = file?.OfflineAnalyticConatainerObjectlist.FindIndex(e => e.uniqueKey == guid) ?? -1;
            if (found < 0) continue;
            file!.OfflineAnalyticConatainerObjectlist.RemoveAt(found);
            SaveAnalyticsData.StoreLocalFile(FileName(i), file);
            Debug("<color=red>   RemoveOfflineEntry 22222  guid_ ::" + guid + "</color>");
            return;
        }
    }

    /// <summary>Replays the queue, one post per frame, file by file; the service key is the current one.</summary>
    public IEnumerator UpdateOfflineAnalyticRequest()
    {
        var settings = VelaAnalyticsSetting.Instance;
        // Entries store their request type but no URL, so a replay goes to the endpoints
        // configured now.
        string eventUrl = settings.EventURL, sessionUrl = settings.SessionURL;
        int limit = settings.OffLineDataFileyLimit;
        for (int i = 0; i < limit; i++)
        {
            var file = SaveAnalyticsData.LoadLocalFile(FileName(i));
            if (file == null) continue;
            foreach (var entry in file.OfflineAnalyticConatainerObjectlist)
            {
                // The key goes into a copy, so entry.headers stays without it.
                var headers = new Dictionary<string, string>(entry.headers) { [AuthorizationHeader] = settings.Key };
                // The final true makes Handle remove the entry on success and leave it in its file
                // on failure.
                SendWWWRequest(entry.webRequestType == WebRequestType.EVENT ? eventUrl : sessionUrl, entry.formData, headers,
                    entry.webRequestType, entry.uniqueKey, true);
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }
}
