using Dicemoor.Engine;
using Dicemoor.Engine.Input;

namespace V.Core;

/// <summary>
/// Turns the back key (Escape) into BackKey_Event. It listens after every Update, so a panel manager
/// that handles the same press in its Update has already acted when the framework popups hear it.
/// </summary>
public class BackKeyListener : Component
{
    public PopupSystem? popupSystem;

    /// <summary>The start-up scene's listener for the popup asset, on an object kept for the whole run.</summary>
    public static BackKeyListener Create(PopupSystem popups)
    {
        var go = new GameObject(nameof(BackKeyListener));
        go.AddComponent<KeepAcrossScenes>();
        var listener = go.AddComponent<BackKeyListener>();
        listener.popupSystem = popups;
        return listener;
    }

    protected override void LateUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        EventManager.Raise(new BackKey_Event(popupSystem?.IsPopupOpened ?? false));
    }
}
