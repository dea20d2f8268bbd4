/*
 * Turns command-line arguments into one object of settings whose defaults are already filled in.
 * Parse walks the arguments once, left to right: each option's case checks its value and sets a
 * property, so a repeated option keeps its last value. Rules that link options are tested after
 * the walk, which makes them independent of the order typed. A refused argument or combination
 * throws ArgumentException, and because the setters are private, callers only receive an object
 * that passed these checks.
 */
namespace Dicemoor.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Built at type initialisation, since the two name lists are joined at run time and cannot be
    /// part of a const. Static fields are initialised in textual order; ScreenNames and
    /// TemplateScreenNames are properties, so they work here although declared further down. As
    /// static fields below this one they would still be null at this point and the lists would
    /// print empty.
    /// </summary>
    public static readonly string Usage =
        "Usage: Dicemoor.Desktop [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--check-png PATH] [--check-data] [--verbose]\n" +
        "                         [--msaa on|off] [--frame-cache on|off] [--screen NAME] [--size WxH]\n" +
        "                         [--simulate N [--seats 2|4] [--mode Classic|Rapid] [--seed S] [--difficulty A,B,C,D] [--sim-workers N]] [--template [--online|--app-root]]\n" +
        "                         [--template-screen NAME]\n" +
        "                         [--ftue-selector]\n" +
        "  --headless         run without a window\n" +
        "  --frames N         run N frames, then quit\n" +
        "  --screenshot PATH  write a PNG of the last frame before quitting (window only)\n" +
        "  --data-dir DIR     keep saved data in DIR\n" +
        "  --check-png PATH   exit 0 when the PNG exists and is not one flat colour\n" +
        "  --check-data       exit 0 when every file of the data folder loads, printing the stored balances (reads only)\n" +
        "  --verbose          print debug lines (the graphics and audio libraries' own) and stack traces\n" +
        "  --screen NAME      open one screen on a throwaway data folder: " + ScreenNames + "\n" +
        "  --size WxH         window size in pixels (default 540x960)\n" +
        "  --msaa on|off      4x multisampling (default: on unless OpenGL draws in software)\n" +
        "  --frame-cache on|off  keep the window's picture and redraw only what changed (default on; off with --msaa on)\n" +
        "  --simulate N       with --headless: play N whole matches with every seat automatic and report\n" +
        "  --seats 2|4        seats of the simulated matches (default 4)\n" +
        "  --mode M           Classic or Rapid (default Classic)\n" +
        "  --seed S           seed of the first simulated match (match i uses S+i; default: a new one, printed)\n" +
        "  --difficulty L     with --simulate: the rule list of seats 0 to 3, comma-separated (a difficulty name\n" +
        "                     or Random; empty plays as usual); prints each seat's win share with its 95 % interval\n" +
        "  --sim-workers N    with --simulate: matches played at once on N threads (default: the usable cores, at most 16;\n" +
        "                     1 plays them one after another); the report is the same for every N\n" +
        "  --template         start the cooking match template instead of the Ludo app\n" +
        "  --online           with --template: the quick game is online, the second seat played over a local loopback\n" +
        "  --app-root         with --template: start the second example root (the match and its screen, no menu)\n" +
        "  --template-screen NAME  start the template on its menu and open one screen: " + TemplateScreenNames + "\n" +
        "  --ftue-selector    developer start: choose the full or the compact tutorial first (once per data folder)";

    public bool Headless { get; private set; }
    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }
    /// <summary>
    /// Null unless asked for; Parse stores this, DataDir and CheckPngPath as absolute paths.
    /// </summary>
    public string? ScreenshotPath { get; private set; }
    public string? DataDir { get; private set; }
    public string? CheckPngPath { get; private set; }
    /// <summary>Check that the data folder's files load and print the stored balances, then quit.</summary>
    public bool CheckData { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool Verbose { get; private set; }
    /// <summary>The screen to open straight away; null starts normally.</summary>
    public string? Screen { get; private set; }
    /// <summary>
    /// Width and Height are both at least 320 after Parse, whether they come from the defaults or
    /// from --size.
    /// </summary>
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    private static string ScreenNames => string.Join(", ", ScreenJump.Names);
    /// <summary>Whole matches to simulate; null plays the game.</summary>
    public int? Simulate { get; private set; }
    /// <summary>
    /// Either 2 or 4. Like Mode, Seed, Difficulty and SimWorkers it is stored whether or not
    /// --simulate was given.
    /// </summary>
    public int Seats { get; private set; } = 4;
    /// <summary>
    /// Spelled exactly "Classic" or "Rapid" whatever casing was typed, so readers can compare it
    /// without ignoring case.
    /// </summary>
    public string Mode { get; private set; } = "Classic";
    /// <summary>Seed of the first simulated match; null picks one.</summary>
    public int? Seed { get; private set; }
    /// <summary>Rule list per seat for --simulate; null lets every seat play as usual.</summary>
    public string?[]? Difficulty { get; private set; }
    /// <summary>Threads of a simulation; null uses the usable cores.</summary>
    public int? SimWorkers { get; private set; }
    /// <summary>Multisampling asked for; null lets the host decide.</summary>
    public bool? Msaa { get; private set; }
    /// <summary>Keep the window's picture between frames and redraw only what changed.</summary>
    public bool FrameCache { get; private set; } = true;
    /// <summary>Start the cooking template's example app instead of the Ludo app.</summary>
    public bool Template { get; private set; }
    /// <summary>With --template: the second seat is the network seat over a local loopback pair.</summary>
    public bool TemplateOnline { get; private set; }
    /// <summary>With --template: start the template's second example root instead of its menu root.</summary>
    public bool TemplateAppRoot { get; private set; }
    /// <summary>The template screen to open on its menu (implies --template); null starts the template's quick game.</summary>
    public string? TemplateScreen { get; private set; }

    private static string TemplateScreenNames => string.Join(", ", V.Tessarin.Example.TemplateScreenJump.Names);
    /// <summary>Open the developer's tutorial selector before the game's start-up scene.</summary>
    public bool FtueSelector { get; private set; }

    /// <summary>Parses the arguments; throws ArgumentException with a readable message on a bad one.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i], name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Accepts "--name=value" beside "--name value": "--seed=5" gives name "--seed" and
            // inline "5". The cut is at the first '=', so a path may contain further ones. With eq
            // > 2 at least one character of name must follow the dashes; "--=5" stays whole and
            // ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }
            // Fetches the current option's value. It moves the loop's own i past a value taken
            // from the next argument, so the loop does not read that value as an option; call it
            // exactly once per option, as a second call would swallow another argument.
            string Value()
            {
                // An inline value wins even when empty, so "--size= 800x600" fails instead of
                // taking the next argument. The next argument is taken whatever it starts with,
                // which is what lets "--seed -5" work.
                string? v = inline ?? (i + 1 < args.Count ? args[++i] : null);
                if (string.IsNullOrWhiteSpace(v)) throw new ArgumentException($"{name} needs a value.");
                return v;
            }
            switch (name)
            {
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = AtLeastOne(name, Value()); break;
                // Resolved against the working directory of this moment, so a later change of
                // directory does not move the target.
                case "--screenshot": o.ScreenshotPath = Path.GetFullPath(Value()); break;
                case "--data-dir": o.DataDir = Path.GetFullPath(Value()); break;
                case "--check-png": o.CheckPngPath = Path.GetFullPath(Value()); break;
                case "--check-data": o.CheckData = true; break;
                case "--screen":
                    string screen = Value().ToLowerInvariant();
                    // The search is exact and the typed name has just been lower-cased, so entries
                    // of ScreenJump.Names must be lower case to be reachable.
                    if (Array.IndexOf(ScreenJump.Names, screen) < 0) throw new ArgumentException($"--screen takes one of {ScreenNames}, not '{screen}'.");
                    o.Screen = screen;
                    break;
                case "--size":
                    string size = Value();
                    var parts = size.Split('x', 'X');
                    // "800x600" splits into two parts; "800" gives one and "800x600x2" three, and
                    // both are refused. "x600" passes here with an empty first part, which
                    // AtLeastOne then refuses.
                    if (parts.Length != 2) throw new ArgumentException($"--size takes WIDTHxHEIGHT, not '{size}'.");
                    o.Width = AtLeastOne(name, parts[0]);
                    o.Height = AtLeastOne(name, parts[1]);
                    // Tested after both sides are stored, which is harmless because the throw
                    // discards the whole object.
                    if (o.Width < 320 || o.Height < 320) throw new ArgumentException($"--size needs at least 320x320, not '{size}'.");
                    break;
                case "--simulate": o.Simulate = AtLeastOne(name, Value()); break;
                case "--sim-workers": o.SimWorkers = AtLeastOne(name, Value()); break;
                case "--seats":
                    string seats = Value();
                    if (seats is not ("2" or "4")) throw new ArgumentException($"--seats takes 2 or 4, not '{seats}'.");
                    o.Seats = seats == "2" ? 2 : 4;
                    break;
                case "--mode":
                    string mode = Value();
                    if (!mode.Equals("Classic", StringComparison.OrdinalIgnoreCase) && !mode.Equals("Rapid", StringComparison.OrdinalIgnoreCase))
                        throw new ArgumentException($"--mode takes Classic or Rapid, not '{mode}'.");
                    // Indexing mode[0] cannot fail, as Value refuses blank text and the test above
                    // admits just the two words: "rAPID" becomes "Rapid".
                    o.Mode = char.ToUpperInvariant(mode[0]) + mode[1..].ToLowerInvariant();
                    break;
                case "--verbose": o.Verbose = true; break;
                // The list's format belongs to the simulator; the only check made here is Value's,
                // that the text is not blank.
                case "--difficulty": o.Difficulty = MatchSimulator.ParseSeatLists(Value()); break;
                case "--seed":
                    string seed = Value();
                    // Unlike the counts read by AtLeastOne, a seed may be zero or negative, so a
                    // leading sign is allowed. Text outside the int range fails like any other
                    // non-number.
                    if (!int.TryParse(seed, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int s))
                        throw new ArgumentException($"--seed needs a whole number, not '{seed}'.");
                    o.Seed = s;
                    break;
                case "--msaa":
                    string msaa = Value();
                    if (msaa is not ("on" or "off")) throw new ArgumentException($"--msaa takes on or off, not '{msaa}'.");
                    // Storing false for "off" keeps it distinct from null, which means the option
                    // was absent. FrameCache is not touched here, even by "on".
                    o.Msaa = msaa == "on";
                    break;
                case "--frame-cache":
                    string cache = Value();
                    if (cache is not ("on" or "off")) throw new ArgumentException($"--frame-cache takes on or off, not '{cache}'.");
                    o.FrameCache = cache == "on";
                    break;
                case "--template": o.Template = true; break;
                case "--online": o.TemplateOnline = true; break;
                case "--app-root": o.TemplateAppRoot = true; break;
                case "--template-screen":
                    string tscreen = Value().ToLowerInvariant();
                    if (Array.IndexOf(V.Tessarin.Example.TemplateScreenJump.Names, tscreen) < 0)
                        throw new ArgumentException($"--template-screen takes one of {TemplateScreenNames}, not '{tscreen}'.");
                    o.TemplateScreen = tscreen;
                    // Implied here so that the screen can be asked for without --template and
                    // readers need only look at Template to know which app starts.
                    o.Template = true;
                    break;
                case "--ftue-selector": o.FtueSelector = true; break;
                // Only sets a flag and the walk goes on, so a bad argument after --help still
                // throws.
                case "--help" or "-h": o.ShowHelp = true; break;
                // Reached by stray words without dashes too. The message shows arg, not name, so
                // the user sees the text as typed, "=value" included.
                default: throw new ArgumentException($"Unknown option '{arg}'.");
            }
        }
        // Waits until the walk is over so that "--online --template" is as good as "--template
        // --online".
        if ((o.TemplateOnline || o.TemplateAppRoot) && !o.Template) throw new ArgumentException("--online and --app-root go with --template.");
        if (o.TemplateOnline && o.TemplateAppRoot) throw new ArgumentException("--online and --app-root cannot be combined.");
        // Needed although --template-screen sets Template: "--online --template-screen NAME"
        // therefore passes the first check and has to be refused here.
        if ((o.TemplateOnline || o.TemplateAppRoot) && o.TemplateScreen != null) throw new ArgumentException("--online and --app-root start a match; --template-screen stays on the menu.");
        return o;
    }

    /// <summary>
    /// Shared by the options that count something; name is only used to tell the user which option
    /// was wrong.
    /// </summary>
    private static int AtLeastOne(string name, string text)
    {
        // NumberStyles.None admits digits alone, so "+3", "-3", " 3" and "1,000" are refused, as
        // is "2147483648", which overflows int. "0" parses and is caught by n < 1.
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new ArgumentException($"{name} needs a whole number of at least 1, not '{text}'.");
        return n;
    }
}
