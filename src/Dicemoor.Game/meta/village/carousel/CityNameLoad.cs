using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>The name label of one carousel city picture, with its shaking notification icon.</summary>
public class CityNameLoad : Component
{
    public int SiblingIndex;
    public Label? CityName;
    public GameObject? NotifObject;

    /// <summary>Shows the icon and shakes it up and down for as long as it is shown.</summary>
    public void AnimateNotifIcon()
    {
        if (NotifObject == null) return;
        NotifObject.SetActive(true);
        NotifObject.Transform.DOKill(true);
        NotifObject.Transform.DOShakePosition(2f, new Vector3(0, 5, 0), 5, 1).SetLoops(-1);
    }

    public void HideNotifIcon()
    {
        if (NotifObject == null) return;
        NotifObject.Transform.DOKill(true);
        NotifObject.SetActive(false);
    }
}
