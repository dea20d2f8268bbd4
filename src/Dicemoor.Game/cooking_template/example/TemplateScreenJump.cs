using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>
/// Opens one screen of the template's menu for looking at it (`--template-screen NAME`): the root stays on its
/// menu instead of going into a quick game, and the menu's own buttons are pressed the way a player would.
/// </summary>
public class TemplateScreenJump : Component
{
    public static readonly string[] Names = ["menu", "rewards", "settings"];

    /// <summary>Seconds the menu settles before the first press.</summary>
    private const float SettleSeconds = 0.4f;

    public string Screen = "menu";
    /// <summary>What the jump is waiting for now; null once the screen is open.</summary>
    public string? Waiting { get; private set; } = "the menu";

    /// <summary>Seconds a look at the screen waits after it opened (the popup's and the panel's fade-in done).</summary>
    public const float ShowSeconds = 1.5f;

    /// <summary>Unscaled seconds since the screen opened.</summary>
    public float OpenSeconds { get; private set; }

    private int step;
    private float since;

    public static TemplateScreenJump Install(GameObject root, string screen)
    {
        if (Array.IndexOf(Names, screen) < 0) throw new ArgumentException($"Unknown template screen '{screen}'.");
        var jump = root.AddComponent<TemplateScreenJump>();
        jump.Screen = screen;
        return jump;
    }

    protected override void Update()
    {
        if (Waiting == null) { OpenSeconds += Time.UnscaledDeltaTime; return; }
        since += Time.UnscaledDeltaTime;
        if (since < SettleSeconds || !Next()) return;
        step++;
        since = 0f;
    }

    private bool Next()
    {
        var hud = FindObjectOfType<CookingHud>();
        if (hud?.menuPanel == null || !hud.menuPanel.ActiveInHierarchy) return false;
        switch (Screen, step)
        {
            case ("rewards", 0):
                Waiting = null;
                return true;
            case (_, 0):
                // The day's reward covers the menu while it is offered; the player closes it first.
                var daily = FindObjectOfType<UIDailyRewards>();
                if (daily?.panel != null && daily.panel.ActiveSelf) return Press(UIDailyRewards.CloseName);
                return true;
            case ("settings", 1): return Press("SettingsButton");
            case ("settings", 2):
                var list = FindObjectOfType<V.Core.SettingsPopup>()?.dropDown;
                if (list == null) return false;
                list.Show();
                Waiting = null;
                return true;
            default:
                Waiting = null;
                return true;
        }
    }

    private static bool Press(string name)
    {
        var button = FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name);
        button?.OnClick.Invoke();
        return button != null;
    }
}
