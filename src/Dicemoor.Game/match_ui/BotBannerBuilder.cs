/*
 * Builds the controller for the bots' re-roll banners under the match canvas. Build gives it a
 * template that BuildBanner fills, and one anchor per bot seat that has a picture; the anchors
 * hang on the avatars, so they follow the seat layout.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>The bot re-roll banners of the match screen: one anchor over each bot slot's avatar and the banner template.</summary>
public static class BotBannerBuilder
{
    public const string Caption = "RE-ROLL!";
    public static readonly Vector2 BannerSize = new(250, 74);

    public static BotUndoAnimationController Build(Canvas canvas, PlayerUI?[] slots)
    {
        var go = new GameObject("BotUndoAnimationController");
        go.Transform.SetParent(canvas.Transform, false);
        var controller = go.AddComponent<BotUndoAnimationController>();
        controller.bannerTemplate = new Prefab("BotUndoBanner", BuildBanner);
        // Seat 0 is the player and gets no anchor; bot seats 1 to 3 map to entries 0 to 2.
        for (int seat = 1; seat <= 3; seat++)
        {
            var slot = slots[seat];
            // A seat without a slot or picture is passed over, and its entry in initialPositions
            // is not set.
            if (slot?.profileImage == null) continue;
            var avatar = slot.profileImage.Transform.Parent!;
            var anchor = Ui.Create(avatar, "BannerAnchor");
            anchor.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -20), BannerSize);
            controller.initialPositions[seat - 1] = anchor.Transform;
        }
        return controller;
    }

    private static void BuildBanner(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = BannerSize;
        // The banner lies over the avatar, so it must let taps through.
        go.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var back = Ui.Image(rt, "Back", new Color(60, 190, 90), BannerSize);
        back.Shape = ImageShape.RoundedRect;
        // Half the banner's height of 74, which makes the ends fully round.
        back.CornerRadius = 37;
        back.OutlineColor = Color.White;
        back.OutlineWidth = 5;
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        var text = Ui.Label(rt, "Text", Caption, 38f, Color.White);
        text.Bold = true;
        text.RaycastTarget = false;
        text.RectTransform.Stretch();
        go.AddComponent<BannerPlayer>();
    }
}
