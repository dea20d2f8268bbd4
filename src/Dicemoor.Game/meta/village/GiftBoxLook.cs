using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// The village's gift box: a present on the ground that, when tapped, flies up to the star counter, where a star
/// rises back and grows. Everything is placed in one layer by offsets, so the box's positions are comparable.
/// </summary>
public static class GiftBoxLook
{
    /// <summary>Canvas offsets from the screen's centre: the box's place, its start of flight and the star counter.</summary>
    public static readonly Vector2 Resting = new(-330, -250), From = new(-330, -420), Target = new(210, 860);

    public static GiftAnimation Build(Canvas canvas)
    {
        var layer = Ui.Create(canvas, "GiftLayer").Stretch();
        var from = Point(layer, "GiftFrom", From);
        var target = Point(layer, "GiftTarget", Target);
        var prompt = ShellLook.Text(layer, "GiftPrompt", "Tap the gift!", 34f, ShellLook.Gold, true);
        prompt.RectTransform.SetSize(320, 60);
        prompt.Transform.LocalPosition = new Vector3(Resting.X, Resting.Y + 120, 0);
        prompt.RaycastTarget = false;

        var box = ShellLook.Button(layer, "GiftBox", "", new Vector2(150, 130), ShellLook.Danger);
        box.Transform.LocalPosition = new Vector3(Resting, 0);
        Ribbon(box, new Vector2(28, 130));
        Ribbon(box, new Vector2(150, 26));
        var lid = ShellLook.Rounded(box, "Lid", Color.Hex("#c9412e"), new Vector2(170, 40), 10f);
        lid.RectTransform.AnchoredPosition = new Vector2(0, 60);
        lid.RaycastTarget = false;
        Ribbon(lid, new Vector2(28, 40));

        var star = ShellLook.Rounded(layer, "GiftUp", ShellLook.Gold, new Vector2(70, 70), 35f);
        star.RaycastTarget = false;
        star.Transform.LocalPosition = new Vector3(Target, 0);
        var sparkle = ShellLook.Text(star, "Shine", "+", 48f, Color.White, true);
        sparkle.RectTransform.Stretch();
        sparkle.RaycastTarget = false;
        star.GameObject.SetActive(false);

        var gift = box.GameObject.AddComponent<GiftAnimation>();
        gift.FromPoint = from;
        gift.TargetPoint = target;
        gift.TapToContinueText = prompt.GameObject;
        gift.giftUp = star.GameObject;
        return gift;
    }

    private static GameObject Point(Component parent, string name, Vector2 at)
    {
        var point = Ui.Create(parent, name).SetSize(1, 1);
        point.Transform.LocalPosition = new Vector3(at, 0);
        return point.GameObject;
    }

    private static void Ribbon(Component parent, Vector2 size)
    {
        var ribbon = Ui.Image(parent, "Ribbon", ShellLook.Gold, size);
        ribbon.RaycastTarget = false;
    }
}
