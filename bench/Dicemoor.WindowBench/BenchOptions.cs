/*
 * Turns a command line into the settings of a bench run. Parse starts from the defaults, walks the
 * arguments once from left to right and throws ArgumentException on the first one it can't accept,
 * so a caller gets either a whole set of options or none. Repeating an option replaces its earlier
 * value. The game's extra arguments are the exception to the returned object: they go into a
 * static on ChildProcess.
 */
using System.Globalization;

namespace Dicemoor.WindowBench;

/// <summary>The parent commands' options.</summary>
public sealed class BenchOptions
{
    public int Repeats { get; private set; }
    public string[] Sizes { get; private set; } = ["540x960", "1080x1920"];
    /// <summary>"default" leaves multisampling to the game's own choice (off under software OpenGL).</summary>
    public string[] Msaa { get; private set; } = ["default"];
    public string[] Screens { get; private set; } = ["lobby", "match"];
    public int Warm { get; private set; } = 120;
    public int Frames { get; private set; } = 600;
    public int Seats { get; private set; } = 4;
    /// <summary>Record this much frame time instead of a number of frames (0: a number), so that a fast floor and a slower game sample as long a stretch of the machine's load.</summary>
    public double Seconds { get; private set; }
    /// <summary>Folder for a PNG of each game run's last frame, to see what was measured; null writes none.</summary>
    public string? Screenshots { get; private set; }

    public static BenchOptions Parse(string[] args, int defaultRepeats)
    {
        var o = new BenchOptions { Repeats = defaultRepeats };
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves i on to the value it returns, so the loop doesn't read that value again as an
            // option. With "--warm" as the last argument there is nothing to take and it throws.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            switch (a)
            {
                case "--sizes":
                    o.Sizes = Value().Split(',', StringSplitOptions.RemoveEmptyEntries);
                    // Parsed only to reject a bad size here; the list keeps the strings, and
                    // ParseSize gives the numbers.
                    foreach (var s in o.Sizes) _ = ParseSize(s);
                    break;
                case "--msaa":
                    string m = Value();
                    // "both" becomes two entries, off before on; the other names stay a list of
                    // one.
                    o.Msaa = m switch
                    {
                        "default" or "on" or "off" => [m],
                        "both" => ["off", "on"],
                        _ => throw new ArgumentException($"--msaa takes default, on, off or both, not '{m}'."),
                    };
                    break;
                case "--screens":
                    o.Screens = Value().Split(',', StringSplitOptions.RemoveEmptyEntries);
                    foreach (var s in o.Screens)
                        if (Array.IndexOf(ScreenJump.Names, s) < 0)
                            throw new ArgumentException($"--screens takes names of the game's --screen ({string.Join(", ", ScreenJump.Names)}), not '{s}'.");
                    break;
                case "--seats":
                    string seats = Value();
                    o.Seats = seats switch { "2" => 2, "4" => 4, _ => throw new ArgumentException($"--seats takes 2 or 4, not '{seats}'.") };
                    break;
                case "--game-args": ChildProcess.GameArgs = Value(); break;
                case "--screenshots": o.Screenshots = Path.GetFullPath(Value()); break;
                case "--seconds":
                    string sec = Value();
                    if (!double.TryParse(sec, NumberStyles.Float, CultureInfo.InvariantCulture, out double sv) || sv <= 0 || sv > 120)
                        throw new ArgumentException($"--seconds takes a number of seconds above 0 and at most 120, not '{sec}'.");
                    o.Seconds = sv;
                    break;
                case "--warm": o.Warm = Count(a, Value(), 0); break;
                case "--frames": o.Frames = Count(a, Value(), 10); break;
                // Anything that isn't a known option is read as the number of runs, so a mistyped
                // option name fails here with the message about that number.
                default: o.Repeats = Count("the number of runs", a, 1); break;
            }
        }
        return o;
    }

    /// <summary>
    /// "540x960" gives (540, 960). The separator is a lower-case x, and each side must be at least
    /// 320, so "540X960" and "300x960" both throw.
    /// </summary>
    public static (int W, int H) ParseSize(string s)
    {
        var p = s.Split('x');
        if (p.Length != 2 || !int.TryParse(p[0], CultureInfo.InvariantCulture, out int w) || !int.TryParse(p[1], CultureInfo.InvariantCulture, out int h) || w < 320 || h < 320)
            throw new ArgumentException($"A size is WIDTHxHEIGHT of at least 320x320, not '{s}'.");
        return (w, h);
    }

    private static int Count(string what, string text, int min)
    {
        // NumberStyles.None takes digits only: a sign, a space or a decimal point is refused, as
        // is a number too large for an int. "--frames 9" parses but falls below its minimum of 10,
        // so it throws as well.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new ArgumentException($"{what} needs a whole number of at least {min}, not '{text}'.");
        return n;
    }
}
