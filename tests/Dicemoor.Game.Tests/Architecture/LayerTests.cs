using System.Reflection;
using System.Text.RegularExpressions;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Architecture;

/// <summary>
/// The layers the projects keep, read from the compiled assemblies: a new upward edge fails here even where a
/// project reference would let it through (the compiler only records an assembly a type really names).
/// </summary>
public partial class LayerTests
{
    private static readonly Assembly Engine = typeof(EngineHost).Assembly;
    private static readonly Assembly Platform = typeof(SqliteSettingsStore).Assembly;
    private static readonly Assembly Framework = typeof(V.Core.EventManager).Assembly;
    private static readonly Assembly Backend = typeof(VelaX.ServerEnvironmentCheat).Assembly;
    private static readonly Assembly Template = typeof(V.Tessarin.Example.CookingScenes).Assembly;
    private static readonly Assembly Game = typeof(GameBootstrap).Assembly;

    /// <summary>What each assembly may name of the project's own; Desktop is the only one that names Game and the template together.</summary>
    public static TheoryData<string, string[]> Allowed => new()
    {
        { "Dicemoor.Engine", [] },
        { "Dicemoor.Platform", ["Dicemoor.Engine"] },
        { "Dicemoor.Framework", ["Dicemoor.Engine"] },
        { "Dicemoor.Backend", ["Dicemoor.Engine", "Dicemoor.Platform", "Dicemoor.Framework"] },
        { "Dicemoor.CookingTemplate", ["Dicemoor.Engine", "Dicemoor.Framework"] },
        { "Dicemoor.Game", ["Dicemoor.Engine", "Dicemoor.Platform", "Dicemoor.Framework", "Dicemoor.Backend"] },
    };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void An_assembly_names_only_the_layers_below_it(string name, string[] allowed)
    {
        var assembly = new[] { Engine, Platform, Framework, Backend, Template, Game }.Single(a => a.GetName().Name == name);
        var upward = assembly.GetReferencedAssemblies().Select(r => r.Name!)
            .Where(r => r.StartsWith("Dicemoor", StringComparison.Ordinal) && !allowed.Contains(r)).ToList();
        Assert.True(upward.Count == 0, $"{name} names {string.Join(", ", upward)}");
    }

    [Fact]
    public void The_engine_names_no_native_package()
    {
        var native = Engine.GetReferencedAssemblies().Select(r => r.Name!)
            .Where(r => r.StartsWith("Microsoft.Data.Sqlite", StringComparison.Ordinal) || r.StartsWith("SQLitePCL", StringComparison.Ordinal)
                        || r.StartsWith("Raylib", StringComparison.Ordinal)).ToList();
        Assert.True(native.Count == 0, $"the engine names {string.Join(", ", native)}");
    }

    /// <summary>
    /// SQLite is reached through its native calls alone: the ADO.NET client (and the System.Data, Regex and
    /// TypeConverter assemblies it loads) would cost the window about 4 MB of resident memory.
    /// </summary>
    [Fact]
    public void No_product_assembly_names_the_ado_net_client()
    {
        var named = new[] { Engine, Platform, Framework, Backend, Template, Game }
            .SelectMany(a => a.GetReferencedAssemblies().Select(r => $"{a.GetName().Name} names {r.Name}"))
            .Where(n => n.EndsWith("Microsoft.Data.Sqlite", StringComparison.Ordinal) || n.EndsWith("System.Data.Common", StringComparison.Ordinal)).ToList();
        Assert.True(named.Count == 0, string.Join(", ", named));
    }

    /// <summary>
    /// The board model the rules read: the board itself (LudoBoard and its path helper at the folder's root), its pegs,
    /// squares, data and events. Its look, flow and cheats are not part of it.
    /// </summary>
    private static readonly string[] BoardModel = ["board/pegs", "board/squares", "board/data", "board/events"];

    [Theory]
    [InlineData("board/rules")]
    [InlineData("bots/rules")]
    public void Rule_types_name_only_the_engine_the_framework_and_the_board_model(string folder)
    {
        var folders = SourceFolders.Value;
        var rules = TypesDeclaredIn(folder);
        Assert.NotEmpty(rules);
        var faults = new List<string>();
        foreach (var type in rules)
            foreach (var named in NamedTypes.Of(type))
            {
                if (named.Assembly != Game && named.Assembly != Backend && named.Assembly != Template) continue;
                if (named.Assembly != Game) { faults.Add($"{type.Name} names {named.FullName} ({named.Assembly.GetName().Name})"); continue; }
                var where = folders.TryGetValue(Outermost(named).Name.Split('`')[0], out var f) ? f : [];
                if (where.Any(w => w.StartsWith(folder, StringComparison.Ordinal) || w == "board" || BoardModel.Any(m => w.StartsWith(m, StringComparison.Ordinal)))) continue;
                if (named == typeof(BotBehaviour<>) && folder == "bots/rules") continue; // each bot rule is one, the one name it takes from the bot engine
                if (named.Name.StartsWith('<')) continue; // compiler-made helpers of the assembly
                faults.Add($"{type.Name} names {named.FullName} ({string.Join(", ", where)})");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Order()));
    }

    private static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    private static List<Type> TypesDeclaredIn(string folder)
    {
        var names = SourceFolders.Value.Where(p => p.Value.Any(f => f.StartsWith(folder, StringComparison.Ordinal))).Select(p => p.Key).ToHashSet();
        return Game.GetTypes().Where(t => t.DeclaringType == null && names.Contains(t.Name.Split('`')[0])).ToList();
    }

    /// <summary>Each type name declared in the game's sources, with the folders (relative to the game's root) that declare it.</summary>
    private static readonly Lazy<Dictionary<string, HashSet<string>>> SourceFolders = new(() =>
    {
        string root = Path.Combine(RepoRoot(), "src", "Dicemoor.Game");
        var map = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace('\\', '/');
            if (rel.StartsWith("obj", StringComparison.Ordinal) || rel.StartsWith("bin", StringComparison.Ordinal)) continue;
            foreach (System.Text.RegularExpressions.Match m in Declaration().Matches(File.ReadAllText(file)))
            {
                if (!map.TryGetValue(m.Groups[1].Value, out var set)) map[m.Groups[1].Value] = set = new();
                set.Add(rel);
            }
        }
        return map;
    });

    [GeneratedRegex(@"^[ \t]*(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|ref|file)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dicemoor.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Dicemoor.sln not found above " + AppContext.BaseDirectory);
    }
}
