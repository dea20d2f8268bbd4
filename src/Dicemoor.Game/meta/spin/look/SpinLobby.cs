/*
 * Assembles lobby objects in code and connects them to the components that drive them; it keeps no
 * state of its own. Build makes the spin screen, the button that opens it through the home screen,
 * and the pop-up, then returns the screen's controller. AttachTopBar puts a TopBarAnimations on
 * the bar, gives it the wallet's counters as targets and prefabs to fly, and refills the wallet's
 * shield list. The wallet's amount labels should already be assigned by then, because the counters
 * are found through them.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>The spin wheel's pieces in the lobby: the screen, the lobby's spin button, the spins pop-up and the top bar's movers.</summary>
public static class SpinLobby
{
    /// <summary>Adds the spin screen under the canvas and the spin button to the lobby's home page.</summary>
    public static SpinWheelController Build(Canvas canvas, HomeScreen home)
    {
        var controller = SpinWheelBuilder.Build(canvas);
        var page = home.homeScreen != null ? home.homeScreen.Transform : home.Transform;
        // The page, or the home object standing in for it, must carry a RectTransform; the ! only
        // silences the compiler.
        var button = ShellLook.Button(page.GameObject.GetComponent<RectTransform>()!, "SpinWheelButton", "", new Vector2(200, 200), Color.Hex("#7b3fe4"));
        button.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(-30, -250), new Vector2(200, 200));
        var icon = Ui.Create(button, "Icon").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 15), new Vector2(130, 130));
        icon.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Spins;
        var caption = ShellLook.Text(button, "Caption", "SPIN", 38f, Color.White, true);
        caption.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(200, 50));
        var badge = Ui.Image(button, "SpinNotif", ShellLook.Danger, new Vector2(50, 50));
        badge.Shape = ImageShape.Circle;
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 4f;
        // Keeps the badge from catching presses meant for the button under it.
        badge.RaycastTarget = false;
        badge.RectTransform.Anchor(new Vector2(1f, 1f), new Vector2(8, 8), new Vector2(50, 50));
        ShellLook.Text(badge, "Mark", "!", 34f, Color.White, true).RectTransform.Stretch();
        // Sits on the button rather than on the badge, so hiding the badge does not switch this
        // component off too.
        var notif = button.GameObject.AddComponent<SpinWheelNotif>();
        notif.SpinNotif = badge.GameObject;
        notif.icon = icon.Transform;
        badge.GameObject.SetActive(false);
        button.OnClick.AddListener(home.OnClickSpinWheel);

        // Its resting place is 330 left of the canvas's left edge, more than its width of 300, so
        // it starts out of view.
        var pop = ShellLook.Rounded(canvas, "SpinsPopup", Color.Hex("#7b3fe4"), new Vector2(300, 120), 40f);
        // Slides in below the spin screen's back button.
        pop.RectTransform.Anchor(new Vector2(0f, 0.5f), new Vector2(-330, 340), new Vector2(300, 120));
        pop.OutlineColor = Color.White;
        pop.OutlineWidth = 5f;
        pop.RaycastTarget = false;
        var popIcon = Ui.Create(pop, "Icon").Anchor(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(100, 100));
        popIcon.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Spins;
        var amount = pop.GameObject.AddComponent<SpinAmountAnimation>();
        amount.SpinAmount = ShellLook.Text(pop, "Amount", "", 56f, Color.White, true);
        // The left inset of 110 keeps the number clear of the icon, which takes 10 to 110.
        amount.SpinAmount.RectTransform.Stretch(110, 10, 0, 0);
        return controller;
    }

    /// <summary>Puts the top bar's movers (fly-ins, shields, banner, highlights) on the lobby's bar.</summary>
    public static TopBarAnimations AttachTopBar(Canvas canvas, RectTransform bar, Wallet wallet)
    {
        var anim = bar.GameObject.AddComponent<TopBarAnimations>();
        // Each counter is the parent of the wallet's amount label, so a fly-in aims at the whole
        // counter and not just the digits. A missing label or parent leaves the counter null.
        anim.coinCounter = wallet.coinAmountText?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        anim.gemCounter = wallet.gemsAmountText?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        anim.hammerCounter = wallet.eventCurrencyAmountText?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        anim.CashContainer = anim.coinCounter;
        anim.GemContainer = anim.gemCounter;
        // The names cross over here: "Cash" means the wallet's coins and "Coin" means the event
        // currency, shown as a hammer. That is why FlyCoin below uses the Cash symbol and
        // FlyHammer the Coin symbol.
        anim.CoinContainer = anim.hammerCounter;
        anim.parentalobejct = canvas.Transform;
        anim.coinIcon = Flying("FlyCoin", SpinWheelRewardType.Cash);
        anim.hammerIcon = Flying("FlyHammer", SpinWheelRewardType.Coin);
        anim.gemIcon = new Prefab("FlyGem", go =>
        {
            // Must be added before the next line, which fetches it as the parent of the icon.
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(56, 56);
            ShellLook.CurrencyIcon(go.GetComponent<RectTransform>()!, "Icon", "gem", 56f);
        });
        anim.shieldIcon = Flying("FlyShield", SpinWheelRewardType.Shield);
        anim.ShieldBreak = new Prefab("ShieldBreak", go =>
        {
            var rt = go.AddComponent<RectTransform>();
            rt.SizeDelta = new Vector2(160, 160);
            var ring = go.AddComponent<Image>();
            ring.Shape = ImageShape.Ring;
            ring.RingThickness = 14f;
            ring.Color = Color.Hex("#7dd3ff");
            ring.RaycastTarget = false;
            go.AddComponent<PulseScale>().amount = 0.4f;
        });

        var shields = ShellLook.Rounded(bar, "Shields", Color.Black.WithAlpha(0.35f), new Vector2(230, 70), 35f);
        shields.RectTransform.Anchor(new Vector2(0f, 0f), new Vector2(20, -80), new Vector2(230, 70));
        anim.ShieldTarget = shields.RectTransform;
        // Emptied first so that the list holds just the slots made below, in order from left to
        // right.
        wallet.Shields.Clear();
        for (int i = 0; i < GameConstants.MaxShieldCount; i++)
        {
            // Slots 0, 1 and 2 land at x -70, 0 and 70, so a row of three is centred; another
            // count needs a new offset and perhaps a wider panel.
            var slot = Ui.Create(shields, "Slot" + i).Anchor(new Vector2(0.5f, 0.5f), new Vector2(-70 + i * 70, 0), new Vector2(58, 58));
            slot.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Shield;
            slot.GameObject.GetComponent<SpinIcon>()!.Color = Color.White.WithAlpha(0.25f);
            // The faint icon stays as the empty slot and this one lies over it. The Image is
            // transparent and serves as the wallet's handle; the visible shield is the SpinIcon on
            // the same object.
            var lit = Ui.Image(slot, "Lit", Color.Clear, new Vector2(58, 58));
            lit.RaycastTarget = false;
            lit.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Shield;
            wallet.Shields.Add(lit);
        }
        // Has to follow the loop, so that the wallet works on the slots just added.
        wallet.UpdateShieldCount();
        var glow = Ui.Image(canvas, "ShieldGlow", Color.Hex("#7dd3ff").WithAlpha(0.5f), new Vector2(260, 260));
        glow.Shape = ImageShape.Circle;
        glow.RaycastTarget = false;
        // Both anchors on the bottom left corner keep the size fixed and make positions count from
        // that corner of the canvas.
        glow.RectTransform.AnchorMin = glow.RectTransform.AnchorMax = Vector2.Zero;
        glow.GameObject.SetActive(false);
        anim.ShieldGlow = glow.GameObject;

        var banner = ShellLook.Rounded(canvas, "Banner", Color.Hex("#13203f").WithAlpha(0.95f), new Vector2(980, 110), 40f);
        banner.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(980, 110));
        banner.OutlineColor = ShellLook.Gold;
        banner.OutlineWidth = 4f;
        banner.RaycastTarget = false;
        anim.notificationBanner = ShellLook.Text(banner, "Text", "", 40f, Color.White, true);
        anim.notificationBanner.RichTextEnabled = true;
        anim.notificationBanner.RectTransform.Stretch(20, 20, 0, 0);
        // Hides the whole panel, while the animations hold only the text inside it; showing a
        // message means activating the text's parent.
        banner.GameObject.SetActive(false);
        return anim;
    }

    /// <summary>
    /// Makes the prefab for a small symbol that flies to the bar. Raycasts are off so that one in
    /// flight does not block presses.
    /// </summary>
    private static Prefab Flying(string name, SpinWheelRewardType kind) => new(name, go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(64, 64);
        var icon = go.AddComponent<SpinIcon>();
        icon.Kind = kind;
        icon.RaycastTarget = false;
    });
}
