/*
 * Keeps ladder progress in PlayerPrefs and decides when a stage ends. SetUTC must come first: it
 * sets the time and loads stage, start and claim count. After that the clock writes UTCTimeNow
 * each second and calls CheckUpdate, which moves on through NextSwitch when the stage has run its
 * minutes. NextSwitch stores the new stage and runs SpawnAction, so an open panel rebuilds its
 * boxes.
 */
using System.Globalization;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>
/// The ladder's stored state: the current stage, when it started ("SystemTime", clock UTC to the
/// second) and the boxes claimed in it ("RewardCurrentGet" + stage). Stages end by clock time.
/// </summary>
public sealed class RewardSOPrefs
{
    /// <summary>
    /// The claim key gets the stage index appended, as in "RewardCurrentGet2". Changing any of
    /// these loses saved progress.
    /// </summary>
    public const string TargetIndexKey = "TargetIndex", SystemTimeKey = "SystemTime", RewardCurrentGetKey = "RewardCurrentGet";

    /// <summary>
    /// The sole source of "now" in this class; the device time is not read here.
    /// </summary>
    public DateTime UTCTimeNow;
    public double UNIXTIME;
    public RewardSO RewardSO;
    public int TargetIndex;
    /// <summary>
    /// Claims in the current stage, mirroring the stored count for TargetIndex.
    /// </summary>
    public int RewardCount;
    /// <summary>
    /// Start of the current stage, in UTC despite the name.
    /// </summary>
    public DateTime LocalTimeForOperate;
    public float CurrentTotalMinute;
    public readonly List<Action> SpawnAction = new() { () => { } };
    /// <summary>
    /// Time elapsed in the stage as of the last CheckUpdate, not a live value.
    /// </summary>
    public TimeSpan TimeSpan;

    public RewardSOPrefs(RewardSO rewardSO) => RewardSO = rewardSO;

    /// <summary>
    /// At least 1, so index 0 stays valid for an empty ladder; Stage is then null and the getters
    /// give 0 or an empty list.
    /// </summary>
    private int StageCount => Math.Max(1, RewardSO.RewardUnits.Count);

    // A stored stage past the end of the list (the asset lost stages) starts over at stage 0.
    private RewardAdCombo? Stage => TargetIndex >= 0 && TargetIndex < RewardSO.RewardUnits.Count ? RewardSO.RewardUnits[TargetIndex] : null;

    public void Initialise()
    {
        // The index comes first, because the claim count, the clearing and the timer all depend on
        // it.
        TargetIndex = GetCurrentIndex();
        RewardCount = CurrentActiveRewrdsGot();
        SetRewardExceptCurrentIndex(false);
        CurrentTotalMinute = CurrentTimer();
    }

    public void SetUTC(DateTime utc)
    {
        // Set before loading, since a first run stores this time as the stage start.
        UTCTimeNow = utc;
        Initialise();
    }

    /// <summary>
    /// A 60-minute stage begun at 10:00:00 still holds at 10:59:59 and ends at 11:00:00. One call
    /// moves one stage at most, and the next starts from now, so three hours away from 60-minute
    /// stages advances the ladder by one.
    /// </summary>
    public void CheckUpdate()
    {
        TimeSpan = UTCTimeNow - LocalTimeForOperate;
        if (TimeSpan.TotalMinutes >= CurrentTotalMinute) NextSwitch();
    }

    public void NextSwitch()
    {
        // Wraps after the last stage: with three stages, 2 leads to 0.
        TargetIndex = TargetIndex + 1 >= StageCount ? 0 : TargetIndex + 1;
        RewardCount = CurrentActiveRewrdsGot();
        // Also clears the new stage's count, which may hold claims from an earlier round.
        SetRewardExceptCurrentIndex(true);
        MyConsole.Log = " Reward Count >>>>>> " + RewardCount;
        CurrentTotalMinute = CurrentTimer();
        string now = LocalSystemDateTime();
        PlayerPrefs.SetInt(TargetIndexKey, TargetIndex);
        PlayerPrefs.SetString(SystemTimeKey, now);
        LocalTimeForOperate = ConvertDataToDateTimeByString(now);
        // Runs over a copy, because an action may add or remove entries while the loop runs.
        foreach (var action in SpawnAction.ToArray()) action();
    }

