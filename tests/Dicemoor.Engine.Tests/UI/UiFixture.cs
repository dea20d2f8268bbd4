using System.Numerics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;

namespace Dicemoor.Engine.Tests.UI;

/// <summary>A pointer that can be held and moved across frames; each call takes effect on the next frame.</summary>
internal sealed class PointerScript : IInputSource
{
    private readonly Queue<Action<InputState>> steps = new();
    private Vector2 pointer;
    private bool held;

    public void Down(Vector2 p) => steps.Enqueue(_ => { pointer = p; held = true; });
    public void Move(Vector2 p) => steps.Enqueue(_ => pointer = p);
    public void Up() => steps.Enqueue(_ => held = false);
    public void Tap(Vector2 p) { Down(p); Up(); }
    public void Scroll(float amount) => steps.Enqueue(s => s.ScrollDelta = amount);
    public void Type(string text) => steps.Enqueue(s => s.TypedText = text);
    public void Key(Key key) { steps.Enqueue(s => s.SetKey(key, true)); steps.Enqueue(s => s.SetKey(key, false)); }
    public void Idle() => steps.Enqueue(_ => { });

    public int Pending => steps.Count;

    public void Poll(InputState state)
    {
        if (steps.Count > 0) steps.Dequeue()(state);
        state.PointerPosition = pointer;
        state.SetPointerButton(0, held);
    }
}

/// <summary>A headless host with a 1080x1920 window, so window pixels equal canvas pixels (y flipped).</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost();
        Host.AddSystem(new InputSystem(Pointer));
        Ui = UiSystem.Ensure(Host);
        Ui.SetScreenSize(width, height);
        Host.Services.Set(new Dicemoor.Engine.Graphics.Camera { ScreenWidth = width, ScreenHeight = height });
    }

    public HeadlessHost Host { get; }
    public PointerScript Pointer { get; } = new();
    public UiSystem Ui { get; }

    /// <summary>Runs until every queued pointer step has been applied, plus one frame.</summary>
    public void Flush()
    {
        while (Pointer.Pending > 0) Host.RunFrames(1);
        Host.RunFrames(1);
    }

    public void Tap(Vector2 canvasPoint)
    {
        Pointer.Tap(ToScreen(canvasPoint));
        Flush();
    }

    /// <summary>Canvas units (y up) to window pixels.</summary>
    public Vector2 ToScreen(Vector2 canvas) => Ui.Scaling.CanvasToScreen(canvas);

    public void Dispose() => Host.Dispose();
}
