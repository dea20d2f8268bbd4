using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;

public static partial class RewardAdsLook
{
    /// <summary>
    /// The lobby's two ad buttons on the home page, between the board picture and the mode cards: the treat-box
    /// ladder (left) and the rewarded ad (right). On the page, they hide with it.
    /// </summary>
    public static (RewardAdsPanel Panel, RewardedAdManager Ad) BuildLobby(Canvas canvas, RectTransform page)
    {
        var panel = RewardAdsLook.BuildPanel(canvas);
        var treats = ShellLook.Button(page, "TreatBoxButton", "Treats", new Vector2(180, 86), ShellLook.Gold);
        treats.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 0f), new Vector2(125, 615), new Vector2(180, 86));
        treats.OnClick.AddListener(panel.Show);

        var adButton = ShellLook.Button(page, "RewardedAdButton", "", new Vector2(180, 86), ShellLook.Play);
        var rt = adButton.GetComponent<RectTransform>()!;
        rt.Anchor(new Vector2(1f, 0f), new Vector2(-125, 615), new Vector2(180, 86));
        // Wired while inactive so that its enable step sees every part.
        adButton.GameObject.SetActive(false);
        var ad = adButton.GameObject.AddComponent<RewardedAdManager>();
        ad.AdIconButton = adButton;
        ad.skeletonAnimation = adButton.GetComponent<Image>();
        ad.ClickChange = ad.skeletonAnimation;
        var coin = ShellLook.CurrencyIcon(adButton, "Coin", "coin", 54f);
        coin.RectTransform.AnchoredPosition = new Vector2(-55, 0);
        coin.RaycastTarget = false;
        ad.CoinImage = coin.GameObject;
        ad.ref_coinForTrail = coin.GameObject;
        ad.RewardText = ShellLook.Text(adButton, "Reward", "", 38f, Color.White, true);
        ad.RewardText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(25, 0), new Vector2(130, 60));
        ad.RewardText.AutoSize = true;
        ad.RewardText.FontSizeMin = 18f;
        ad.RewardText.FontSizeMax = 38f;
        // The offer in words under the button: what a watched ad pays.
        // Under the button, between it and the mode cards, inside the page's right edge.
        var offer = ShellLook.Text(adButton, "Offer", "Watch ad: free " + CurrencyNames.InText(CurrencyNames.Coins), 36f, Color.White.WithAlpha(0.9f));
        offer.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(-115, -32), new Vector2(440, 50));
        // The sweep stays on the button: the offer text below it is outside this mask.
        var shineMask = Ui.Create(adButton, "ShineMask").Stretch();
        shineMask.GameObject.AddComponent<RectMask>();
        var shine = Ui.Image(shineMask, "Shine", Color.White.WithAlpha(0.35f), new Vector2(26, 100));
        shine.RaycastTarget = false;
        ad.shineGO = shine.GameObject;
        adButton.GameObject.SetActive(true);
        return (panel, ad);
    }
}
