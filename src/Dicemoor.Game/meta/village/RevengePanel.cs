/*
 * Turns the stored history of bot actions into the rows of the revenge popup. OnEnable rebuilds
 * the list each time the panel is shown, so SetForAction and currentBotId must be set before
 * activation. Entries does the filtering and wording, and a row's button only raises a
 * RevengeEvent, leaving the strike itself to listeners.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The map screen's list of bots to strike back at, filtered to the mode being played.</summary>
public class RevengePanel : Component
{
    public BuildYourVillage.VillageAction villageAction = BuildYourVillage.VillageAction.Normal;
    public bool isRevenge;
    /// <summary>
    /// The bot to leave out of the list; -1 leaves out nobody as long as bot indexes are not
    /// negative.
    /// </summary>
    public int currentBotId = -1;
    public RectTransform? listRoot;
    public Label? emptyListText;

    public void SetForAction(BuildYourVillage.VillageAction action, bool revenge)
    {
        villageAction = action;
        isRevenge = revenge;
    }

    /// <summary>Past actions of this kind by other bots than the current target, newest first; null without a history.</summary>
    public List<CityNewsEntry>? Entries()
    {
        var history = GameConstants.BotsAttackRaidPlayerList;
        if (history == null) return null;
        var list = new List<CityNewsEntry>();
        // Walks backwards because the history is read as oldest first, which puts the latest
        // action in the top row.
        for (int i = history.Count - 1; i >= 0; i--)
        {
            var h = history[i];
            if (h.villageAction != villageAction || h.botIndex == currentBotId) continue;
            string name = VillageContent.BotName(h.botIndex);
            string time = GameConstants.GetTimeDifferenceInString(h.GetDateTime(), default);
            // In revenge mode the text is the bare name and the last argument is true, which is
            // what gives the row its button.
            if (isRevenge) list.Add(new CityNewsEntry(h.botIndex, name, "", time, true));
            else if (h.villageAction == BuildYourVillage.VillageAction.Raid) list.Add(new CityNewsEntry(h.botIndex, name + " raided your village", "raid", time, false));
            else if (h.isAttackSuccess) list.Add(new CityNewsEntry(h.botIndex, name + " attacked your village", "shield", time, false));
            else list.Add(new CityNewsEntry(h.botIndex, name + " failed to attack your village", "attack", time, false));
        }
        return list;
    }

    protected override void OnEnable()
    {
        var entries = Entries();
        if (entries == null || listRoot == null) return;
        if (entries.Count == 0 && emptyListText != null) emptyListText.GameObject.SetActive(true);
        // Clears the rows of the previous showing, from the last child down so that removals
        // cannot shift an index still to be visited.
        for (int i = listRoot.Transform.Children.Count - 1; i >= 0; i--) EngineObject.Destroy(listRoot.Transform.GetChild(i).GameObject);
        for (int i = 0; i < entries.Count && i < 6; i++)
        {
            var e = entries[i];
            var row = ShellLook.Rounded(listRoot, "Row" + i, ShellLook.Panel, new System.Numerics.Vector2(760, 110), 24f);
            // Rows 110 high step down by 125, from y = 250 to -375 for the sixth, the last one
            // shown.
            row.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, 250 - i * 125);
            var label = ShellLook.Text(row, "Details", e.details + "  " + e.time, 36f, ShellLook.Ink);
            label.RectTransform.Anchor(new System.Numerics.Vector2(0.4f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(520, 90));
            if (!e.revenge) continue;
            int id = e.opponentId;
            var btn = ShellLook.Button(row, "Revenge", "Revenge", new System.Numerics.Vector2(200, 80), ShellLook.Danger);
            btn.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(260, 0);
            btn.OnClick.AddListener(() => EventManager.Raise(new RevengeEvent(id)));
        }
    }
}
