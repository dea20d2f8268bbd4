using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using Raylib_cs;
using Color = Dicemoor.Engine.Graphics.Color;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Dicemoor.Desktop;

/// <summary>
/// The game in a desktop window: a resizable portrait window, 60 frames a second. Each frame polls input,
/// steps the engine by the real frame time (at most <see cref="MaxFrameSeconds"/>), then draws the world and the UI.
/// </summary>
public sealed class DesktopHost : EngineHost
{
    /// <summary>The window cannot open: no display, or none that answers.</summary>
    public sealed class DisplayUnavailableException(string reason) : Exception(reason);

    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Dicemoor";
    /// <summary>A longer frame (a stall, a dragged window) is stepped as this many seconds so nothing jumps.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly WorldRenderer world = new();
    private readonly UiRenderer ui = new();
    private RaylibFonts? fonts;
    private RaylibGraphics? graphics;
    private FrameCache? cache;
    private bool windowOpen, focused = true;
    private int targetFps = 60;

    /// <summary>4x multisampling; set before <see cref="Open"/>. Off by default: under software OpenGL it doubles the frame.</summary>
    public bool Msaa { get; init; }

    /// <summary>Keep the window's picture and draw again only what changed (the game turns it on); set before <see cref="Open"/>. Not with <see cref="Msaa"/>.</summary>
    public bool FrameCache { get; init; }

    /// <summary>Frames a second the loop is held to; 0 lifts the cap (the window benchmarks).</summary>
    public int TargetFps
    {
        get => targetFps;
        set { targetFps = value; if (windowOpen) Raylib.SetTargetFPS(value); }
    }

    /// <summary>Raised after each frame is shown, with its times; the window benchmarks measure through it.</summary>
    public static event Action<DesktopHost, FrameTicks>? FrameShown;

    public IGraphics Graphics => graphics ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Opens the window and installs input and audio. Call once, before the game is configured.</summary>
    public void Open(int width = DefaultWidth, int height = DefaultHeight)
    {
        if (windowOpen) return;
        NativeNoise.Install();
        string? problem = DisplayProbe.Problem(out var knock);
        DisplayHold? hold;
        using (knock)
        {
            if (problem != null) throw new DisplayUnavailableException(problem);
            // The probe's connection stays open until the hold's is made, so the server never drops to no client.
            hold = DisplayHold.Take();
        }
        Raylib.SetConfigFlags(Msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        using (hold) Raylib.InitWindow(width, height, Title);
        // Any further window call would crash in the native library when the window could not open.
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("the window could not open");
        Raylib.SetWindowMinSize(Math.Min(width, DefaultWidth / 2), Math.Min(height, DefaultHeight / 2));
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not "close"
        Raylib.SetTargetFPS(targetFps);
        windowOpen = true;
        fonts = new RaylibFonts(); // handed over at the first text drawn or measured
        graphics = new RaylibGraphics(fonts);
        // The cached picture has no multisampling of its own.
        if (FrameCache && !Msaa) cache = new FrameCache(graphics);
        AddSystem(new InputSystem(new DeviceInput(new RaylibInput())));
        AudioSystem.Install(this, RaylibAudioDevice.Create());
    }

    /// <summary>
    /// Runs until the window closes, the game quits or maxFrames have run; writes the last frame as a PNG when asked.
    /// False when the screenshot could not be written.
    /// </summary>
    /// <remarks>With <paramref name="stopWhen"/>, the run also ends on the first frame it holds.</remarks>
    public bool Run(int? maxFrames = null, string? screenshotPath = null, Func<bool>? stopWhen = null)
    {
        Open();
        bool ok = true;
        for (int frame = 1; ; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            Step(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds));
            long stepped = Stopwatch.GetTimestamp();
            bool last = (maxFrames.HasValue && frame >= maxFrames.Value) || (stopWhen?.Invoke() ?? false);
            if (Raylib.WindowShouldClose()) Quit();
            TrackFocus();

            Raylib.BeginDrawing();
            DrawFrame(graphics!);
            if ((last || QuitRequested) && screenshotPath != null) ok = WriteScreenshot(screenshotPath);
            long drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            FrameShown?.Invoke(this, new FrameTicks(stepped - start, drawn - stepped, Stopwatch.GetTimestamp() - drawn));

            if (last || QuitRequested) return ok;
        }
    }

    private void DrawFrame(RaylibGraphics g)
    {
        g.BeginFrame();
        if (cache == null || g.ScreenWidth < 1 || g.ScreenHeight < 1)
        {
            Draw(g);
            cache?.Recorder.Invalidate(); // the kept picture no longer matches the last recorded frame
        }
        else
        {
            cache.Begin();
            Draw(cache.Recorder);
            cache.Present();
        }
        g.EndFrame();
    }

    private void Draw(IGraphics g)
    {
        g.Clear(Services.TryGet<Camera>()?.Background ?? Color.Black);
        world.Draw(this, g);
        ui.Draw(this, g);
    }


    private void TrackFocus()
    {
        bool now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        NotifyFocus(now);
    }

    private static bool WriteScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Flush the queued shapes and read the back buffer before it is swapped away.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Console.WriteLine($"Screenshot written to {path}");
        else Log.Error($"Could not write the screenshot to {path}.");
        return ok;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        base.Dispose(); // disposes the audio device among the services
        cache?.Dispose();
        graphics?.Dispose();
        fonts?.Dispose();
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }
}
