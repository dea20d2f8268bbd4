using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

/// <summary>"Do you want to quit?" on the lobby page: Yes reports and quits 0.5 s later, No closes it.</summary>
public class AppQuitPopup : UIPanel
{
    public const float QuitDelay = 0.5f;

    public Button? YesBtn, NoBtn;

    protected override void Start()
    {
        YesBtn?.OnClick.AddListener(() =>
        {
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.EXIT_GAME, "Lobby", "yes");
            EngineHost.Current.Invokes.ScheduleUnscaled(Application.Quit, QuitDelay);
        });
        NoBtn?.OnClick.AddListener(() =>
        {
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.EXIT_GAME, "Lobby", "no");
            UIPanelManager.Discard(GameObject);
        });
    }
}
