namespace V.Core;

/// <summary>Pays received bundles while enabled; the base pays nothing.</summary>
public abstract class RewardDistributerBase
{
    private bool enabled;

    /// <summary>Starts listening (the asset was loaded).</summary>
    public void OnEnable()
    {
        if (enabled) return;
        enabled = true;
        EventManager.AddListener<RewardReceive_Event>(OnRewardReceived);
    }

    /// <summary>Stops listening (the asset was unloaded).</summary>
    public void OnDisable()
    {
        if (!enabled) return;
        enabled = false;
        EventManager.RemoveListener<RewardReceive_Event>(OnRewardReceived);
    }

    public virtual void OnRewardReceived(RewardReceive_Event e) { }
}
