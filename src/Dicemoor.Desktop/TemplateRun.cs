using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using V.Tessarin.Example;

namespace Dicemoor.Desktop;

/// <summary>
/// A headless template run: both sides played automatically until the match is over, then its result line. Only
/// the game's warnings and errors are printed beside it (with --verbose every message), not a line a move.
/// </summary>
public static class TemplateRun
{
    /// <summary>Without --frames: ten minutes of game time, far more than a match of the longest shape (stops at its end).</summary>
    public const int DefaultFrames = 36000;

    public static int Headless(HeadlessHost host, int frames, bool verbose = false)
    {
        host.MakeCurrent();
        Log.Hub.PrintsInfo = verbose;
        TemplateBootstrap.Configure(host, autoPlay: true);
        var result = TemplateMatchResult.Play(host, frames);
        Console.WriteLine(result.ToString());
        return result.Finished ? 0 : 1;
    }
}
