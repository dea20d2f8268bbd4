using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>One row of the city news or revenge list: the bot, what it did, how long ago.</summary>
public class CityNewsRow : Component
{
    public int opponentId;
    public Image? avatar, frame, villageActionIcon;
    public Label? details, time;
    public GameObject? revengeBUtton;
    /// <summary>Which picture the action icon shows: "attack", "shield" or "raid".</summary>
    public string iconName = "";

    private GameObject? IconGroup => villageActionIcon?.Transform.Parent?.GameObject;

    public void SetForNews()
    {
        IconGroup?.SetActive(true);
        revengeBUtton?.SetActive(false);
    }

    public void SetForRevenge()
    {
        revengeBUtton?.SetActive(true);
        IconGroup?.SetActive(false);
    }

    public void TakeRevenge() => EventManager.Raise(new RevengeEvent(opponentId));

    /// <summary>Fills the row from one list entry.</summary>
    public void Show(CityNewsEntry entry, Dicemoor.Engine.Graphics.Color iconColor)
    {
        opponentId = entry.opponentId;
        if (details != null) details.Text = entry.details;
        if (time != null) time.Text = entry.time;
        var bot = VillageContent.Bots.GetBotAtIndex(entry.opponentId);
        if (avatar != null) avatar.Color = CityNewsLook.AvatarColor(bot?.avatarID ?? entry.opponentId);
        iconName = entry.icon;
        if (villageActionIcon != null)
        {
            villageActionIcon.Color = iconColor;
            var art = villageActionIcon.GameObject.Find("Art")?.GetComponent<GameIcon>();
            if (art != null) art.Kind = GameIcon.KindOf(entry.icon);
        }
        if (entry.revenge) SetForRevenge(); else SetForNews();
        GameObject.SetActive(true);
    }
}
