using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Orlan.BotProfileManager;
using V.Core;

/// <summary>
/// The quit confirmation of a match. "Yes" drops the bot identities, reports the abandoned match and
/// goes home without writing a result; "No" closes the popup and play goes on.
/// </summary>
public class GameQuitPopup : UIPanel
{
    public const string TypeName = "GameQuitPopup";
    public const string CloneName = TypeName + "(Clone)";

    public Button? YesBtn, NoBtn;

    protected override void Start()
    {
        YesBtn?.OnClick.AddListener(YesOperation);
        NoBtn?.OnClick.AddListener(Close);
    }

    public void YesOperation()
    {
        BotProfileManager.Instance.DestroyBots();
        SendMatchCompletedEvent();
        EventManager.Raise(new MainMenu_Event());
    }

    private void Close()
    {
        UIPanelManager.Instance.CloseTime = Time.RealtimeSinceStartup;
        Destroy(GameObject);
    }

    /// <summary>The quit report: MATCH_COMPLETED with "Quit" and the pegs home, sent keeping its own slot 14.</summary>
    public void SendMatchCompletedEvent()
    {
        string[] slots;
        try
        {
            var stakes = StakeContext.Data?.roomData.wageringSystem;
            slots = MatchReport.Common(stakes?.GetCurrentPlayingCoin() ?? 0, stakes?.GetCurrentPlayingCoinReward() ?? 0,
                stakes?.GetCurrentPlayingFixedHammerReward() ?? 0);
            slots[12] = "Quit || " + MatchReport.PegsHome() + " ||";
            AnalyticsEvent.SendEvent(slots, true);
        }
        catch (Exception e)
        {
            // The quit never waits on analytics.
            Log.Error("GameQuitPopup report: " + e.Message);
        }
        AnalyticsEvent.IsRematch = false;
    }

    /// <summary>
    /// Spawns the popup over everything, unless the tutorial is incomplete or a top-bar reward flight
    /// runs; registered as a spawned popup copy.
    /// </summary>
    public static GameQuitPopup? Spawn(Transform? parent)
    {
        if (FTUEManager.instance is { } f && !f.IsFTUEComplete()) return null;
        if (GamePlaySingleton.Instance.TopBarAnimation is { IsDestroyed: false, IsAnimating: true }) return null;
        Canvas canvas = Ui.CreateCanvas(CloneName, 50);
        if (parent != null) canvas.Transform.SetParent(parent, false);
        Build(canvas.GameObject);
        UIPanelManager.RegisterClonedPopup(canvas.GameObject);
        return canvas.GameObject.GetComponent<GameQuitPopup>();
    }

    /// <summary>Puts the popup and its look on the object: a dimmed backdrop, the question, "Yes" and "No".</summary>
    public static void Build(GameObject go)
    {
        var popup = go.AddComponent<GameQuitPopup>();
        var root = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        if (go.GetComponent<Canvas>() == null) root.Stretch();
        PopupLook.Dim(root);
        var card = PopupLook.CardPanel(root, "Card", new Vector2(820, 560));
        var title = Ui.Label(card, "Title", "<b>Leave the match?</b>", 60f);
        title.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(760, 90));
        var body = Ui.Label(card, "Body", "Your entry coins will not be returned.", 38f, Dicemoor.Engine.Graphics.Color.White.WithAlpha(0.85f));
        body.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(760, 120));
        body.Wrap = true;
        popup.YesBtn = PopupLook.Button(card, "YesBtn", "Yes", new Vector2(-190, -170), new Vector2(300, 110), PopupLook.Red);
        popup.NoBtn = PopupLook.Button(card, "NoBtn", "No", new Vector2(190, -170), new Vector2(300, 110), PopupLook.Green);
    }
}
