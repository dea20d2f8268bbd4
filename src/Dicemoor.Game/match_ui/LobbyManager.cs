using Dicemoor.Engine;

/// <summary>
/// The lobby's reward marker: each time the panel manager works out the top panel, the marker
/// <see cref="SocialLock"/> shows exactly while the treat-box ladder has a reward to give.
/// </summary>
public class LobbyManager : UIPanel
{
    public GameObject? SocialLock;
    public GameObject? inventorySelectedObj;

    private UIPanelManager? registeredWith;

    /// <summary>It shares the home screen's object and has no face of its own, so it is never the top panel.</summary>
    public override bool IsShowing => false;

    protected override void Start()
    {
        registeredWith = UIPanelManager.Instance;
        registeredWith.TopPanelSearch.Add(TopPanelOperation);
        TopPanelOperation();
    }

    protected override void OnDestroy()
    {
        if (registeredWith is { IsDestroyed: false }) registeredWith.TopPanelSearch.Remove(TopPanelOperation);
        registeredWith = null;
    }

    public void TopPanelOperation()
    {
        if (SocialLock is not { IsDestroyed: false } marker) return;
        marker.SetActive(UIPanelManager.RewardIndividual?.RewardSOPrefs.IsRewardAvailable() == true);
    }
}
