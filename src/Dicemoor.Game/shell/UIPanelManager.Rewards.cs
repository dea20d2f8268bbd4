using Dicemoor.Engine;
using V.Core;

// The reward-ad ladder's clock lives on the manager's persistent object for the whole run.
public partial class UIPanelManager
{
    private static readonly HostLocal<HostSlot<RewardAdsIndividual>> ladderClock = new(() => new HostSlot<RewardAdsIndividual>());

    private RewardSO? rewardSO;

    /// <summary>The ladder clock, added when the manager is first created.</summary>
    public static RewardAdsIndividual? RewardIndividual => ladderClock.Value.Value is { IsDestroyed: false } c ? c : null;

    /// <summary>The ladder asset; the lobby's add-on manager may hand over another one.</summary>
    public RewardSO RewardSO { get => rewardSO ??= RewardSO.LoadDefault(); set => rewardSO = value; }

    private void InitialSpawn()
    {
        var clock = GameObject.AddComponent<RewardAdsIndividual>();
        clock.Ladder = RewardSO;
        ladderClock.Value.Value = clock;
    }
}
