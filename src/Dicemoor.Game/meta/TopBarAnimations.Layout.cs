using Dicemoor.Engine;
using V.Core;

public partial class TopBarAnimations
{
    /// <summary>Match scenes hide the profile and home button; the map shows home; others show the profile.</summary>
    public void LayoutFor(string sceneName)
    {
        if (sceneName == GlobalConstants.GetStringValue(ScenesManager.SceneName.Match) ||
            sceneName == GlobalConstants.GetStringValue(ScenesManager.SceneName.MatchUI))
        {
            PlayerProfile?.SetActive(false);
            HomeButton?.SetActive(false);
            SetPlusButtons(false);
        }
        else if (sceneName == GlobalConstants.GetStringValue(ScenesManager.SceneName.Map))
        {
            HomeButton?.SetActive(true);
            PlayerProfile?.SetActive(false);
            SetPlusButtons(false);
        }
        else
        {
            GameObject.SetActive(true);
            HomeButton?.SetActive(false);
            PlayerProfile?.SetActive(true);
            SetPlusButtons(true);
        }
    }

    private void SetPlusButtons(bool interactable)
    {
        foreach (var b in PlusButtons) b.Interactable = interactable;
    }

    private void OnTopCanvasChange(TopCanvasChange e)
    {
        switch (e.OperationType)
        {
            case "ProfileOn": PlayerProfile?.SetActive(true); HomeButton?.SetActive(false); break;
            case "ProfileOff": PlayerProfile?.SetActive(false); break;
            case "SettingOn": setting?.SetActive(true); break;
            case "SettingOff": setting?.SetActive(false); break;
            case "Setting" when e.ModeType == "Vector3" && e.Param is System.Numerics.Vector3 v && setting != null:
                setting.Transform.LocalPosition = v;
                break;
            case "SpinWheelEnable":
            case "HomeEnable":
                HomeButton?.SetActive(true); PlayerProfile?.SetActive(false); notificationBanner?.Transform.Parent?.GameObject.SetActive(false); break;
            case "SpinWheelEnableOff":
                GameObject.SetActive(true); HomeButton?.SetActive(false); PlayerProfile?.SetActive(true); break;
        }
    }

    private void OnInGameCurrencyUpdate(InGameCurrencyUpdate e)
    {
        // The amount shown while in the air (already credited); gains made while an earlier one flies add up, none is dropped.
        LastAmount += e.InGameAmount;
        LastType = e.EventType;
    }

    // Only the human's pick-ups fly; their hammers were credited when won, the icon only shows them.
    private void OnPegMovePoint(PegMovePoint e)
    {
        if (e.MovablePeg == null || e.MovablePeg.GetPlayerIndex() != 0) return;
        StartCoroutine(SingleRoutine(WorldToCanvas(e.MovePoint.Position), e.EventType));
    }
}
