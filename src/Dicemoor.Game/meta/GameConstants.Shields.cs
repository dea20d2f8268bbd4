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

    /// <summary>The stored shields.</summary>
    public static int MyShields
    {
        get => PlayerPrefs.GetInt("Shields", 0);
        set
        {
            PlayerPrefs.SetInt("Shields", value);
            OnShieldUpdated?.Invoke();
        }
    }
}
