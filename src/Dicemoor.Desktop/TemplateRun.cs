using System.Runtime.CompilerServices;
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using V.Tessarin.Example;

namespace Dicemoor.Desktop;

/// <summary>A headless template run: both sides played automatically until the match is over, then its result line.</summary>
public static class TemplateRun
{
    /// <summary>Without --frames: ten minutes of game time, far more than a match of the longest shape (stops at its end).</summary>
    public const int DefaultFrames = 36000;

    public static TemplateStart Start(DesktopOptions options) =>
        options.TemplateOnline ? TemplateStart.Online : options.TemplateAppRoot ? TemplateStart.AppRoot : TemplateStart.QuickGame;

    // Program reaches the template only through these, never inlined: a method that names a template type makes
    // the runtime load the template's assembly (half a megabyte of image pages) before it first runs, template or not.

    /// <summary>The window's template game, started as the options say.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Configure(EngineHost host, DesktopOptions options) => TemplateBootstrap.Configure(host, start: Start(options));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int Headless(HeadlessHost host, int frames, DesktopOptions options) => Headless(host, frames, Start(options));

    public static int Headless(HeadlessHost host, int frames, TemplateStart start = TemplateStart.QuickGame)
    {
        TemplateBootstrap.Configure(host, autoPlay: true, start: start);
        var result = TemplateMatchResult.Play(host, frames);
        Console.WriteLine(result.ToString());
        return result.Finished ? 0 : 1;
    }

    /// <summary>Without --frames a look at a template screen ends once it has been open a moment; this caps the wait for it.</summary>
    public const int ScreenFrameCap = 3600;

    /// <summary>Headless `--template-screen`: opens the screen, runs the frames, and fails when it never opened.</summary>
    public static int HeadlessScreen(HeadlessHost host, string screen, int? frames)
    {
        TemplateBootstrap.Configure(host, screen: screen);
        host.RunUntil(() => Jump() is { Waiting: null } j && (frames != null || j.OpenSeconds >= TemplateScreenJump.ShowSeconds), frames ?? ScreenFrameCap);
        if (frames != null) host.RunFrames(Math.Max(0, frames.Value - host.Time.FrameCount));
        int rc = Opened(screen);
        if (rc == 0) Console.WriteLine($"template screen {screen} open after {host.Time.FrameCount} frames");
        return rc;
    }

    /// <summary>The window's `--template-screen`: as headless, and the last frame is the screenshot when one is asked for.</summary>
    public static bool Window(DesktopHost host, string screen, int? frames, string? screenshot)
    {
        TemplateBootstrap.Configure(host, screen: screen);
        Func<bool>? settled = frames == null ? () => Jump() is { Waiting: null } j && j.OpenSeconds >= TemplateScreenJump.ShowSeconds : null;
        bool written = host.Run(frames ?? ScreenFrameCap, screenshot, settled);
        return Opened(screen) == 0 && written;
    }

    private static TemplateScreenJump? Jump() => EngineObject.FindObjectOfType<TemplateScreenJump>();

    private static int Opened(string screen)
    {
        var jump = Jump();
        if (jump is { Waiting: null }) return 0;
        string waiting = jump?.Waiting ?? "the template to start";
        Console.Error.WriteLine($"Template screen '{screen}' did not open: still waiting for {waiting}.");
        return 1;
    }
}
