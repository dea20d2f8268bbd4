using Orlan.WalletSystem;

/// <summary>The two top-bar calls the panel manager makes on the scene's wallet.</summary>
public static class WalletHooks
{
    public static void EnablePlusButtons(Wallet wallet)
    {
        if (wallet.PlusCoin == null || wallet.PlusGem == null) return;
        wallet.PlusCoin.Interactable = true;
        wallet.PlusGem.Interactable = true;
    }

    public static void HideHammerHint(Wallet wallet) => wallet.UpdateData(true);
}
