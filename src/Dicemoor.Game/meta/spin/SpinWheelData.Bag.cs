using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;
using V.Core;

public partial class SpinWheelData
{
    /// <summary>Seconds between building a bag and writing its file.</summary>
    public const float SaveDelaySeconds = 0.1f;

    /// <summary>Reads the bag back from its file once the first bag exists; otherwise (or for an empty or damaged file) builds one.</summary>
    public void LoadSpinsFromFile()
    {
        if (PlayerPrefs.GetInt(RiggedKey, 0) != 0 && TryReadFile(out var bag))
        {
            spinWheelOutcome = bag;
            return;
        }
        PopulateSpinOutcomes();
    }

    public void InitSpins() => LoadSpinsFromFile();

    /// <summary>The entry at the stored index, which moves on by one; a used-up bag is rebuilt first.</summary>
    public SpinOutcome GetNextSpin()
    {
        int index = currentSpinIndex;
        if (spinWheelOutcome.spinWheelOutcomeList.Count == 0 || index < 0 || index >= spinWheelOutcome.spinWheelOutcomeList.Count)
        {
            PopulateSpinOutcomes();
            index = 0;
        }
        var outcome = spinWheelOutcome.spinWheelOutcomeList[index];
        Log.Info("== SPIN == Type: " + outcome.configDetails.outcomeType + " Index : " + index);
        currentSpinIndex = index + 1;
        return outcome;
    }

    /// <summary>The first entry of the category, without moving the index; null when the bag has none.</summary>
    public SpinOutcome? GetNextCheatSpin(OutComeCategory category)
    {
        foreach (var outcome in spinWheelOutcome.spinWheelOutcomeList)
        {
            if (outcome.configDetails.outcomeType != category) continue;
            Log.Info("== SPIN == CHEAT SPIN GIVEN: " + category);
            return outcome;
        }
        Log.Info("== SPIN == CHEAT SPIN NOT FOUND");
        return null;
    }

    /// <summary>A new bag from the active rows; the first one ever stays in row order, later ones are shuffled.</summary>
    public void PopulateSpinOutcomes()
    {
        spinWheelOutcome = new SpinOutcomeData();
        foreach (var row in spinWheelOutcomes) AddRow(row);
        if (PlayerPrefs.GetInt(RiggedKey, 0) != 0) spinWheelOutcome.spinWheelOutcomeList.Shuffle();
        else PlayerPrefs.SetInt(RiggedKey, 1);
        SaveSpinsToFile();
        currentSpinIndex = 0;
    }

    private void AddRow(SpinWheelOutcomeConfig row)
    {
        if (row.outcomeType == OutComeCategory.None) return;
        for (int i = 0; i < row.occurrenceCount; i++)
            spinWheelOutcome.spinWheelOutcomeList.Add(new SpinOutcome { wheelOutcome = Symbols(row.outcomeType), configDetails = row.Copy() });
    }

    /// <summary>Appends the row's count of outcomes showing three equal symbols.</summary>
    public void AddAllSameOutcome(WheelItemType symbol, SpinWheelOutcomeConfig row)
    {
        for (int i = 0; i < row.occurrenceCount; i++)
            spinWheelOutcome.spinWheelOutcomeList.Add(new SpinOutcome { wheelOutcome = [symbol, symbol, symbol], configDetails = row.Copy() });
    }

    /// <summary>Writes the bag's JSON to "Saved.txt" a moment later, replacing the file whole.</summary>
    public void SaveSpinsToFile()
    {
        string text = Json.Serialize(spinWheelOutcome);
        Log.Info("== SPIN == saveString : " + text);
        if (!EngineHost.HasCurrent) return;
        var host = EngineHost.Current;
        host.Invokes.Schedule(null, () => WriteFile(host, text), SaveDelaySeconds, -1, false);
    }

    private void WriteFile(EngineHost host, string text)
    {
        try { AtomicFile.WriteFullPath(host.Services.Get<DataFolder>().Resolve(FileName), s => WriteText(s, text)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Error("Exception while writing.............." + e.Message);
        }
    }

    private static void WriteText(Stream stream, string text)
    {
        var bytes = new System.Text.UTF8Encoding(false).GetBytes(text);
        stream.Write(bytes, 0, bytes.Length);
    }

    // The stored name carries a leading separator; the file sits directly in the data folder.
    private string FileName => fileName.TrimStart('/');

    private bool TryReadFile(out SpinOutcomeData bag)
    {
        bag = new SpinOutcomeData();
        string path;
        try { path = DataFolder.Current.Resolve(FileName); }
        catch (InvalidOperationException) { return false; }
        if (!File.Exists(path)) return false;
        string text;
        try { text = File.ReadAllText(path); }
        catch (IOException e) { Log.Warning("== SPIN == bag file unreadable: " + e.Message); return false; }
        Log.Info("== SPIN == loadedString : " + text);
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            var read = Json.Deserialize<SpinOutcomeData>(text);
            if (read?.spinWheelOutcomeList == null || !read.spinWheelOutcomeList.TrueForAll(IsWhole)) throw new JsonException("incomplete bag");
            bag = read;
            return true;
        }
        catch (JsonException e)
        {
            // A damaged bag is dropped for a fresh one rather than played from garbage; a copy keeps what it was.
            string? kept = SetAside.Copy(path, "bad");
            Log.Warning("== SPIN == bag file damaged, building a new bag: " + e.Message.ReplaceLineEndings(" ") +
                        (kept != null ? "; kept as " + Path.GetFileName(kept) : ""));
            return false;
        }
    }

    private static bool IsWhole(SpinOutcome o) =>
        o?.wheelOutcome is { Length: 3 } && o.configDetails?.rewardCityMultiplier != null &&
        Array.TrueForAll(o.wheelOutcome, s => Enum.IsDefined(s)) && Enum.IsDefined(o.configDetails.rewardType);
}
