/*
 * Builds the ladder's on-screen objects in code and hands their parts to the components that drive
 * them. BuildPanel makes the popup and fills the fields of RewardAdsPanel, which later opens,
 * refreshes and closes it. The panel calls BuildBox once per reward when it has no template or no
 * row, and the RewardBox on the result switches the parts made here. Nothing here keeps state, so
 * a part not assigned to a component field is plain decoration.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>The code-made look of the ladder panel, its treat boxes and the two lobby buttons.</summary>
public static partial class RewardAdsLook
{
    /// <summary>
    /// Takes the icon kind from RewardAdUnit.GetCurrentRewardSprite, not the reward type: a Coins
    /// reward gives "hammer" and so the hammer colour, while Cash gives "coin", which falls through
    /// to gold like an unknown kind.
    /// </summary>
    public static Color IconColor(string kind) => kind switch
    {
        "gem" => ShellLook.Gem,
        "hammer" => ShellLook.Hammer,
        "spin" => ShellLook.Sky,
        _ => ShellLook.Gold,
    };

    /// <summary>The ladder panel: a card with title, timer, a row of boxes and a close button; starts hidden.</summary>
    public static RewardAdsPanel BuildPanel(Canvas canvas)
    {
        var root = Ui.Create(canvas, "RewardAdsPanel").Stretch();
        var shade = Ui.Image(root, "Shade", Color.Black.WithAlpha(0.6f), Vector2.Zero);
        shade.RectTransform.Stretch();
        var card = ShellLook.PopupFrame(root.GameObject, new Vector2(980, 760), "Treat Boxes");
        var panel = root.GameObject.AddComponent<RewardAdsPanel>();
        BackCall.ForScreen(root.GameObject);
        // The panel hides and shows the timer by switching the label's parent. This holder keeps
        // that switch to the text; with the label directly on the card, the whole card would
        // vanish.
        var timerHolder = Ui.Create(card, "Timer");
        timerHolder.AnchoredPosition = new Vector2(0, 220);
        panel.RewardAvailText = ShellLook.Text(timerHolder, "Text", "", 40f, ShellLook.Ink, true);
        panel.RewardAvailText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 60));
        var row = Ui.Create(card, "Boxes");
        row.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(920, 360));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Keep the row free of other children: a box reports its sibling index as its position.
        panel.Parental = row.GameObject;
        panel.CloseBtn = ShellLook.Button(card, "CloseButton", "X", new Vector2(100, 100), ShellLook.Danger);
        panel.CloseBtn.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(30, 30), new Vector2(100, 100));
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>One treat box under the parent.</summary>
    public static GameObject BuildBox(GameObject parent)
    {
        var bg = ShellLook.Rounded(parent.GetComponent<RectTransform>()!, "RewardBox", ShellLook.Sky, new Vector2(200, 320), 30f);
        var box = bg.GameObject.AddComponent<RewardBox>();
        var glow = ShellLook.Rounded(bg, "Glow", ShellLook.Gold.WithAlpha(0.5f), new Vector2(220, 340), 34f);
        glow.RaycastTarget = false;
        glow.Transform.SetSiblingIndex(0);
        box.Glow = glow.GameObject;
        box.SequenceText = ShellLook.Text(bg, "Sequence", "", 36f, Color.White, true);
        box.SequenceText.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(180, 50));
        box.GiftImage = ShellLook.Rounded(bg, "Gift", ShellLook.Gold, new Vector2(100, 100), 50f);
        box.GiftImage.RectTransform.AnchoredPosition = new Vector2(0, 40);
        box.RewardText = ShellLook.Text(bg, "Reward", "", 30f, Color.White, true);
        box.RewardText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(190, 50));
        box.CollectBtn = ShellLook.Button(bg, "CollectButton", "Watch", new Vector2(170, 70), ShellLook.Play);
        box.CollectBtn.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 25), new Vector2(170, 70));
        box.Lock = ShellLook.Rounded(bg, "Lock", Color.Black.WithAlpha(0.45f), new Vector2(200, 320), 30f);
        box.ClaimObject = ShellLook.Text(bg, "Claimed", "Claimed", 34f, ShellLook.Gold, true).GameObject;
        // The background must stay first, because RewardBox.IsCompleted looks at the colour of
        // entry 0 alone. Both images turn grey once the box is claimed.
        box.GreysColor.Add(bg);
        box.GreysColor.Add(box.GiftImage);
        return bg.GameObject;
    }
}
