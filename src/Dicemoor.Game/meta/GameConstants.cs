using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>
/// The meta-game's stored state as static properties over stored settings, read and written at each
/// access. The few run-time values (bet position, auto-spin, cached bot) start afresh with each host.
/// </summary>
public static partial class GameConstants
{
    /// <summary>Most shields the player can hold; the spin payout turns the rest into spins.</summary>
    public const int MaxShieldCount = 3;
    /// <summary>Spins made before the spin screen allows its long-press auto-spin.</summary>
    public const int FTUESPINLIMIT = 25;

    private sealed class RunState
    {
        public bool AutoSpin;
        public int BetIndex;
        public int CachedBot = -1;
    }

    private static readonly HostLocal<RunState> run = new(() => new RunState());

    /// <summary>Set by the spin screen while automatic spinning runs.</summary>
    public static bool isAutoSpinEnabled { get => run.Value.AutoSpin; set => run.Value.AutoSpin = value; }

    /// <summary>Chosen position in the spin data's bet steps, kept across visits of the spin screen.</summary>
    public static int betMultiplierIndex { get => run.Value.BetIndex; set => run.Value.BetIndex = value; }

    /// <summary>The stored spins; a write stores at least 0 and then raises <see cref="SpinNotif"/>.</summary>
    public static int MySpins
    {
        get => PlayerPrefs.GetInt("Spins", 0);
        set
        {
            PlayerPrefs.SetInt("Spins", Math.Max(0, value));
            EventManager.Raise(new SpinNotif());
        }
    }

    /// <summary>Spins made since install; a write flushes the settings at once.</summary>
    public static int SpinCount
    {
        get => PlayerPrefs.GetInt("SpinCount", 0);
        set
        {
            PlayerPrefs.SetInt("SpinCount", value);
            PlayerPrefs.Save();
        }
    }
}
