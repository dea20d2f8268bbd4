using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

/// <summary>
/// Spin energy: adds and takes spins, refills them by <see cref="SpinsToRefill"/> every
/// <see cref="TimeToReFillSpins"/> seconds of trusted time up to <see cref="MaxSpins"/>, catches up on the
/// refills due while the app was closed, and shows the spin bar, the count and the countdown.
/// </summary>
public partial class SpinsManager : Component
{
    public int maxSpinsForTimer = 50;
    public GameObject? spinTimerParentObj;
    public Label? spinTimerText, spinRefillCountText, extraSpinsCountText, spinSliderText;
    public Slider? spinSlider;
    public readonly string SpinsRefillTimeStarted = "EnergyRefillTimeStarted";
    public DateTime nextSpinsRefillTime;
    public int MaxSpins = 50;
    public int SpinsToRefill = 5;
    /// <summary>Seconds of one refill period.</summary>
    public int TimeToReFillSpins = 600;

    private Action? check;
    private bool initDone;

    private Action Check => check ??= CheckSpinsRefill;

    private static DateTime Now => TrustedClock.Current.UtcNow;

    /// <summary>True while the once-a-second refill check runs.</summary>
    public bool IsRefilling => IsInvoking(Check);

    /// <summary>Start-up catch-up: whole refills for the time away, then the clock resumes the running period.</summary>
    public void Init()
    {
        int T = TimeToReFillSpins, R = SpinsToRefill, C = MaxSpins;
        initDone = true;
        if (spinSlider != null)
        {
            spinSlider.MinValue = 0;
            spinSlider.MaxValue = C;
        }
        var start = StoredStart() ?? Now;
        long e = (long)Math.Truncate((Now - start).TotalSeconds);
        if (GameConstants.MySpins < C && e > T)
        {
            int credit = 0;
            bool caughtUp = false;
            while (true)
            {
                credit += R;
                if (GameConstants.MySpins + credit < C)
                {
                    e -= T;
                    caughtUp = true;
                    if (e > T) continue;
                }
                else
                {
                    credit = C - GameConstants.MySpins;
                    PlayerPrefs.DeleteKey(SpinsRefillTimeStarted);
                    e = 0;
                }
                break;
            }
            if (credit != 0) AddSpins(credit);
            UpdateSpinCountRelatedUI();
            // The running period began e seconds ago; storing "now" would push every later refill back.
            if (caughtUp) StoreStart(Now.AddSeconds(-e));
        }
        else UpdateSpinCountRelatedUI();

        if (e >= 1) nextSpinsRefillTime = Now.AddSeconds(T - e);
        else
        {
            if (GameConstants.MySpins >= C) return;
            StoreStart(Now);
            nextSpinsRefillTime = Now.AddSeconds(T);
        }
        CancelInvoke(Check);
        InvokeRepeating(Check, 0f, 1f);
    }

    public void AddSpins(int val)
    {
        Log.Info("== SPIN == ADD Spins : " + val);
        GameConstants.MySpins += val;
        HandleSpinsRefillTimer();
        UpdateSpinCountRelatedUI();
    }

    public void ReduceSpins(int val)
    {
        GameConstants.MySpins -= val;
        HandleSpinsRefillTimer();
        UpdateSpinCountRelatedUI();
    }

    public void InitialSpinCheck()
    {
        HandleSpinsRefillTimer();
        UpdateSpinCountRelatedUI();
    }

    /// <summary>Below the cap a period runs (one already running is left alone); at the cap the check stops.</summary>
    public void HandleSpinsRefillTimer()
    {
        // Before the start-up catch-up the stored period is the catch-up's to read: restarting it here
        // (the lobby opening straight on the spin screen) would set the countdown back and drop refills.
        if (!initDone) return;
        if (GameConstants.MySpins < MaxSpins)
        {
            if (IsInvoking(Check)) return;
            StoreStart(Now);
            nextSpinsRefillTime = Now.AddSeconds(TimeToReFillSpins);
            InvokeRepeating(Check, 0f, 1f);
        }
        else CancelInvoke(Check);
    }

    /// <summary>Runs every second while refilling: pays a refill when due, else writes the countdown.</summary>
    public void CheckSpinsRefill()
    {
        if (GameConstants.MySpins >= MaxSpins)
        {
            CancelInvoke(Check);
            return;
        }
        var remaining = nextSpinsRefillTime - Now;
        if ((long)Math.Truncate(remaining.TotalSeconds) <= 0)
        {
            CancelInvoke(Check);
            if (GameConstants.MySpins + SpinsToRefill < MaxSpins)
            {
                AnalyticsSpinManagerSend(SpinsToRefill);
                AddSpins(SpinsToRefill);
            }
            else
            {
                PlayerPrefs.DeleteKey(SpinsRefillTimeStarted);
                int top = MaxSpins - GameConstants.MySpins;
                AnalyticsSpinManagerSend(top);
                AddSpins(top);
                UpdateSpinCountRelatedUI();
            }
            return;
        }
        if (spinTimerText != null) spinTimerText.Text = CountdownText(remaining);
    }

    /// <summary>"IN hh:mm:ss"; whole days are not shown.</summary>
    public static string CountdownText(TimeSpan remaining) => "IN " + GameConstants.ClockText(remaining);

    private DateTime? StoredStart()
    {
        if (!PlayerPrefs.HasKey(SpinsRefillTimeStarted)) return null;
        if (!TrustedClock.TryParse(PlayerPrefs.GetString(SpinsRefillTimeStarted, ""), out var t)) return null;
        var utc = t.Kind == DateTimeKind.Local ? t.ToUniversalTime() : DateTime.SpecifyKind(t, DateTimeKind.Utc);
        // A start in the future (a moved clock) counts as no time away.
        return utc > Now ? Now : utc;
    }

    private void StoreStart(DateTime utc) => PlayerPrefs.SetString(SpinsRefillTimeStarted, TrustedClock.ToTimeStamp(utc));
}
