/*
 * Feeds scripted device events through DeviceInput and InputSystem into a headless host and checks
 * what each frame sees. Host wires these up, the tests queue events on the ScriptedDevice, and
 * host.RunFrames consumes them, one pointer event a frame. A test therefore needs at least as many
 * frames as it queues pointer events. The caller owns the returned host and disposes it.
 */
using System.Numerics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

/// <summary>The window's input path: a device's ordered events become frames, and a press belongs to the screen it began on.</summary>
public class PressAcrossScreensTests
{
    /// <summary>A device whose presses and releases are queued as the window's callback queues them.</summary>
    private sealed class ScriptedDevice : IDeviceEvents
    {
        public readonly Queue<PointerEvent> Events = new();
        /// <summary>
        /// The live position, kept apart from the position each queued event carries; the two may
        /// differ.
        /// </summary>
        public Vector2 PointerPosition { get; set; }
        public bool TryTakePointerEvent(out PointerEvent e) => Events.TryDequeue(out e);
        public float TakeScroll() => 0;
        public string TakeTyped() => "";
        public readonly Queue<Key> Keys = new();
        /// <summary>
        /// No key is ever reported as held, so a key reaches the input system only as a queued
        /// press.
        /// </summary>
        public bool IsKeyDown(Key key) => false;
        public bool TryTakeKeyPress(out Key key) => Keys.TryDequeue(out key);
        public bool QuitRequested => false;
        public void Press(Vector2 at, bool down) => Events.Enqueue(new PointerEvent(0, down, at));
    }

    private static (HeadlessHost host, ScriptedDevice pad) Host()
    {
        var host = new HeadlessHost();
        var pad = new ScriptedDevice();
        host.AddSystem(new InputSystem(new DeviceInput(pad)));
        // At this screen size the tests use the same numbers for canvas and screen positions,
        // without converting.
        UiSystem.Ensure(host).SetScreenSize(1080, 1920);
        return (host, pad);
    }

    [Fact]
    public void Presses_and_releases_within_one_frame_each_land_on_their_own_frame_in_order_where_they_happened()
    {
        var (host, pad) = Host();
        using var _ = host;
        var canvas = Ui.CreateCanvas();
        int clicks = 0;
        Ui.Button(canvas, "B", "", new Vector2(200, 200), () => clicks++);
        var centre = new Vector2(540, 960);
        // Two quick clicks between two frames, and the pointer already gone elsewhere.
        pad.Press(centre, true); pad.Press(centre, false); pad.Press(centre, true); pad.Press(centre, false);
        pad.PointerPosition = new Vector2(10, 10);
        var seen = new List<(bool held, Vector2 at)>();
        for (int i = 0; i < 5; i++)
        {
            host.RunFrames(1);
            var s = host.GetSystem<InputSystem>()!.State;
            seen.Add((s.GetPointerButton(0), s.PointerPosition));
        }
        // Four events fill four frames, and the fifth has none left. It shows the live position
        // (10, 10), while the first four keep the place where each event happened.
        Assert.Equal(new[] { true, false, true, false, false }, seen.Select(x => x.held));
        Assert.All(seen.Take(4), x => Assert.Equal(centre, x.at));
        Assert.Equal(new Vector2(10, 10), seen[4].at);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_held_while_the_scenes_change_reaches_nothing_until_released_and_the_next_press_works()
    {
        var (host, pad) = Host();
        using var _ = host;
        host.Scenes.Register("Next", _ => { });
        // A control that outlives scene loads sits under the pointer before and after the change.
        var canvas = Ui.CreateCanvas();
        // Without this the button would go with the old scene, and a missing click would prove
        // nothing about the input.
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        int clicks = 0;
        Ui.Button(canvas, "Kept", "", new Vector2(200, 200), () => clicks++);
        var centre = new Vector2(540, 960);
        pad.Press(centre, true);
        host.RunFrames(1);
        host.Scenes.LoadSceneAsync("Next", LoadSceneMode.Single);
        host.RunFrames(2);
        var state = host.GetSystem<InputSystem>()!.State;
        // No release has been queued, so the device still holds the button, yet the state reports
        // it as up once the scene has changed.
        Assert.False(state.GetPointerButton(0));
        pad.Press(centre, false);
        host.RunFrames(1);
        // The late release is dropped too, so no control can take it as the end of a press.
        Assert.False(state.GetPointerButtonUp(0));
        host.RunFrames(1);
        Assert.Equal(0, clicks);

        pad.Press(centre, true); pad.Press(centre, false);
        // Press and release take one frame each, with a third to spare. The single click shows
        // that the block ended with the earlier release.
        host.RunFrames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_is_down_on_one_frame_and_up_on_the_next()
    {
        var (host, pad) = Host();
        using var _ = host;
        pad.Keys.Enqueue(Key.Escape);
        // The press was queued while IsKeyDown says the key is up, as after a quick tap. It must
        // still show as down for one frame, with the release following on the next.
        host.RunFrames(1);
        var state = host.GetSystem<InputSystem>()!.State;
        Assert.True(state.GetKeyDown(Key.Escape));
        host.RunFrames(1);
        Assert.True(state.GetKeyUp(Key.Escape));
        host.RunFrames(1);
        Assert.False(state.GetKey(Key.Escape) || state.GetKeyUp(Key.Escape));
    }
}
