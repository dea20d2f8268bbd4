/*
 * Builds a canvas that holds one strip with three counter boxes and hands the pieces to two
 * components. TopBarAnimations receives the boxes, the fly-in icon templates and the canvas
 * transform, while the wallet receives the three amount labels. Build is the entry point and
 * returns the TopBarAnimations, with Counter and Icon making the repeated parts.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// Builds the top bar: coin, gem and hammer counters (the wallet's labels, in the lobby's order and with its
/// icons) and the fly-in icon templates.
/// </summary>
public static class TopBarBuilder
{
    public static TopBarAnimations Build(int sortOrder = 40)
    {
        var canvas = Ui.CreateCanvas("TopBar", sortOrder);
        var bar = canvas.GameObject.AddComponent<TopBarAnimations>();
        var strip = Ui.Image(canvas, "Strip", Color.Hex("#16213e").WithAlpha(0.92f), new Vector2(1080, 130));
        strip.RectTransform.Anchor(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080, 130));
        // One wallet per scene set: a second copy would save its stale balances over the first's when unloaded.
        var wallet = EngineObject.FindObjectOfType<Orlan.WalletSystem.Wallet>() ?? canvas.GameObject.AddComponent<Orlan.WalletSystem.Wallet>();
        bar.coinCounter = Counter(strip, "Coins", -340, "coin", out var coins);
        bar.gemCounter = Counter(strip, "Gems", 0, "gem", out var gems);
        bar.hammerCounter = Counter(strip, "Hammers", 340, "hammer", out var hammers);
        // A wallet that was found, not added here, has its label fields replaced too. They are set
        // before LoadWallet so that the load already has this bar's labels.
        wallet.eventCurrencyAmountText = hammers;
        wallet.coinAmountText = coins;
        wallet.gemsAmountText = gems;
        wallet.LoadWallet();
        // The container names do not follow the counters: CoinContainer is the hammer box and
        // CashContainer the coin box.
        bar.CoinContainer = bar.hammerCounter;
        bar.CashContainer = bar.coinCounter;
        bar.GemContainer = bar.gemCounter;
        bar.hammerIcon = Icon("FlyHammer", GameIconKind.Hammer);
        bar.coinIcon = Icon("FlyCoin", GameIconKind.Coin);
        bar.gemIcon = Icon("FlyGem", GameIconKind.Gem);
        bar.parentalobejct = canvas.Transform;
        return bar;
    }

    /// <summary>
    /// x is the offset from the strip's centre: boxes 300 wide placed 340 apart leave gaps of 40.
    /// </summary>
    private static RectTransform Counter(Component strip, string name, float x, string kind, out Label amount)
    {
        var box = Ui.Image(strip, name, Color.Black.WithAlpha(0.35f), new Vector2(300, 84));
        box.Shape = ImageShape.RoundedRect;
        // Half the height of 84, which makes both ends full half circles.
        box.CornerRadius = 42f;
        box.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(300, 84));
        var icon = ShellLook.CurrencyIcon(box, "Icon", kind, 72f);
        icon.RectTransform.Anchor(new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(72, 72));
        amount = Ui.Label(box, "Amount", "0", 42f);
        amount.Bold = true;
        amount.RectTransform.Anchor(new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(200, 84));
        amount.Alignment = TextAnchor.MiddleRight;
        return box.RectTransform;
    }

    private static Prefab Icon(string name, GameIconKind kind) => new(name, go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(56, 56);
        var image = go.AddComponent<Image>();
        // The root image is invisible; the stretched Art child shows the picture.
        image.Color = Color.Clear;
        // A flying icon must not catch taps meant for what lies beneath it.
        image.RaycastTarget = false;
        Ui.Create(rt, "Art").Stretch().GameObject.AddComponent<GameIcon>().Kind = kind;
    });
}
