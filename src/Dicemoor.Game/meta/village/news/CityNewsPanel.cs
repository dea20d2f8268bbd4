using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>The lobby's city news: bot attacks and raids on the player, newest first, read afresh at each showing.</summary>
public class CityNewsPanel : UIPanel
{
    public List<CityNewsRow> cityNewsRow = new();
    public Color attackIcon = CityNewsLook.AttackColor, shieldIcon = CityNewsLook.ShieldColor, raidIcon = CityNewsLook.RaidColor;
    public Label? emptyLIstMsg;

    protected override void OnEnable()
    {
        // Read afresh at each showing: the message stands only while no row does, and rows past the list are hidden.
        var rows = Rows(cityNewsRow.Count);
        int count = rows?.Count ?? 0;
        emptyLIstMsg?.GameObject.SetActive(count == 0);
        for (int i = 0; i < cityNewsRow.Count; i++)
        {
            if (i < count) cityNewsRow[i].Show(rows![i], rows[i].icon switch { "raid" => raidIcon, "attack" => attackIcon, _ => shieldIcon });
            else cityNewsRow[i].GameObject.SetActive(false);
        }
    }

    /// <summary>The rows to show, at most <paramref name="rows"/>; null when no history is stored (the empty message).</summary>
    public static List<CityNewsEntry>? Rows(int rows)
    {
        var history = GameConstants.BotsAttackRaidPlayerList;
        if (history == null) return null;
        var list = new List<CityNewsEntry>();
        for (int i = history.Count - 1; i >= 0 && list.Count < rows; i--)
        {
            var h = history[i];
            string name = "<color=#C21DDD>" + VillageContent.BotName(h.botIndex) + "</color>";
            var (text, icon) = h.villageAction == BuildYourVillage.VillageAction.Raid ? (" raided your village", "raid")
                : h.isAttackSuccess ? (" attacked your village", "attack") : (" failed to attack your village", "shield");
            list.Add(new CityNewsEntry(h.botIndex, name + text, icon, GameConstants.GetTimeDifferenceInString(h.GetDateTime(), default), false));
        }
        return list;
    }
}
