
/*
 * Builds three hidden panels and a click blocker in code, then shows and closes them as the
 * tutorial asks. BuildOverlay calls BuildPanels once the clickable area exists, because the panels
 * go on that area's parent. Each Show method only activates its panel; the button handlers close
 * it and carry the tutorial on. Choosing a mode stores checkpoint 5, and collecting the reward
 * stores 7.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>The welcome panel, the tutorial mode choice and the completion popup.</summary>
public partial class FTUEManager
{
    /// <summary>
    /// The popup's message spells out this amount as text, so change both together.
    /// </summary>
    public const int CompletionHammers = 1000;

    public GameObject? welcomePanle, clickBlocker, matchModePanel, ftueCompletePopup;
    public Button? transitionStartbtn;

    private void BuildPanels()
    {
        var canvas = clickableAreaHandlerRef?.Transform.Parent;
        // Without a canvas the panel fields stay null and the Show methods display nothing.
        if (canvas == null) return;
        var blocker = Ui.Image(canvas.GameObject.GetComponent<RectTransform>()!, "ClickBlocker", Color.Clear, Vector2.Zero);
        blocker.RectTransform.Stretch();
        clickBlocker = blocker.GameObject;
        clickBlocker.SetActive(false);
        // The Start button gets no listener here; ShowWelcomePanel adds it.
        welcomePanle = Panel(canvas, "WelcomePanel", "Welcome, chief! Let's build your village.", "Start", out transitionStartbtn);
        matchModePanel = Panel(canvas, "MatchModePanel", "Pick the game you want to play", "Classic", out var classic);
        classic.OnClick.AddListener(ClassicModeClicked);
        // Child 0 is the card, the first thing Panel creates under its root, so the button lands
        // on the card and not on the dimmed backdrop.
        var rapid = Ui.Button(matchModePanel.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!, "Rapid", "Rapid", new Vector2(320, 110), RapidModeClicked, Color.Hex("#7e57c2"));
        rapid.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(180, -180);
        // Moves the button from the centre, where Panel put it. Centres 360 apart with widths of
        // 320 leave a gap of 40.
        classic.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-180, -180);
        ftueCompletePopup = Panel(canvas, "FTUECompletePopup", "Tutorial complete! Here are 1000 hammers.", "Collect", out var collect);
        collect.OnClick.AddListener(HideFTUECompleteScreen);
    }

    private static GameObject Panel(Transform canvas, string name, string message, string caption, out Button button)
    {
        var root = Ui.Image(canvas.GameObject.GetComponent<RectTransform>()!, name, Color.Black.WithAlpha(0.6f), Vector2.Zero);
        root.RectTransform.Stretch();
        var card = Ui.Image(root, "Card", Color.Hex("#f1ede4"), new Vector2(860, 560));
        card.Shape = ImageShape.RoundedRect;
        var text = Ui.Label(card, "Text", message, 52f, Color.Hex("#1b2340"));
        text.Wrap = true;
        text.RectTransform.Anchor(new Vector2(0.5f, 0.65f), Vector2.Zero, new Vector2(760, 260));
        button = Ui.Button(card, caption + "Button", caption, new Vector2(320, 110), null, Color.Hex("#2a9d8f"));
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -180);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    public void ShowWelcomePanel()
    {
        MyConsole.Log = "FTUE ShowWelcomePanel";
        // Added on showing and removed in StartBannerTransition, so the pair must stay matched or
        // one press would run the transition twice.
        transitionStartbtn?.OnClick.AddListener(StartBannerTransition);
        clickBlocker?.SetActive(true);
        transitionStartbtn?.GameObject.SetActive(true);
        welcomePanle?.SetActive(true);
    }

    public void StartBannerTransition()
    {
        DisableClickableArea();
        clickBlocker?.SetActive(false);
        transitionStartbtn?.GameObject.SetActive(false);
        transitionStartbtn?.OnClick.RemoveListener(StartBannerTransition);
        // Runs while the welcome panel is still active; the next line hides it, so a handler that
        // shows this panel again would see it closed.
        welcomeanimationcompleted?.Invoke();
        welcomePanle?.SetActive(false);
    }

    public void HideWelcomePanel() => welcomePanle?.SetActive(false);

    public void StartWelcomeTextTransition() => MyConsole.Log = "FTUE StartWelcomeTextTransition";

    public void ShowMatchSelection() => matchModePanel?.SetActive(true);

    public void ClassicModeClicked() => ModeChosen("Classic");

    public void RapidModeClicked() => ModeChosen("Rapid");

    public void HideMatchSelection() => matchModePanel?.SetActive(false);

    /// <summary>
    /// Both modes take this path, and the name goes only to analytics; the choice itself is not
    /// stored here.
    /// </summary>
    private void ModeChosen(string mode)
    {
        HideMatchSelection();
        SetFTUECheckpoint(5);
        SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_SELECT_MODE_STEP_12, mode);
    }

    public void ShowFTUECompleteScreen() => ftueCompletePopup?.SetActive(true);

    /// <summary>
    /// More than a hide: each call also stores checkpoint 7 and pays the hammers, so do not use it
    /// merely to close the popup.
    /// </summary>
    public void HideFTUECompleteScreen()
    {
        ftueCompletePopup?.SetActive(false);
        SetFTUECheckpoint(7);
        Wallet.Instance.AddEventCurrency(CompletionHammers);
        SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_FINISH, "");
    }
}
