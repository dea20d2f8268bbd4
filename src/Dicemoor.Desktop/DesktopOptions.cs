namespace Dicemoor.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "Usage: Dicemoor.Desktop [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--check-png PATH] [--verbose]\n" +
        "                         [--simulate N [--seats 2|4] [--mode Classic|Rapid]]\n" +
        "  --headless         run without a window\n" +
        "  --frames N         run N frames, then quit\n" +
        "  --screenshot PATH  write a PNG of the last frame before quitting (window only)\n" +
        "  --data-dir DIR     keep saved data in DIR\n" +
        "  --check-png PATH   exit 0 when the PNG exists and is not one flat colour\n" +
        "  --verbose          print debug lines (the graphics and audio libraries' own) and stack traces\n" +
        "  --simulate N       with --headless: play N whole matches with every seat automatic and report\n" +
        "  --seats 2|4        seats of the simulated matches (default 4)\n" +
        "  --mode M           Classic or Rapid (default Classic)";

    public bool Headless { get; private set; }
    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? DataDir { get; private set; }
    public string? CheckPngPath { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool Verbose { get; private set; }
    /// <summary>Whole matches to simulate; null plays the game.</summary>
    public int? Simulate { get; private set; }
    public int Seats { get; private set; } = 4;
    public string Mode { get; private set; } = "Classic";

    /// <summary>Parses the arguments; throws ArgumentException with a readable message on a bad one.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i], name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }
            string Value()
            {
                string? v = inline ?? (i + 1 < args.Count ? args[++i] : null);
                if (string.IsNullOrWhiteSpace(v)) throw new ArgumentException($"{name} needs a value.");
                return v;
            }
            switch (name)
            {
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = AtLeastOne(name, Value()); break;
                case "--screenshot": o.ScreenshotPath = Path.GetFullPath(Value()); break;
                case "--data-dir": o.DataDir = Path.GetFullPath(Value()); break;
                case "--check-png": o.CheckPngPath = Path.GetFullPath(Value()); break;
                case "--simulate": o.Simulate = AtLeastOne(name, Value()); break;
                case "--seats":
                    string seats = Value();
                    if (seats is not ("2" or "4")) throw new ArgumentException($"--seats takes 2 or 4, not '{seats}'.");
                    o.Seats = seats == "2" ? 2 : 4;
                    break;
                case "--mode":
                    string mode = Value();
                    if (!mode.Equals("Classic", StringComparison.OrdinalIgnoreCase) && !mode.Equals("Rapid", StringComparison.OrdinalIgnoreCase))
                        throw new ArgumentException($"--mode takes Classic or Rapid, not '{mode}'.");
                    o.Mode = char.ToUpperInvariant(mode[0]) + mode[1..].ToLowerInvariant();
                    break;
                case "--verbose": o.Verbose = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                default: throw new ArgumentException($"Unknown option '{arg}'.");
            }
        }
        return o;
    }

    private static int AtLeastOne(string name, string text)
    {
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new ArgumentException($"{name} needs a whole number of at least 1, not '{text}'.");
        return n;
    }
}
