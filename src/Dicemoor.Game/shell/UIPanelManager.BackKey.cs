using Orlan.WalletSystem;

// The back key, the app-quit offer on the lobby page, and the lobby's top-bar buttons.
public partial class UIPanelManager
{
    /// <summary>One back-key press, already gated by the tutorial.</summary>
    public void HandleBackKey()
    {
        // A link's address card sits over every panel: the back key closes it first.
        if (V.Core.LinkNotice.Current is { } notice) { notice.Close(); return; }
        TopPanelAssign();
        // The top panel is kept when nothing shows; a hidden one is not acted on again.
        var top = TopPanel is { IsDestroyed: false, IsShowing: true } t ? t : null;
        if (top != null)
        {
            // The spin screen closes itself on the back key (it refuses while a spin runs).
            if (top.GameObject.Name.Contains("Spin", StringComparison.Ordinal))
                (GetPanelByType(nameof(SpinWheelController)) as SpinWheelController)?.HideSpinScreen();
            var back = top.GetComponent<BackCall>();
            if (back != null)
            {
                if (back.IsDestroy)
                {
                    Discard(top.GameObject);
                    CloseTime = UnscaledNow;
                }
                if (back.IsHide)
                {
                    back.CallBack();
                    top.Hide();
                    CloseTime = UnscaledNow;
                }
            }
            LobbyAppQuitShow(top);
        }
        TopPanelAssign();
    }

    /// <summary>Offers the quit popup when the top panel is the lobby page and no board exists.</summary>
    private void LobbyAppQuitShow(UIPanel top)
    {
        if (ShellGates.BoardExists) return;
        if (!top.GameObject.Name.ToLowerInvariant().Contains("lobby")) return;
        SpawnPopupAndAction(nameof(AppQuitPopup));
    }

    private void EnableTopBarButtons()
    {
        var wallet = FindObjectOfType<Wallet>();
        if (wallet == null) return;
        WalletHooks.EnablePlusButtons(wallet);
    }

    private void HideHammerHint()
    {
        var wallet = FindObjectOfType<Wallet>();
        if (wallet != null) WalletHooks.HideHammerHint(wallet);
    }
}
