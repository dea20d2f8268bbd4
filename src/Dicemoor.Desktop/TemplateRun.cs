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

    public static int Headless(HeadlessHost host, int frames, TemplateStart start = TemplateStart.QuickGame)
    {
        TemplateBootstrap.Configure(host, autoPlay: true, start: start);
        var result = TemplateMatchResult.Play(host, frames);
        Console.WriteLine(result.ToString());
        return result.Finished ? 0 : 1;
    }
}
