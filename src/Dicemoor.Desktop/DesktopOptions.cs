namespace Dicemoor.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "Usage: Dicemoor.Desktop [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--check-png PATH]\n" +
        "  --headless         run without a window\n" +
        "  --frames N         run N frames, then quit\n" +
        "  --screenshot PATH  write a PNG of the last frame before quitting (window only)\n" +
        "  --data-dir DIR     keep saved data in DIR\n" +
        "  --check-png PATH   exit 0 when the PNG exists and is not one flat colour";

    public bool Headless { get; private set; }
    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? DataDir { get; private set; }
    public string? CheckPngPath { get; private set; }
    public bool ShowHelp { get; private set; }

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
                case "--frames":
                    string text = Value();
                    if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1)
                        throw new ArgumentException($"--frames needs a whole number of at least 1, not '{text}'.");
                    o.Frames = n;
                    break;
                case "--screenshot": o.ScreenshotPath = Path.GetFullPath(Value()); break;
                case "--data-dir": o.DataDir = Path.GetFullPath(Value()); break;
                case "--check-png": o.CheckPngPath = Path.GetFullPath(Value()); break;
                case "--help" or "-h": o.ShowHelp = true; break;
                default: throw new ArgumentException($"Unknown option '{arg}'.");
            }
        }
        return o;
    }
}
