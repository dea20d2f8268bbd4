using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using V.Dicemoor;

/// <summary>
/// Opens one screen straight after start-up, for looking at it (`--screen NAME`): the tutorial is marked
/// done and consent given, then the lobby's own buttons and tabs are pressed the way a player would reach the screen.
/// Meant for a throwaway data folder: it plays the taps for real (a match takes its stake; "result" ends the
/// started match with the player's seat as the winner, and its rewards are paid).
/// </summary>
public class ScreenJump : Component
{
    public static readonly string[] Names = ["lobby", "match", "result", "wheel", "village", "map", "cities", "store", "items", "news", "settings",
        "consent", "adcard", "treats", "link", "setup", "raid"];

    /// <summary>Seconds the lobby settles before the first tap.</summary>
    private const float SettleSeconds = 0.4f;
    /// <summary>Seconds the match screen waits after the start for the search panel to leave.</summary>
    private const float TableSeconds = 2.5f;

    public string Screen = "lobby";
    /// <summary>What the jump is waiting for now; null once the screen is open.</summary>
    public string? Waiting { get; private set; } = "start-up";

    /// <summary>Seconds a look at the screen waits after it opened: the result screen counts up its rewards first.</summary>
    public float ShowSeconds => Screen == "result" ? 7f : 2f;

    /// <summary>Unscaled seconds since the screen opened.</summary>
    public float OpenSeconds { get; private set; }

    /// <summary>
    /// Game speed on the way to the screen: the route plays a match search (about 6 s) and, for the result,
    /// the end of a match (1.5 s) before the screen opens; a look at the screen need not wait for them at
    /// their pace. The screen itself is shown at normal speed.
    /// </summary>
    public const float RouteTimeScale = 4f;

    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    private int step;
    private float since;
    private bool opened;

    /// <summary>Marks the tutorial done and adds the jump; call after the platform services, before the first frame.</summary>
    public static ScreenJump Install(string screen)
    {
        if (Array.IndexOf(Names, screen) < 0) throw new ArgumentException($"Unknown screen '{screen}'.");
        PlayerPrefs.SetInt(FTUEManager.CheckpointKey, 6);
        // A look at a screen is not a first start: the consent panel is taken as answered, unless it is the screen.
        if (screen != "consent") PlayerPrefs.SetInt(V.Core.GdprPanel.ConsentKey, 1);
        // The ad button rests after a watched ad; the look at the ad card starts from a rested one.
        if (screen == "adcard") PlayerPrefs.SetString(RewardedAdManager.CONST_NEXTADWATCHTIME, TrustedClock.ToTimeStamp(TrustedClock.Current.UtcNow.AddHours(-1)));
        // A look at the link card asks no browser: the card shows as it does where none opens.
        if (screen == "link") EngineHost.Current.Services.Set<IUrlOpener>(new NoBrowser());
        var go = new GameObject("ScreenJump");
        DontDestroyOnLoad(go);
        var jump = go.AddComponent<ScreenJump>();
        jump.Screen = screen;
        return jump;
    }

    protected override void Update()
    {
        if (Waiting == null)
        {
            if (!opened) { opened = true; Time.TimeScale = 1f; }
            OpenSeconds += Time.UnscaledDeltaTime;
            return;
        }
        Time.TimeScale = RouteTimeScale;
        since += Time.UnscaledDeltaTime;
        if (since < SettleSeconds || !Next()) return;
        step++;
        since = 0f;
    }

