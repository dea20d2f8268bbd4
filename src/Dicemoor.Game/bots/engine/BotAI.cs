/*
 * Logs changes of the seat's active state and opens interaction on activation; it neither rolls
 * nor picks a peg.
 */
using Dicemoor.Engine;
using V.Core;

/// <summary>A minimal seat that only reports its state; nothing creates it.</summary>
public class BotAI : Player
{
    public InGameMatchData? inGameMatchData;

    protected override void OnEnable() => OnActiveStateChanged += OnActiveStateChange;

    /// <summary>
    /// Removes the handler OnEnable added, so enabling the seat again does not log each change
    /// twice.
    /// </summary>
    protected override void OnDisable() => OnActiveStateChanged -= OnActiveStateChange;

    private void OnActiveStateChange() => Log.Info("OnActiveStateChange");

    protected override void OnActivation()
    {
        Log.Info("[BotAI] Active");
        canInteract = true;
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        Log.Info("[BotAI] InActive");
    }
}
