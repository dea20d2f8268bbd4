/*
 * Holds one raid chest's amount and switches between its closed and opened looks. RaidSystem calls
 * Fill on each chest when the raid panel is enabled and Open on the picked one, checking opened
 * first so that a chest is not opened twice in a raid.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>One chest of a raid: a box with a lid that springs open on the pick.</summary>
public class RaidChest : Component
{
    public int amount;
    public bool opened;
    public Button? button;
    public RectTransform? lid;
    public Label? amountText, emptyText;

    /// <summary>
    /// Resets the chest for a new raid. The wobble's duration varies with the amount: 50 gives 0.6
    /// + 2 * 0.1 = 0.8 seconds.
    /// </summary>
    public void Fill(int hammers)
    {
        amount = hammers;
        opened = false;
        if (button != null) button.Interactable = true;
        if (lid != null) { lid.Transform.LocalRotationZ = 0f; lid.AnchoredPosition = new Vector2(0, 70); }
        amountText?.GameObject.SetActive(false);
        emptyText?.GameObject.SetActive(false);
        // Idle wobble while closed.
        Transform.DORotateZ(3f, 0.6f + amount % 3 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    public void Open(string emptyMessage)
    {
        opened = true;
        if (button != null) button.Interactable = false;
        // The wobble loops without end, so it must be killed before the rotation is zeroed, or it
        // would go on tilting the open chest.
        Transform.DOKill();
        Transform.LocalRotationZ = 0f;
        Transform.DOPunchScale(new Vector3(0.2f, -0.15f, 0f), 0.4f, 5f);
        if (lid != null)
        {
            Tween.To(() => lid.AnchoredPosition, v => lid.AnchoredPosition = v, new Vector2(-40, 120), 0.3f).SetEase(Ease.OutBack);
            lid.Transform.DORotateZ(35f, 0.3f);
        }
        if (amount > 0 && amountText != null)
        {
            amountText.Text = amount.ToString();
            amountText.GameObject.SetActive(true);
            amountText.Transform.LocalScale = new Vector3(0.2f);
            amountText.Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        else if (emptyText != null)
        {
            emptyText.Text = emptyMessage;
            emptyText.GameObject.SetActive(true);
        }
    }
}
