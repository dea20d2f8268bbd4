using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

public static partial class GameConstants
{
    private sealed class ShieldHooks { public Action? OnShieldUpdated; }

    private static readonly HostLocal<ShieldHooks> shieldHooks = new(() => new ShieldHooks());

    /// <summary>Runs after every write of <see cref="MyShields"/>.</summary>
    public static Action? OnShieldUpdated
    {
        get => shieldHooks.Value.OnShieldUpdated;
        set => shieldHooks.Value.OnShieldUpdated = value;
    }

    /// <summary>The stored shields; a write stores at least 0. The cap is the spin payout's business.</summary>
    public static int MyShields
    {
        get => PlayerPrefs.GetInt("Shields", 0);
        set
        {
            PlayerPrefs.SetInt("Shields", Math.Max(0, value));
            OnShieldUpdated?.Invoke();
        }
    }
}
