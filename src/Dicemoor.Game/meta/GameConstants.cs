using Dicemoor.Engine.Platform;

/// <summary>The meta-game's stored state as static properties over stored settings.</summary>
public static partial class GameConstants
{
    /// <summary>The stored spins; never written below 0.</summary>
    public static int MySpins
    {
        get => PlayerPrefs.GetInt("Spins", 0);
        set => PlayerPrefs.SetInt("Spins", Math.Max(0, value));
    }
}
