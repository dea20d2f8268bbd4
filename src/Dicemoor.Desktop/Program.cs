using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Desktop;

public static class Program
{
    /// <summary>Frames a headless run takes when --frames is not given.</summary>
    private const int DefaultHeadlessFrames = 600;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp) { Console.WriteLine(DesktopOptions.Usage); return 0; }
        if (options.CheckPngPath != null) return PngCheck.Run(options.CheckPngPath);

        if (options.DataDir != null)
        {
            Directory.CreateDirectory(options.DataDir);
            // The platform layer reads the data folder from here (or from --data-dir among the arguments).
            Environment.SetEnvironmentVariable("DICEMOOR_DATA_DIR", options.DataDir);
        }
        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    private static int RunWindow(DesktopOptions options)
    {
        using var host = new DesktopHost();
        host.Open();
        GameBootstrap.Configure(host);
        return host.Run(options.Frames, options.ScreenshotPath) ? 0 : 1;
    }

    private static int RunHeadless(DesktopOptions options)
    {
        if (options.ScreenshotPath != null) Console.Error.WriteLine("--screenshot needs a window; ignored with --headless.");
        using var host = new HeadlessHost();
        AudioSystem.Install(host, new NullAudioDevice());
        GameBootstrap.Configure(host);
        int frames = options.Frames ?? DefaultHeadlessFrames;
        for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(host.FrameSeconds);
        Console.WriteLine($"Ran {host.Time.FrameCount} frames headless.");
        return 0;
    }
}
