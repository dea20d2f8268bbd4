using Orlan.WalletSystem;

/// <summary>The two top-bar calls the panel manager makes on the scene's wallet.</summary>
public static class WalletHooks
{
    public static void EnablePlusButtons(Wallet wallet)
    {
    }

    public static void HideHammerHint(Wallet wallet)
    {
    }
}
