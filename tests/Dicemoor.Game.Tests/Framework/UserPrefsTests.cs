/*
 * Checks that preferences live in the save bound by UserPrefs.Init and reach the file when the
 * save system saves. Named settings such as SoundsEnabled use the same tables and bring their own
 * defaults.
 */
using V.Core;
using GameSave = V.Dicemoor.SaveFile;
using GameHeader = V.Dicemoor.SaveHeader;

namespace Dicemoor.Game.Tests.Framework;

public class UserPrefsTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void UnboundReadsGiveDefaultsAndWritesAreDropped()
    {
        // Nothing is bound yet, so the write is dropped and the read gives the default, true. It
        // is not held back either: the save bound below stays empty.
        GeneralPlayerSettingsStrings.MusicEnabled = false;
        Assert.True(GeneralPlayerSettingsStrings.MusicEnabled);
        Assert.Equal(4, UserPrefs.GetInt("x", 4));

        var save = new GameSave();
        UserPrefs.Init(save);
        Assert.Empty(save.bools);
    }

    [Fact]
    public void ANewSaveGivesTheDefaultsAndAChangeReachesTheFileOnSave()
    {
        var system = new LocalSaveSystem<GameSave, GameHeader>(new JsonTextSerializer(), null, "default.sav");
        system.LoadedSave = new GameSave();
        // Must be the same object the system holds, or Save would write a save the changes never
        // reached.
        UserPrefs.Init(system.LoadedSave);
        Assert.Equal((true, true, false), (GeneralPlayerSettingsStrings.SoundsEnabled, GeneralPlayerSettingsStrings.MusicEnabled, GeneralPlayerSettingsStrings.NotificationsEnabled));

        GeneralPlayerSettingsStrings.SoundsEnabled = false;
        // Uses the key behind SoundsEnabled on purpose: the int 3 must leave the bool false
        // untouched.
        UserPrefs.SetInt("SoundsPrefs", 3);
        Assert.False(GeneralPlayerSettingsStrings.SoundsEnabled);
        Assert.Equal(3, UserPrefs.GetInt("SoundsPrefs", 0));
        Assert.Equal(0f, UserPrefs.GetFloat("SoundsPrefs", 0f)); // each type has its own table
        system.Save();

        Assert.Contains("\"bools\":{\"SoundsPrefs\":false}", File.ReadAllText(fw.SavePath));
    }
}
