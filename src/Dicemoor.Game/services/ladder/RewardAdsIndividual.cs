using System.Collections;
using System.Globalization;
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Scenes;
using V.Core;
using VelaX;

/// <summary>
/// The ladder clock: a UTC time taken once per start (the world-time service when switched on and
/// online, else the trusted clock), advanced one second each second while the game runs, and a
/// per-second tick that checks the stage and raises <see cref="RewardAdsSecondIntervallCall"/>.
/// </summary>
public class RewardAdsIndividual : Component
{
    public RewardSOPrefs RewardSOPrefs = new(new RewardSO());
    public GlobalTime? globtime;
    public string UTCTimeUrl = "";
    // Formatted when read: the clock moves every second, the text is rarely shown.
    private DateTime? shownUtc;
    public string UTCShowTime => shownUtc is { } utc
        ? utc.ToString("d", CultureInfo.InvariantCulture) + " " + utc.Hour + "-" + utc.Minute + "-" + utc.Second
        : "";
    public string LoadedSceneName = "";
    public bool IsMenu;
    private bool listening;

    /// <summary>The ladder's stages; set before the clock starts (the panel manager hands over its asset).</summary>
    public RewardSO? Ladder;

    public bool IsReady => globtime is { unixtime: > 0 };

    public static bool IsNetwork => Application.InternetReachability != NetworkReachability.NotReachable;

    protected override void Start()
    {
        var ladder = Ladder ?? RewardSO.LoadDefault();
        RewardSOPrefs = new RewardSOPrefs(ladder);
        UTCTimeUrl = ladder.UTCTimeUrl;
        // Both ticks only count seconds on the ladder's own clock, so a simulation need not stop for them.
        InvokeRepeatingClockFree(OneSecond, 1f, 1f);
        EngineHost.Current.Scenes.SceneLoaded += OnSceneLoaded;
        listening = true;
        if (ladder.worldTimeEnabled && IsNetwork) StartCoroutine(FetchWorldTime());
        else UseDeviceTime();
        InvokeRepeatingClockFree(Tick, 1f, 1f);
    }

    protected override void OnDestroy()
    {
        if (listening) EngineHost.Current.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => LoadedSceneName = scene.Name;

    private void UseDeviceTime()
    {
        globtime = new GlobalTime { unixtime = ConvertDatetimeToUnixTimeStamp(TrustedClock.Current.UtcNow), abbreviation = "UTC" };
        if (globtime.unixtime > 0) RewardSOPrefs.SetUTC(UnixTimeStampToDateTime(globtime.unixtime));
    }

    private IEnumerator FetchWorldTime()
    {
        Task<WebReply> get;
        try { get = WebAccess.ForLookups.Get(UTCTimeUrl); }
        catch (Exception e) { get = Task.FromResult(WebReply.Fail(e.Message)); }
        if (!get.IsCompleted) yield return new WaitUntil(() => get.IsCompleted);
        var reply = get.IsCompletedSuccessfully ? get.Result : WebReply.Fail("Fetch failed.");
        if (reply.IsError)
        {
            Log.Info("Invalid/No data received from server. " + reply.Error);
            UseDeviceTime();
            yield break;
        }
        Log.Info(" data received from server. Success");
        try { globtime = JsonSerializer.Deserialize<GlobalTime>(reply.Text); }
        catch (JsonException) { globtime = null; }
        if (globtime is { unixtime: > 0 }) RewardSOPrefs.SetUTC(UnixTimeStampToDateTime(globtime.unixtime));
        else
        {
            // An unreadable reply would leave the ladder dead for the whole run; the device clock stands in.
            Log.Info("Invalid/No data received from server. Unreadable reply");
            UseDeviceTime();
        }
    }

    private void OneSecond()
    {
        if (globtime is not { unixtime: > 0 }) return;
        globtime.unixtime += 1;
        var utc = UnixTimeStampToDateTime(globtime.unixtime);
        RewardSOPrefs.UTCTimeNow = utc;
        RewardSOPrefs.UNIXTIME = globtime.unixtime;
        shownUtc = utc;
    }

    private void Tick()
    {
        if (IsReady) RewardSOPrefs.CheckUpdate();
        EventManager.Raise(new RewardAdsSecondIntervallCall());
    }

    /// <summary>Whole seconds since 1970-01-01 UTC of a device time (a local time is converted by its offset).</summary>
    public static long ConvertDatetimeToUnixTimeStamp(DateTime time) =>
        (long)Math.Floor((time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time).Subtract(DateTime.UnixEpoch).TotalSeconds);

    public static DateTime UnixTimeStampToDateTime(double seconds) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond)), DateTimeKind.Utc);

}
