/*
 * Carries a colour choice to the stored preference, the tick, ring and mark objects, a PegColor
 * event and the match data. Enabling the component sends the remembered colour down the same path
 * as a click, so opening the screen also writes the preference and raises the event. The bet and
 * player-count handlers just move the mark.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Colour choice of the human before a match: remembered in "PegColor", Red the first time.</summary>
public class PlayerPegColorSelection : Component
{
    public const string ColorKey = "PegColor";
    public Transform[] m_SelectedUI = [];
    public int m_PlayerId;
    public InGameMatchData? InGameMatchData;
    public List<GameObject> pegColorTickList = new();
    public List<GameObject> pegColorSelectionRingList = new();

    protected override void OnEnable() => OnSelectPlayerColor(PlayerPrefs.HasKey(ColorKey) ? PlayerPrefs.GetInt(ColorKey) : 2);

    public void OnSelectPlayerColor(int colorId)
    {
        PlayerPrefs.SetInt(ColorKey, colorId);
        for (int i = 0; i < pegColorTickList.Count; i++) pegColorTickList[i].SetActive(i == colorId);
        for (int i = 0; i < pegColorSelectionRingList.Count; i++) pegColorSelectionRingList[i].SetActive(i == colorId);
        MyConsole.Log = "OnClickSelectColor colorId : " + colorId;
        MyConsole.Log = string.Format("<color=#ffff80> {0} </color>", "OnClickSelectColor colorId : " + colorId);
        ShowMark(colorId);
        EventManager.Raise(new PegColor(colorId, m_PlayerId));
        // The match data is optional: without it the choice still reaches the preference and the
        // event.
        if (InGameMatchData != null) InGameMatchData.PlayerSelectedColorID = colorId;
    }

    public void OnSelectPlayerBet(int colorId) => ShowMark(colorId);

    public void OnSelectNumberOfPlayers(int typeId)
    {
        MyConsole.Log = "OnClickSelectNumberOfPlayers typeId : " + typeId;
        ShowMark(typeId);
    }

    private void ShowMark(int index)
    {
        // An index outside the array, such as -1, switches every mark off.
        for (int i = 0; i < m_SelectedUI.Length; i++) m_SelectedUI[i].GameObject.SetActive(i == index);
    }
}
