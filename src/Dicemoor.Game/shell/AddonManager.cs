using Dicemoor.Engine;
using V.Core;

/// <summary>The lobby's design-time shared assets, handed to the panel manager every time its scene loads.</summary>
public class AddonManager : Component
{
    private static readonly HostLocal<HostSlot<AddonManager>> slot = new(() => new HostSlot<AddonManager>());

    public static AddonManager? Current => slot.Value.Value is { IsDestroyed: false } a ? a : null;

    public PopUpAsset? Popups;
    public InGameSoundFX? InGameSoundFX;
    public PegSO? PegSO;
    public InGameMatchData? InGameMatchData;
    public InventoryAsset? InventoryAsset;
    /// <summary>The web pages come from the consent settings asset, like the consent panel's.</summary>
    public string TermsUrl = "";
    public string PrivacyUrl = "";

    protected override void Awake()
    {
        slot.Value.Value = this;
        var pages = V.Core.ConsentSettings.Load();
        if (TermsUrl.Length == 0) TermsUrl = pages.termsOfServiceUrl;
        if (PrivacyUrl.Length == 0) PrivacyUrl = pages.privacyPolicyUrl;
        var manager = UIPanelManager.Instance;
        if (Popups != null) manager.PopUps = Popups;
        if (InGameSoundFX != null) manager.InGameSoundFX = InGameSoundFX;
        if (PegSO != null) manager.PegSO = PegSO;
        if (InGameMatchData != null) manager.InGameMatchData = InGameMatchData;
        if (InventoryAsset != null)
        {
            manager.InventoryAsset = InventoryAsset;
            InventoryAsset.LoadFromAssets();
        }
    }

    /// <summary>Opens the terms for 0 and the privacy policy for any other index.</summary>
    public void OpenUrl(int index) => Dicemoor.Engine.Platform.Application.OpenUrl(index == 0 ? TermsUrl : PrivacyUrl);
}
