/*
 * Drives a PopupSystem through raised events and scripted key presses, and checks which popups
 * stay open, visible or destroyed. The constructor registers the popups, subscribes the system and
 * adds a back-key listener; Open and Back then act as the player would. Popup results land in
 * calls, back-key events in backKeys, and the all-closed hook counts in allClosed, so each test
 * can compare the full history. Frames must run before key presses and deferred destruction show
 * their effect.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class PopupSystemTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private readonly ScriptedInput input = new();
    private readonly PopupSystem popups = new();
    private readonly List<string> calls = new();
    private readonly List<bool> backKeys = new();
    private int allClosed;

    /// <summary>
    /// Keeps the data it was given and starts the appearing animation at once, so a test can look
    /// at both its start and its end.
    /// </summary>
    private sealed class CardPopup : PopupBase
    {
        public object? Data;

        public override void SetData(object? customData, Action<object?>? buttonPressCallback)
        {
            Data = customData;
            Appear();
        }
    }

    public PopupSystemTests()
    {
        fw.Host.AddSystem(new InputSystem(input));
        foreach (var name in new[] { "A", "B", "C" })
            popups.gamePopups.Add(new PopupData(name, new Prefab(name, go =>
            {
                PopupFrame.Build(go, new Vector2(600, 400));
                go.AddComponent<CardPopup>();
            })));
        // Has no PopupBase component, so it covers a popup with nothing to receive data or play an
        // animation.
        popups.gamePopups.Add(new PopupData("Plain", new Prefab("Plain", _ => { })));
        popups.OnAllPopupsClosed = () => allClosed++;
        // The system is created with new rather than as a component, so the test calls OnEnable
        // itself, and Dispose pairs it with OnDisable before the host goes away.
        popups.OnEnable();
        EventManager.AddListener<BackKey_Event>(e => backKeys.Add(e.IsPopupOpened));
        new GameObject("keys").AddComponent<BackKeyListener>().popupSystem = popups;
    }

    public void Dispose()
    {
        popups.OnDisable();
        fw.Dispose();
    }

    /// <summary>
    /// Raise handles the event before it returns, so the new popup is already on top when Peek
    /// reads it. The callback logs "name:value", with "none" for a null result. Use it only for
    /// names that will open, since Peek returns whatever is on top.
    /// </summary>
    private GameObject Open(string name, object? data = null)
    {
        EventManager.Raise(new DisplayPopupEvent(name, data, v => calls.Add(name + ":" + (v ?? "none"))));
        return popups.activePopups.Peek().popupObject!;
    }

    private void Back()
    {
        input.PressKey(Key.Escape);
        // The frames let the press be read and the closing finish before a test asserts.
        fw.Host.RunFrames(2);
    }

    [Fact]
    public void TheBackKeyClosesTheTopPopupAndRevealsTheOneBelow()
    {
        var a = Open("A");
        var b = Open("B", "payload");
        Assert.False(a.ActiveSelf);
        Assert.Null(b.Transform.Parent);
        var card = b.GetComponent<CardPopup>()!;
        Assert.Equal("payload", card.Data);
        // The popup starts fully transparent, and only advancing time brings it to full alpha and
        // scale.
        Assert.Equal(0f, b.GetComponent<CanvasGroup>()!.Alpha);

        fw.Host.Advance(1);
        Assert.Equal(1f, b.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector3.One, b.Transform.Find(PopupFrame.CardName)!.LocalScale);

        Back();
        Assert.Equal(new[] { "B:none" }, calls);
        Assert.True(b.IsDestroyed);
        Assert.True(a.ActiveSelf);
        Assert.Equal(0, allClosed);

        Back();
        Assert.True(a.IsDestroyed);
        Assert.Equal(1, allClosed);

        Back();     // nothing open: only the all-closed hook runs
        Assert.Equal(2, allClosed);
        Assert.Equal(new[] { "B:none", "A:none" }, calls);
        // The event tells whether a popup was open when the key was pressed, so the third press,
        // with nothing left, reports false.
        Assert.Equal(new[] { true, true, false }, backKeys);
    }

    [Fact]
    public void ARepeatedOrUnknownNameOnlyLogs()
    {
        var a = Open("A");
        EventManager.Raise(new DisplayPopupEvent("A", null, null));
        EventManager.Raise(new DisplayPopupEvent("Nope", null, null));
        // Neither the duplicate nor the unknown name may push an entry or hide the popup already
        // shown.
        Assert.Single(popups.activePopups);
        Assert.True(a.ActiveSelf);
        Assert.True(fw.Logged("[POPUP SYSTEM] Popup with name:A already open"));
        Assert.True(fw.Logged("[POPUP SYSTEM] Popup with name:Nope not found"));

        // A copy destroyed behind the stack's back (a scene change) frees its name again.
        EngineObject.Destroy(a);
        fw.Host.RunFrames(1);
        Assert.False(popups.IsPopupOpened);
        Assert.NotSame(a, Open("A"));
    }

    [Fact]
    public void CloseAllRunsTheHookOnceAndNoCallbacks()
    {
        // With nothing open, this event skips the all-closed hook, unlike the back key.
        EventManager.Raise(new CloseAllPopupEvent());
        Assert.Equal(0, allClosed);

        var opened = new[] { Open("A"), Open("Plain"), Open("C") };
        EventManager.Raise(new CloseAllPopupEvent());
        fw.Host.RunFrames(1);
        Assert.Equal(1, allClosed);
        // Closing everything bypasses the result callbacks, whereas the back key reports "none"
        // for each popup.
        Assert.Empty(calls);
        Assert.All(opened, go => Assert.True(go.IsDestroyed));
        Assert.False(popups.IsPopupOpened);
    }

    // Stands in for a panel manager whose back-key rule destroys its top panel in Update.
    private sealed class DestroyTopOnBack : Component
    {
        public PopupSystem? Stack;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape) && Stack!.IsPopupOpened) Destroy(Stack.activePopups.Peek().popupObject);
        }
    }

    [Fact]
    public void APanelManagerClosingThePopupOnTheSamePressClosesOnlyThatOne()
    {
        new GameObject("panels").AddComponent<DestroyTopOnBack>().Stack = popups;
        var a = Open("A");
        var b = Open("Plain");

        // Both the listener and the panel component see this one press. Plain must still report
        // its result and A must come back; handling the press twice would close A as well.
        Back();
        Assert.True(b.IsDestroyed);
        Assert.False(a.IsDestroyed);
        Assert.True(a.ActiveSelf);
        Assert.Equal(new[] { "Plain:none" }, calls);

        Back();
        Assert.True(a.IsDestroyed);
        Assert.Equal(1, allClosed);
    }
}
