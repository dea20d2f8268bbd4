/*
 * Adds the layers that lie over the spin wheel: win effects, the reward panel, the flying amount,
 * the spins tag, the toast and the lesson dialogue. Build calls BuildOverlays after the header,
 * wheel and controls, so these become later children of the same content and draw above them. Most
 * layers start inactive and are reached through the fields of SpinWheelController that are filled
 * here. Dialogue needs only a parent, so a screen without that controller can use it too.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

public static partial class SpinWheelBuilder
{
    /// <summary>
    /// Creation order is drawing order: the toast and then the dialogue come last, so they cover
    /// the effects and the tag.
    /// </summary>
    private static void BuildOverlays(RectTransform content, SpinWheelController c)
    {
        var confetti = Ui.Create(content, "BigWinConfetti").Stretch();
        c.bigWinConfettiVFX = confetti.GameObject.AddComponent<SpinConfetti>();
        // The confetti stretches over the whole content, so with raycasts on it would take taps
        // meant for the buttons below. The other two effect layers turn them off for the same
        // reason.
        c.bigWinConfettiVFX.RaycastTarget = false;
        confetti.GameObject.SetActive(false);
        var normal = Ui.Create(content, "NormalWinConfetti").Stretch();
        c.normalWinConfettiVFX = normal.GameObject.AddComponent<SpinConfetti>();
        c.normalWinConfettiVFX.RaycastTarget = false;
        c.normalWinConfettiVFX.MaxParticles = 20;
        normal.GameObject.SetActive(false);
        var cash = Ui.Create(content, "CashVFX").Stretch();
        c.CashVFX = cash.GameObject.AddComponent<SpinConfetti>();
        c.CashVFX.Coins = true;
        c.CashVFX.RaycastTarget = false;
        cash.GameObject.SetActive(false);

        var panel = ShellLook.Rounded(content, "RewardPanel", Color.Hex("#e53935"), new Vector2(640, 170), 50f);
        panel.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(640, 170));
        panel.OutlineColor = Color.White;
        panel.OutlineWidth = 8f;
        panel.RaycastTarget = false;
        var pIcon = Ui.Create(panel, "Icon").Anchor(new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(130, 130));
        pIcon.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Attack;
        var pText = ShellLook.Text(panel, "Text", "TO THE VILLAGE!", 56f, Color.White, true);
        // The icon is set 30 in and is 130 wide, so it needs 160; the inset of 170 keeps the text
        // clear of it.
        pText.RectTransform.Stretch(170, 20, 0, 0);
        panel.GameObject.SetActive(false);
        c.rewardPanel = panel.GameObject;

        var plus = Ui.Create(content, "AmountAnimate").Anchor(new Vector2(0.5f, 0.5f), WheelCentre, new Vector2(300, 120));
        var widget = plus.GameObject.AddComponent<SpinWheelAmountAnimate>();
        widget.amountText = ShellLook.Text(plus, "Amount", "+0", 90f, Color.Hex("#7dffb0"), true);
        widget.amountText.RectTransform.Stretch();
        // From and Target are empty, zero-sized rects used only as positions. They hang on
        // content, not on the widget, so they stay put while the widget moves. The start is
        // WheelCentre (0, 30) and the end (40, 633), which is 603 higher.
        widget.From = Ui.Create(content, "AmountFrom").Anchor(new Vector2(0.5f, 0.5f), WheelCentre, Vector2.Zero);
        widget.Target = Ui.Create(content, "AmountTarget").Anchor(new Vector2(0.5f, 0.5f), new Vector2(40, 633), Vector2.Zero);
        plus.GameObject.SetActive(false);
        c.AmountAnimate = plus;

        // The spins held slide in from the left each time the screen opens, below the back button and the
        // spin bar (over the wheel's edge), so it never covers a button.
        var tag = ShellLook.Rounded(content, "SpinsHeldTag", Color.Hex("#7b3fe4"), new Vector2(420, 110), 40f);
        // Starts out of sight: with the pivot on the left edge, the tag reaches from -600 to -600
        // + 420 = -180, still left of the content's edge. A wider tag needs a start further left.
        tag.RectTransform.Anchor(new Vector2(0f, 0.5f), new Vector2(-600, 420), new Vector2(420, 110));
        tag.RectTransform.Pivot = new Vector2(0f, 0.5f);
        tag.OutlineColor = Color.White;
        tag.OutlineWidth = 5f;
        tag.RaycastTarget = false;
        // The tag is not switched off here and the controller gets no reference to it; it goes on
        // and off with content.
        var slide = tag.GameObject.AddComponent<SpinTriggerAnimation>();
        slide.SpinsText = ShellLook.Text(tag, "Spins", "", 50f, Color.White, true);
        slide.SpinsText.RectTransform.Stretch(60, 20, 0, 0);

        BuildToast(content, c);
        BuildDialogue(content, c);
    }

    /// <summary>
    /// The toast is split in two: the full-size root carries the CanvasGroup, which acts on
    /// everything under it, and the card inside is the part handed over as toastTransform.
    /// </summary>
    private static void BuildToast(RectTransform content, SpinWheelController c)
    {
        var toast = Ui.Create(content, "Toast").Stretch();
        var group = toast.GameObject.AddComponent<CanvasGroup>();
        // Lets taps through to the screen while a toast is showing.
        group.BlocksRaycasts = false;
        var card = ShellLook.Rounded(toast, "Card", Ink.WithAlpha(0.92f), new Vector2(820, 170), 40f);
        card.RaycastTarget = false;
        card.OutlineColor = Gold;
        card.OutlineWidth = 4f;
        card.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(820, 170));
        c.ToastText = ShellLook.Text(card, "Text", "", 44f, Color.White, true);
        c.ToastText.RectTransform.Stretch(20, 20, 10, 10);
        c.ToastText.Wrap = true;
        c.toastParent = toast.GameObject;
        c.toastTransform = card.RectTransform;
        c.toastCanvasGroup = group;
        // The markers are siblings of the card, so moving the card leaves them in place. From
        // repeats the card's own position, so change the two together; To is 140 higher (-200 to
        // -60).
        c.toastInitialPos = Ui.Create(toast, "From").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -200), Vector2.Zero);
        c.toastFinalPos = Ui.Create(toast, "To").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -60), Vector2.Zero);
        toast.GameObject.SetActive(false);
    }

    private static void BuildDialogue(RectTransform content, SpinWheelController c) => c.SpinDialogue = Dialogue(content);

    /// <summary>The lessons' dialogue box (spin screen and map scene), hidden.</summary>
    public static SpinWheelDialogue Dialogue(RectTransform content)
    {
        var root = Ui.Create(content, "SpinDialogue").Stretch();
        // The effect layers turn raycasts off, but the dim does not, so it can keep taps from the
        // screen behind the dialogue.
        var dim = Ui.Image(root, "Dim", Color.Black.WithAlpha(0.6f), Vector2.Zero);
        dim.RectTransform.Stretch();
        var card = ShellLook.Rounded(root, "Card", ShellLook.Panel, new Vector2(860, 620), 50f);
        card.OutlineColor = ShellLook.PanelEdge;
        card.OutlineWidth = 10f;
        // Sits on the root, so switching the component's own GameObject shows or hides the dim and
        // the card together. Callers set the text and the close action first, then activate it.
        var dialogue = root.GameObject.AddComponent<SpinWheelDialogue>();
        dialogue.TitleText = ShellLook.Text(card, "Title", "", 72f, Color.Hex("#7b3fe4"), true);
        dialogue.TitleText.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(800, 100));
        dialogue.DialogueText = ShellLook.Text(card, "Text", "", 46f, ShellLook.Ink, true);
        dialogue.DialogueText.Wrap = true;
        dialogue.DialogueText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(760, 260));
        dialogue.OkBtn = ShellLook.Button(card, "OkButton", "OK", new Vector2(320, 120), ShellLook.Play);
        dialogue.OkBtn.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(320, 120));
        dialogue.CloseBtn = ShellLook.Button(card, "CloseButton", "X", new Vector2(100, 100), ShellLook.Danger);
        // Anchored to the card's top right corner and pushed 30 outwards both ways, so the button
        // overhangs the edge.
        dialogue.CloseBtn.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(30, 30), new Vector2(100, 100));
        root.GameObject.SetActive(false);
        return dialogue;
    }
}