    /// <summary>
    /// Also loads LocalTimeForOperate. With no stored stage, or one past the end, it stores stage 0
    /// starting now.
    /// </summary>
    public int GetCurrentIndex()
    {
        int index = PlayerPrefs.GetInt(TargetIndexKey, -1);
        if (index == -1 || index >= StageCount)
        {
            index = 0;
            PlayerPrefs.SetInt(TargetIndexKey, 0);
            PlayerPrefs.SetString(SystemTimeKey, LocalSystemDateTime());
        }
        LocalTimeForOperate = ConvertDataToDateTimeByString(PlayerPrefs.GetString(SystemTimeKey, LocalSystemDateTime()));
        return index;
    }

    public List<RewardAdUnit> CurrentRewardUnits() => Stage?.RewardUnits ?? new List<RewardAdUnit>();
    public int CurrentTimer() => Stage?.TimeInMinute ?? 0;
    public int CurrentTotalRewardsAmount() => Stage?.RewardUnits.Count ?? 0;
    public int CurrentActiveRewrdsGot() => PlayerPrefs.GetInt(RewardCurrentGetKey + TargetIndex.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>
    /// Stops at the stage's box count: with three boxes, 2 becomes 3 and a further call changes
    /// nothing. The payment calls it in the same WriteTogether as the credit, so claim and credit
    /// are stored together.
    /// </summary>
    public void SetCurrentActiveRewardGot()
    {
        int total = CurrentTotalRewardsAmount();
        MyConsole.Log = " Total Count " + total;
        if (RewardCount >= total) return;
        RewardCount++;
        MyConsole.Log = " Reward Count Set ?>>>>>>>>>>>>>  " + RewardCount;
        PlayerPrefs.SetInt(RewardCurrentGetKey + TargetIndex.ToString(CultureInfo.InvariantCulture), RewardCount);
    }

    public void SetRewardExceptCurrentIndex(bool includeCurrent)
    {
        for (int i = 0; i < RewardSO.RewardUnits.Count; i++)
            if (i != TargetIndex || includeCurrent) PlayerPrefs.SetInt(RewardCurrentGetKey + i.ToString(CultureInfo.InvariantCulture), 0);
        if (includeCurrent) RewardCount = 0;
    }

    public bool IsRewardAvailable() => RewardCount < CurrentTotalRewardsAmount();

    /// <summary>
    /// With 60 minutes in total and 12.5 elapsed, 47.5 minutes or 2850 seconds remain, giving
    /// "00:47:30". It relies on CheckUpdate having refreshed TimeSpan, which the clock does before
    /// raising its tick.
    /// </summary>
    public string RemainTimeToString()
    {
        var left = TimeSpan.FromSeconds((CurrentTotalMinute - TimeSpan.TotalMinutes) * 60.0);
        return left.Hours.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" +
               left.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    public string CurrentTimeRuning() => RemainTimeToString();

    public string LocalSystemDateTime() => ToStored(UTCTimeNow);

    /// <summary>
    /// Day, month, year, then time, without leading zeros: 9:07:00 ends in "-9-7-0".
    /// ConvertDataToDateTimeByString depends on this order and on there being six parts.
    /// </summary>
    public static string ToStored(DateTime t) => string.Join("-", new[] { t.Day, t.Month, t.Year, t.Hour, t.Minute, t.Second }
        .Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The stored form back to a UTC time; a text that does not read gives the clock's current time.</summary>
    public DateTime ConvertDataToDateTimeByString(string text)
    {
        var parts = (text ?? "").Split('-');
        var n = new int[6];
        if (parts.Length != 6) return UTCTimeNow;
        // NumberStyles.None accepts digits only, so signs and spaces also lead to the current
        // time. Numbers that form no real date, such as day 31 of month 2, are caught below with
        // the same result.
        for (int i = 0; i < 6; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return UTCTimeNow;
        try { return new DateTime(n[2], n[1], n[0], n[3], n[4], n[5], DateTimeKind.Utc); }
        catch (ArgumentOutOfRangeException) { return UTCTimeNow; }
    }

    /// <summary>
    /// Moves the time without reloading stored state, unlike SetUTC.
    /// </summary>
    public void SetUTCOnly(DateTime utc) => UTCTimeNow = utc;

    public static DateTime MakeDateTime(int day, int month, int year, int hour, int minute, int second) =>
        new(year, month, day, hour, minute, second, DateTimeKind.Utc);
}
