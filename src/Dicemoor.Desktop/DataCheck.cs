using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Orlan.WalletSystem;
using V.Dicemoor;

namespace Dicemoor.Desktop;

/// <summary>
/// `--check-data`: opens every file the game keeps in the data folder the way the game reads it, and
/// prints the stored balances on one line. Exit 0 when all load, 1 naming the first that does not.
/// Used by CI's kill loop. It reads only: the check runs on a copy of the folder's files made in the temporary
/// folder, so whatever it finds (and sets aside there, as the game would) the folder itself is left as it was.
/// </summary>
public static class DataCheck
{
    private static string AnalyticsFile => new AnalyticsSettings().outletFile;

    public static int Run(IReadOnlyList<string> args)
    {
        var original = DataFolder.FromEnvironment(args);
        string copy;
        try { copy = CopyOf(original.Root); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Fail(original.Root, "cannot be copied to check: " + e.Message); }
        try { return Check(new DataFolder(copy)); }
        finally
        {
            try { Directory.Delete(copy, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"Could not remove {copy}: {e.Message}"); }
        }
    }

    // The game keeps its files at the folder's top level; the copy takes them all but the lock.
    private static string CopyOf(string root)
    {
        string copy = Directory.CreateTempSubdirectory("dicemoor-check-").FullName;
        if (!Directory.Exists(root)) return copy;
        foreach (string file in Directory.GetFiles(root))
        {
            string name = System.IO.Path.GetFileName(file);
            if (name == DataFolderLock.FileName) continue;
            File.Copy(file, System.IO.Path.Combine(copy, name));
        }
        return copy;
    }

    private static int Check(DataFolder folder)
    {
        string settingsPath = folder.Resolve(SqliteSettingsStore.FileName);
        using var host = new HeadlessHost();
        SqliteSettingsStore store;
        try { store = new SqliteSettingsStore(settingsPath); }
        catch (Exception e) { return Fail(SqliteSettingsStore.FileName, e.Message); }
        using (store)
        {
            if (!store.ReadWhole) return Fail(SqliteSettingsStore.FileName, "cannot be read");
            PlatformServices.Install(host, folder, store, SystemClock.Instance, new StubReachability(), new DesktopUrlOpener());
            host.MakeCurrent();
            if (File.Exists(folder.Resolve("default.sav")))
            {
                var save = new V.Core.LocalSaveSystem<SaveFile, SaveHeader>(new V.Core.JsonTextSerializer(), new V.Core.NullCompressor());
                if (!save.HasValidSave) return Fail("default.sav", "does not load");
            }
            // The game sets a damaged file aside ("settings.db.damaged.1", "default.sav.bad.1") and starts
            // afresh; here, or earlier in the game's own runs, that means a file did not load.
            foreach (string file in Directory.GetFiles(folder.Root).Order(StringComparer.Ordinal))
            {
                string name = System.IO.Path.GetFileName(file);
                if (name.EndsWith("-wal", StringComparison.Ordinal) || name.EndsWith("-shm", StringComparison.Ordinal)) continue;
                if (name.Contains(".damaged.", StringComparison.Ordinal) || name.Contains(".bad.", StringComparison.Ordinal))
                    return Fail(name, "set aside as damaged");
            }
            string bag = folder.Resolve("Saved.txt");
            if (File.Exists(bag))
            {
                try { if (Json.Deserialize<SpinOutcomeData>(File.ReadAllText(bag))?.spinWheelOutcomeList == null) return Fail("Saved.txt", "no bag"); }
                catch (Exception e) { return Fail("Saved.txt", e.Message); }
            }
            string village = store.GetString("myBuildingsUpgrades", "");
            if (village.Length > 0 && buildingUpdagradeSaveDataList.Read() == null) return Fail("village save", "does not load");
            long sinks = 0;
            try
            {
                foreach (var slots in LocalAnalyticsOutlet.ReadAll(folder.Resolve(AnalyticsFile))) sinks += Sinks(slots);
            }
            catch (Exception e) { return Fail(AnalyticsFile, e.Message); }

            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Format(inv, "coins {0} gems {1} hammers {2} spins {3} shields {4} sinks {5} settings {6}",
                store.GetInt(StoredSettingsUtil.CoinsKey, StoredSettingsUtil.DefaultCoins),
                store.GetInt(StoredSettingsUtil.GemsKey, StoredSettingsUtil.DefaultGems),
                store.GetInt(StoredSettingsUtil.EventCurrencyKey, StoredSettingsUtil.DefaultEventCurrency),
                store.GetInt("Spins", 0), store.GetInt("Shields", 0), sinks, store.Count));
            return 0;
        }
    }

    // Everything a report names as spent ("Sink|amount|..." in its transaction slots, a shield that stopped
    // an attack): an upper bound on what the balances may have lost, whatever the currency.
    private static long Sinks(string[] slots)
    {
        // A bot attack the player's shield stopped uses the shield up.
        long total = slots.Length > 0 && slots[0] == "ATTACK_NOTIFICATIONS" && Array.Exists(slots, x => x?.EndsWith("|Unsuccessful", StringComparison.Ordinal) == true) ? 1 : 0;
        for (int i = 15; i < slots.Length && i <= 16; i++)
        {
            var parts = (slots[i] ?? "").Split('|');
            for (int k = 0; k + 1 < parts.Length; k++)
                if (parts[k] == "Sink" && long.TryParse(parts[k + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) && n > 0) total += n;
        }
        return total;
    }

    private static int Fail(string file, string reason)
    {
        Console.Error.WriteLine($"unreadable: {file}: {reason}");
        return 1;
    }
}
