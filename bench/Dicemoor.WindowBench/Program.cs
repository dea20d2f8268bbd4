using System.Globalization;

namespace Dicemoor.WindowBench;

/// <summary>
/// Window and start-up figures of the real game, each printed beside its floor from the same run. Every
/// measured run is a fresh child process of this program, game and floor runs interleaved. Needs a display
/// (an Xvfb server does). Nothing here is a test and nothing judges a time.
/// </summary>
public static class Program
{
    public const string Usage =
        "Usage: Dicemoor.WindowBench frames [R] [--sizes 540x960,1080x1920] [--msaa default|on|off|both] [--screens lobby,match,wheel,...] [--seats 4|2] [--warm N] [--frames N | --seconds S] [--screenshots DIR] [--game-args \"ARGS\"]\n" +
        "       Dicemoor.WindowBench startup [R] [--game-args \"ARGS\"]\n" +
        "  frames   uncapped window frames of the lobby and a match (4 seats, Classic), or of any --screen the game takes\n" +
        "           (--screens), split into step / draw / present (median and p99)\n" +
        "           and the process's peak RSS, beside a window that only clears and draws one rectangle; R runs each\n" +
        "  startup  process start to the first interactive lobby frame, fresh data folder and second start, beside the\n" +
        "           loading screen's designed waits and a window that opens, shows one frame and closes; R runs each\n" +
        "  --game-args  game options added to every game run (e.g. \"--frame-cache off\"); the floors do not get them\n" +
        "Both need a display: run them under xvfb-run or with DISPLAY set to an X server.";

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string cmd = args.Length > 0 ? args[0] : "help";
        try
        {
            switch (cmd)
            {
                case "frames": return FrameBench.Run(BenchOptions.Parse(args[1..], defaultRepeats: 3));
                case "startup": return StartupBench.Run(BenchOptions.Parse(args[1..], defaultRepeats: 5));
                case "child": return Child.Run(args[1..]);
                case "help" or "--help" or "-h": Console.WriteLine(Usage); return 0;
                default: Console.Error.WriteLine($"Unknown command '{cmd}'."); Console.Error.WriteLine(Usage); return 2;
            }
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
    }
}