    // One step of the route; true when it is done and the next may follow.
    private bool Next()
    {
        if (Screen == "consent")
        {
            // The first start's consent card, before anything loads.
            if (step > 0) return Done();
            Waiting = "consent";
            return FindObjectOfType<V.Core.GdprPanel>()?.GameObject.ActiveInHierarchy == true;
        }
        if (step == 0)
        {
            Waiting = "lobby";
            return FindObjectOfType<GameManager>()?.FinishedLoadingScenes == true && FindObjectOfType<HomeScreen>() != null;
        }
        switch (Screen, step)
        {
            case ("wheel", 1): return Press("SpinWheelButton");
            case ("cities", 1): return Press("Cities");
            case ("news", 1): return Press("CityNews");
            case ("settings", 1): return Press("SettingsButton");
            case ("store", 1): return Tab("Store");
            case ("items", 1): return Tab("Inventory");
            case ("village" or "map", 1): return Tab("Map");
            case ("village" or "map", 2): Waiting = "village"; return FindObjectOfType<BuildYourVillage>() != null && !(FindObjectOfType<CloudCover>()?.IsCovered ?? false);
            case ("village" or "map", 3):
                // The first visit greets the player; a player taps Start and looks at the village.
                var welcome = FindObjectsOfType<RectTransform>().FirstOrDefault(r => r.GameObject.Name == "WelcomePanel" && r.GameObject.ActiveInHierarchy);
                return welcome == null || PressIn(welcome.GameObject, "StartButton");
            case ("map", 4): return Press("WorldMap");
            // The stand-in ad's card, from the lobby's ad button once its video has loaded.
            case ("adcard", 1): return Press("RewardedAdButton");
            case ("adcard", 2): Waiting = "the ad card"; return FindObjectOfType<LocalAdCard>() != null;
            case ("treats", 1): return Press("TreatBoxButton");
            case ("treats", 2): Waiting = "the treat boxes"; return FindObjectOfType<RewardAdsPanel>()?.GameObject.ActiveInHierarchy == true;
            // The address card of a link, from the settings' Privacy button.
            case ("link", 1): return Press("SettingsButton");
            case ("link", 2): return Press("Privacy");
            case ("link", 3): Waiting = "the link card"; return V.Core.LinkNotice.Current != null;
            // A raid from the lobby, its three picks on full chests: the perfect-raid banner.
            case ("raid", 1): Waiting = "the lobby"; FindObjectOfType<HomeScreen>()?.LaunchRaid(); return true;
            case ("raid", 2):
                Waiting = "the raid";
                return FindObjectOfType<RaidSystem>() is { readytoRaid: true } r && r.GameObject.ActiveInHierarchy;
            case ("raid", 3) or ("raid", 4) or ("raid", 5):
                Waiting = "a raid pick";
                if (FindObjectOfType<RaidSystem>() is not { readytoRaid: true } raid) return false;
                int full = raid.raidChests.FindIndex(c => !c.opened && c.amount > 0);
                if (full >= 0) raid.chestRaided(full);
                return full >= 0;
            case ("raid", 6): Waiting = "the perfect raid"; return FindObjectOfType<RaidSystem>()?.perfectRaidBanner?.ActiveInHierarchy == true;
            case ("setup", 1): return Press("PlayButton");
            case ("setup", 2): Waiting = "the match set-up"; return GamePlaySingleton.Instance.MatchSelection?.GameObject.ActiveInHierarchy == true;
            case ("match" or "result", 1): return Press("PlayButton");
            case ("match" or "result", 2): return Press("GamePlayButton");
            case ("match" or "result", 3):
                Waiting = "match";
                return GamePlaySingleton.Instance.UIMatch?.inGameMatchData?.State == V.PVP.MatchmakingState.StartedMatch;
            case ("match", 4): Waiting = "the table"; return since >= TableSeconds;
            case ("result", 4):
                // The board's own early end: the player first.
                var board = GamePlaySingleton.Instance.Ludoboard;
                if (board == null || WinnerSystem.Instance.WinRanks == null) return false;
                board.ForceWinLoss();
                return true;
            case ("result", 5):
                Waiting = "result";
                return GamePlaySingleton.Instance.ResultScreen?.GameObject.ActiveInHierarchy == true;
        }
        return Done();
    }

    private bool Done()
    {
        Waiting = null;
        Log.Info($"Screen '{Screen}' is open.");
        return false;
    }

    private bool Press(string name)
    {
        Waiting = name;
        var button = FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.Interactable && b.GameObject.ActiveInHierarchy);
        button?.OnClick.Invoke();
        return button != null;
    }

    private bool PressIn(GameObject root, string name)
    {
        Waiting = name;
        var button = root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.Interactable);
        button?.OnClick.Invoke();
        return button != null;
    }

    private bool Tab(string name)
    {
        Waiting = name;
        var toggle = FindObjectsOfType<Toggle>().FirstOrDefault(t => t.GameObject.Name == name && t.GameObject.ActiveInHierarchy);
        if (toggle != null) toggle.IsOn = true;
        return toggle != null;
    }
}
