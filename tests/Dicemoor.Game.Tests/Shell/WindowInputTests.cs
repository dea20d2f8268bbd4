/*
 * Drives the real lobby through DeviceInput, with ScriptedDevice in place of the window. A test
 * launches the game, waits for start-up, queues pointer or key events, and advances the host so
 * that they are consumed and the screens can change. The events wait in queues rather than being
 * sampled as state, which is how a press and release between two frames can still be seen.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The real lobby and match through the window's input adapter, on a device scripted like the window's callback.</summary>
public sealed class WindowInputTests : IDisposable
{
    private sealed class ScriptedDevice : IDeviceEvents
    {
        public readonly Queue<PointerEvent> Events = new();
        public Vector2 PointerPosition { get; set; }
        public bool TryTakePointerEvent(out PointerEvent e) => Events.TryDequeue(out e);
        public float TakeScroll() => 0;
        public string TakeTyped() => "";
        public readonly Queue<Key> Keys = new();
        /// <summary>
        /// No key ever reads as held, so a key press can be noticed only through the Keys queue.
        /// </summary>
        public bool IsKeyDown(Key key) => false;
        public bool TryTakeKeyPress(out Key key) => Keys.TryDequeue(out key);
        public bool QuitRequested => false;

        /// <summary>A press and its release that both arrive before the next frame (a tap, xdotool's click).</summary>
        public void QuickClick(Vector2 at)
        {
            // The position is moved before the press and release are queued, so it agrees with the
            // point both events carry.
            PointerPosition = at;
            Events.Enqueue(new PointerEvent(0, true, at));
            Events.Enqueue(new PointerEvent(0, false, at));
        }
    }

    private readonly StartupDevice device = new();
    private readonly ScriptedDevice pad = new();

    /// <summary>
    /// The checkpoint is written before any launch, because start-up may read it from the device
    /// settings.
    /// </summary>
    public WindowInputTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    private static Vector2 Centre(string path) => Find(path)!.GetComponent<RectTransform>()!.ScreenCenter;

    [Fact]
    public void Clicks_shorter_than_a_frame_open_the_store_and_start_a_match_without_touching_the_match_screen()
    {
        using var run = device.Launch(input: new DeviceInput(pad));
        run.RunUntilStarted();
        run.Host.Advance(1);
        pad.QuickClick(Centre("BottomBar/Store"));
        // Time must pass between clicks: the next target's centre is looked up when its click is
        // queued, so the screen has to be in place by then.
        run.Host.Advance(0.6);
        Assert.True(Showing<StorePage>());

        pad.QuickClick(Centre("BottomBar/Home"));
        run.Host.Advance(0.6);
        pad.QuickClick(Centre("HomePage/PlayButton"));
        run.Host.Advance(0.6);
        var setup = EngineObject.FindObjectOfType<MatchSelectionScreenHandler>()!;
        pad.QuickClick(setup.PlayButton!.GetComponent<RectTransform>()!.ScreenCenter);
        // The match starts some time after the click, so the wait is on its state, with 2000 as
        // the limit.
        run.Host.RunUntil(() => GamePlaySingleton.Instance.UIMatch?.inGameMatchData?.State == V.PVP.MatchmakingState.StartedMatch, 2000);
        run.Host.Advance(2);
        // An UndoInfoPopup two seconds into the match would mean that a click had reached the
        // match screen.
        Assert.Null(EngineObject.FindObjectOfType<UndoInfoPopup>());
    }

    [Fact]
    public void A_back_key_tapped_within_a_frame_offers_the_quit_popup()
    {
        using var run = device.Launch(input: new DeviceInput(pad));
        run.RunUntilStarted();
        run.Host.Advance(1);
        pad.Keys.Enqueue(Key.Escape);
        run.Host.Advance(0.6);
        Assert.Single(EngineObject.FindObjectsOfType<AppQuitPopup>());
    }
}
