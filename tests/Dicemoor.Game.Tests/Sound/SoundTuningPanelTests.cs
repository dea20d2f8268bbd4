/*
 * Checks the in-game sound editor panel against a SoundRig. Creating the panel builds one row per
 * database sound, and moving a row's slider writes the volume to the database and to the sound now
 * playing. Row buttons play and stop through the same master that the rig watches, so effects are
 * read back from the rig's sources and tracked counts.
 */
using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Sound;

public class SoundTuningPanelTests : IDisposable
{
    private readonly SoundRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Single throws when the id has no row or more than one, so a lookup also proves that the row
    /// is unique.
    /// </summary>
    private UISoundEventEntry Row(SoundsInGameEditorPanel panel, string id) =>
        panel.entriesParent!.Children.Select(c => c.GameObject.GetComponent<UISoundEventEntry>()!).Single(r => r.sound!.eventId == id);

    [Fact]
    public void Rows_follow_the_database_and_binding_passes_a_differing_volume_to_the_playing_sound()
    {
        // The sound is played cached so that the master tracks it and a volume change can reach
        // it.
        EventManager.Raise(SoundRig.Effect("DiceRoll", cached: true));
        rig.Host.RunFrames(1);
        var source = rig.Sources("DiceRoll").Single();
        // This moves the source away from the database's 0.8; creating the panel must bring it
        // back as the row is bound.
        source.Volume = 0.1f;

        var panel = SoundsInGameEditorPanel.Create(new GameObject("Dev"), rig.Database, rig.Master);
        Assert.Equal(["ButtonTap", "DiceRoll", "Music_Menu", "Music_Ludo"],
            panel.entriesParent!.Children.Select(c => c.GameObject.GetComponent<UISoundEventEntry>()!.eventName!.Text));
        Assert.Equal(0.8f, source.Volume, 3);
        Assert.Equal("0.80", Row(panel, "DiceRoll").volumeValue!.Text);

        Row(panel, "DiceRoll").volumeSlider!.Value = 0.25f;
        Assert.Equal(0.25f, rig.Database.GetSoundById("DiceRoll")!.volume);
        Assert.Equal(0.25f, source.Volume, 3);
    }

    [Fact]
    public void Master_above_one_is_stored_as_one_and_the_label_shows_two_decimals()
    {
        var panel = SoundsInGameEditorPanel.Create(new GameObject("Dev"), rig.Database, rig.Master);
        panel.OnMasterVolumeChanged(1.7f);
        Assert.Equal(1f, rig.Database.MasterVolume);
        panel.masterVolumeSlider!.Value = 0.5f;
        Assert.Equal(0.5f, rig.Database.MasterVolume);
        Assert.Equal("0.50", panel.masterVolumeValue!.Text);
    }

    [Fact]
    public void Mail_link_escapes_blanks_as_percent_20()
    {
        var panel = SoundsInGameEditorPanel.Create(new GameObject("Dev"), rig.Database, rig.Master);
        string link = panel.MailLink();
        // The comma and the blank are both percent-encoded in the link, as %2C and %20.
        Assert.StartsWith("mailto:sound@dicemoor.example?subject=Sound%20settings&body=masterVolume%2C1.00", link);
        Assert.DoesNotContain("+", link);
        // A real plus becomes %2B, so it cannot be confused with the plus that form encoding uses
        // for a blank.
        Assert.Equal("a%20b%2Bc", SoundsInGameEditorPanel.MyEscapeURL("a b+c"));
    }

    [Fact]
    public void Row_buttons_play_cached_and_stop_their_sound()
    {
        var panel = SoundsInGameEditorPanel.Create(new GameObject("Dev"), rig.Database, rig.Master);
        Row(panel, "ButtonTap").OnPlayButton();
        rig.Host.RunFrames(1);
        Assert.Equal(1, rig.Tracked("ButtonTap"));
        Row(panel, "ButtonTap").OnStopButton();
        rig.Host.RunFrames(1);
        // Accepts both outcomes of a stop: an entry left empty (0) or one removed (-1).
        Assert.True(rig.Tracked("ButtonTap") <= 0);
    }
}
