using Dicemoor.Engine;
using V.Core;

/// <summary>The lobby's city news button: its badge tells of bot actions the player has not looked at.</summary>
public class CityNewsIcon : Component
{
    public GameObject? badgeIcon;

    protected override void OnEnable()
    {
        EventManager.AddListener<NewsAvailable>(ToggleBadgeIcon);
        if (GameConstants.CityNewsNotSeenYet) badgeIcon?.SetActive(true);
    }

    protected override void OnDisable() => EventManager.RemoveListener<NewsAvailable>(ToggleBadgeIcon);

    public void ToggleBadgeIcon(NewsAvailable e)
    {
        badgeIcon?.SetActive(true);
        GameConstants.CityNewsNotSeenYet = true;
    }

    /// <summary>The button: the news are seen; <paramref name="val"/> also reports the tap.</summary>
    public void OnCityNewsIconlick(bool val)
    {
        badgeIcon?.SetActive(false);
        GameConstants.CityNewsNotSeenYet = false;
        if (val) AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.CITY_NEWS_CLICK);
    }
}
