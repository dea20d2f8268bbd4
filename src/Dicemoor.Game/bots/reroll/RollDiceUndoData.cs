using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>The re-roll categories of a match scene, with the shipped price rows.</summary>
[Serializable]
public class RollDiceUndoData
{
    public const string AssetPath = "RerollCategories";

    public List<UndoCategory> UndoCategories = new();
    /// <summary>The shipped price rows, copied into empty match settings.</summary>
    public List<ReRollData> PriceRows = new();

    private sealed class Shared { public RollDiceUndoData? Value; }

    private static readonly HostLocal<Shared> shared = new(() => new Shared());

    public static RollDiceUndoData Default => shared.Value.Value ??=
        Dicemoor.Engine.Assets.DataAssets.Current.Read(AssetPath, () => FromJson(FrameworkResources.LoadText(AssetPath)));

    /// <summary>Reads the categories from <paramref name="shipped"/> into a throwaway copy (see MatchWarmUp).</summary>
    internal static void WarmRead(Dicemoor.Engine.Assets.DataAssets shipped)
    {
        if (shipped.LoadText(AssetPath) is { } text) _ = FromJson(text);
    }

    public static RollDiceUndoData FromJson(string? json) =>
        string.IsNullOrWhiteSpace(json) ? new RollDiceUndoData() : JsonSerializer.Deserialize<RollDiceUndoData>(Json.Utf8(json), BotsJson.Options) ?? new RollDiceUndoData();

    public List<UndoCategory> GetAllUndoCategories() => UndoCategories;

    /// <summary>The faces of the asset's category of that exact name, duplicates kept; unknown names are errors.</summary>
    public List<int> GetAllNumbers(UndoCategory category)
    {
        var own = UndoCategories.Find(c => c.CategoryName == category.CategoryName)
            ?? throw new InvalidOperationException("No re-roll category named \"" + category.CategoryName + "\"");
        var numbers = new List<int>(own.PossibleUndoNumbers.Count);
        foreach (var n in own.PossibleUndoNumbers) numbers.Add(n.UndoNumber);
        return numbers;
    }

    /// <summary>A face drawn by whole-percent weights; -1 for a foreign category or no weight at all.</summary>
    public int GetUndoNumber(UndoCategory category)
    {
        if (!UndoCategories.Contains(category)) return -1;
        var pool = new List<int>();
        foreach (var n in category.PossibleUndoNumbers)
            for (int i = 0; i < (int)n.ProabilityInPercent; i++) pool.Add(n.UndoNumber);
        return pool.Count == 0 ? -1 : pool[RandomSource.Range(0, pool.Count)];
    }
}
