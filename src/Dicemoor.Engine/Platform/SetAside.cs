namespace Dicemoor.Engine.Platform;

/// <summary>
/// Keeps a damaged data file beside the fresh one that replaces it, byte for byte, under a numbered name
/// ("default.sav.bad.3"). Numbers only grow; the newest <see cref="Keep"/> generations stay, older ones go.
/// </summary>
public static class SetAside
{
    public const int Keep = 5;

    /// <summary>Copies the file to its next numbered name and returns that name; null when it could not.</summary>
    public static string? Copy(string path, string tag, params string[] companions) => Apply(path, tag, companions, null, move: false);

    /// <summary>
    /// Moves the file and its companions (path + each suffix, e.g. a database's "-wal") to the next numbered
    /// name; the companions keep their suffix after the number. Null when nothing could be moved.
    /// </summary>
    public static string? Move(string path, string tag, params string[] companions) => Apply(path, tag, companions, null, move: true);

    /// <summary>As <see cref="Move(string, string, string[])"/>; copies for which <paramref name="heldNothing"/> is true are not counted.</summary>
    public static string? Move(string path, string tag, Func<string, bool> heldNothing, params string[] companions) =>
        Apply(path, tag, companions, heldNothing, move: true);

    private static string? Apply(string path, string tag, string[] companions, Func<string, bool>? heldNothing, bool move)
    {
        string stem = path + "." + tag + ".";
        try
        {
            int next = Generations(stem).DefaultIfEmpty(0).Max() + 1;
            string target = stem + next.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bool any = false;
            foreach (string suffix in companions.Prepend(""))
            {
                if (!File.Exists(path + suffix)) continue;
                if (move) File.Move(path + suffix, target + suffix, overwrite: true);
                else File.Copy(path + suffix, target + suffix, overwrite: true);
                any = true;
            }
            Prune(stem, companions, heldNothing);
            return any ? target : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a copy of {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
    }

    /// <summary>The generation numbers kept under a stem, in no order.</summary>
    internal static IEnumerable<int> Generations(string stem)
    {
        string dir = Path.GetDirectoryName(stem) is { Length: > 0 } d ? d : ".";
        string prefix = Path.GetFileName(stem);
        if (!Directory.Exists(dir)) yield break;
        foreach (string file in Directory.EnumerateFiles(dir, prefix + "*"))
        {
            string rest = Path.GetFileName(file)[prefix.Length..];
            int digits = 0;
            while (digits < rest.Length && char.IsAsciiDigit(rest[digits])) digits++;
            if (digits == 0 || digits > 9 || digits != rest.Length) continue; // companions are counted through their main file
            yield return int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void Prune(string stem, string[] companions, Func<string, bool>? heldNothing)
    {
        string Name(int n) => stem + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var all = Generations(stem).OrderByDescending(n => n).ToList();
        if (all.Count <= Keep) return;
        var gone = all.Skip(Keep).ToList();
        if (heldNothing != null)
        {
            // Past the newest few, empty copies go; the newest few that held something always stay.
            var empty = all.Where(n => heldNothing(Name(n))).ToHashSet();
            gone = gone.Where(empty.Contains).Concat(all.Where(n => !empty.Contains(n)).Skip(Keep)).Distinct().ToList();
        }
        foreach (int old in gone)
        {
            string file = Name(old);
            foreach (string suffix in companions.Prepend(""))
                if (File.Exists(file + suffix)) File.Delete(file + suffix);
        }
    }
}
