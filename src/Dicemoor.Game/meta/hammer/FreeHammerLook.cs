using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the lobby's free hammer button by code.</summary>
public static class FreeHammerLook
{
    public static RewardedHammerManager Build(Component page)
    {
        var root = Ui.Create(page, "FreeHammer");
        root.Anchor(new Vector2(0f, 1f), new Vector2(14, -580), new Vector2(170, 100));
        root.GameObject.SetActive(false);
        var button = ShellLook.Button(root, "AdIconButton", "", new Vector2(170, 100), ShellLook.Hammer);
        var glow = button.GetComponent<Image>()!;
        glow.GameObject.AddComponent<PulseScale>().Enabled = false;
        var icon = ShellLook.CurrencyIcon(button, "Icon", "hammer", 64f);
        icon.RectTransform.AnchoredPosition = new Vector2(-48, 0);
        var text = ShellLook.Text(button, "RewardText", "", 32f, Color.White, true);
        // Right of the icon (which ends at x -16), never over it.
        text.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(32, 0), new Vector2(96, 60));
        // The countdown ("00:12:34") is longer than the reward ("X 500"): it takes a smaller size.
        text.AutoSize = true;
        text.FontSizeMin = 18f;
        text.FontSizeMax = 32f;
        var template = Ui.Create(root, "HammerTrail");
        template.AnchoredPosition = new Vector2(-55, 0);
        var m = root.GameObject.AddComponent<RewardedHammerManager>();
        m.AdIconButton = button;
        m.RewardText = text;
        m.ref_hammerForTrail = template.GameObject;
        m.ClickChange = icon;
        m.skeletonAnimation = glow;
        root.GameObject.SetActive(true);
        return m;
    }
}
