using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>One day of the daily-reward panel: its day, reward icons and names, and the claim button.</summary>
public partial class UIDailyRewardItem : Component
{
    public Label? dayText;
    public Label? itemName;
    public Label? claimButtonText;
    public GridLayoutGroup? rewardIcons;
    public Button? claimButton;
    /// <summary>The claim callback; absent once the row is claimed.</summary>
    public Action? onRewardClaimed;
    public RewardBundle? dailyRewardItem;

    private bool bound;

    protected override void Awake() => Bind();

    private void Bind()
    {
        if (bound || claimButton == null) return;
        bound = true;
        claimButton.OnClick.AddListener(OnClick);
    }

    public void Init(RewardBundle bundle, int index, bool available, bool claimed, Action? onClaim)
    {
        Bind();
        dailyRewardItem = bundle;
        if (dayText != null) dayText.Text = string.Format("{0} {1}", Localisation.T("day"), index + 1);
        FillIcons(bundle);

        onRewardClaimed = claimed ? null : onClaim;
        if (claimButton == null) return;
        claimButton.Interactable = available && !claimed;
        if (!available)
        {
            claimButton.GameObject.SetActive(false);
            return;
        }
        claimButton.GameObject.SetActive(true);
        if (claimButtonText != null) claimButtonText.Text = Localisation.T(claimed ? "completed" : "claim");
    }

    private void FillIcons(RewardBundle bundle)
    {
        int lines = bundle.RewardItems.Count;
        if (rewardIcons != null && lines > 0)
        {
            var size = rewardIcons.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
            rewardIcons.CellSize = size / lines;
        }
        string names = "";
        foreach (var reward in bundle.RewardItems)
        {
            if (rewardIcons != null)
            {
                var icon = Ui.Create(rewardIcons, "Icon").GameObject.AddComponent<Image>();
                icon.Texture = reward.Icon;
                icon.PreserveAspect = true;
                icon.Transform.LocalScale = Vector3.One;
                icon.Transform.LocalRotationZ = 0;
            }
            names += reward.Name + " ";
        }
        if (itemName != null) itemName.Text = names;
    }

    /// <summary>
    /// Claims the row: records it, announces the bundle, and closes the button. A row that cannot be
    /// claimed (already claimed, not today's) announces nothing, so a repeated call pays nothing twice.
    /// </summary>
    public void OnClick()
    {
        if (claimButton == null || !claimButton.Interactable || dailyRewardItem == null) return;
        onRewardClaimed?.Invoke();
        onRewardClaimed = null;
        EventManager.Raise(new RewardReceive_Event(dailyRewardItem, false));
        claimButton.Interactable = false;
        if (claimButtonText != null) claimButtonText.Text = Localisation.T("completed");
    }
}
