/*
 * Checks how SoundsMaster answers the play, stop, lower and restore events raised through
 * EventManager. Each test builds its own SoundRig, raises events, advances the host's clock and
 * then reads the sources' volumes and the tracked counts. Clips last half a second, so the times
 * chosen separate a sound that ended by itself from one that loops, fades or was stopped.
 */
using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Sound;

public class SoundsMasterTests
{
    [Fact]
    public void Limit_counts_only_tracked_copies_and_refuses_with_a_warning()
    {
        using var rig = new SoundRig();
        // DiceRoll has a limit of 2. The first call is tracked, the second plays untracked, the
        // third fills the limit and the fourth is refused, which leaves 2 tracked but 3 sources.
        EventManager.Raise(SoundRig.Effect("DiceRoll", cached: true));
        EventManager.Raise(SoundRig.Effect("DiceRoll"));
        EventManager.Raise(SoundRig.Effect("DiceRoll", cached: true));
        EventManager.Raise(SoundRig.Effect("DiceRoll", cached: true));

        Assert.Equal(2, rig.Tracked("DiceRoll"));
        Assert.Equal(3, rig.Sources("DiceRoll").Count);
        Assert.Single(rig.Logs, m => m.Kind == LogKind.Warning && m.Text == "[Count] DiceRoll : 2");

        // Each removal after the clip's length frees a slot.
        rig.Host.Advance(0.6);
        // The count is 0 and not -1, because the entry remains after its copies have ended.
        Assert.Equal(0, rig.Tracked("DiceRoll"));
        Assert.Empty(rig.Sources("DiceRoll"));
    }

    [Fact]
    public void A_played_source_is_named_and_placed_under_its_category_at_master_times_volume()
    {
        using var rig = new SoundRig();
        EventManager.Raise(SoundRig.Effect("ButtonTap"));
        var source = Assert.Single(rig.Sources("ButtonTap"));
        // The name joins the event id with the clip's name, which the rig makes by lowering the
        // id.
        Assert.Equal("ButtonTap_buttontap", source.GameObject.Name);
        Assert.Equal("UI", source.Transform.Parent!.GameObject.Name);
        Assert.Equal(0.5f, source.Volume, 3);
        Assert.Equal(100, source.Priority);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Looping_music_plays_until_stopped_with_or_without_fade()
    {
        using var rig = new SoundRig();
        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
        rig.Host.Advance(1.0);
        var music = Assert.Single(rig.Sources("Music_Menu"));
        Assert.Equal(0.6f, music.Volume, 2); // faded in over 1 s
        // Three more seconds is several times the clip's half second, so only a looping source can
        // still be alive.
        rig.Host.Advance(3.0);
        Assert.False(music.IsDestroyed);

        EventManager.Raise(StopSoundEvent.Music("Music_Menu"));
        rig.Host.Advance(0.5);
        Assert.InRange(music.Volume, 0.01f, 0.5f); // partway down
        // Together with the 0.5 s before it, this passes the one-second fade, after which the
        // source is destroyed.
        rig.Host.Advance(0.6);
        Assert.True(music.IsDestroyed);
        Assert.Equal(0, rig.Tracked("Music_Menu")); // the entry stays, empty

        EventManager.Raise(PlaySoundEvent.Music("Music_Ludo"));
        var ludo = Assert.Single(rig.Sources("Music_Ludo"));
        EventManager.Raise(new StopSoundEvent("Music_Ludo", false, 1f));
        Assert.Equal(-1, rig.Tracked("Music_Ludo")); // dropped at once
        // Without a fade the tracking entry goes at once, but the object itself lasts until the
        // next frame.
        Assert.False(ludo.IsDestroyed);
        rig.Host.RunFrames(1);
        Assert.True(ludo.IsDestroyed);
    }

    [Fact]
    public void Music_switch_mutes_new_music_and_switching_off_removes_the_playing_one()
    {
        using var rig = new SoundRig();
        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
        var music = Assert.Single(rig.Sources("Music_Menu"));

        GeneralPlayerSettingsStrings.MusicEnabled = false;
        rig.Host.RunFrames(2);
        Assert.True(music.IsDestroyed);
        // Switching music off removes the entry altogether, while a faded stop leaves an empty
        // one.
        Assert.Equal(-1, rig.Tracked("Music_Menu"));

        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
        EventManager.Raise(SoundRig.Effect("ButtonTap"));
        // Music requested while the switch is off gets no source at all, not a silent one.
        Assert.Empty(rig.Sources("Music_Menu"));
        Assert.Single(rig.Sources("ButtonTap")); // effects keep their own switch

        GeneralPlayerSettingsStrings.MusicEnabled = true;
        rig.Host.RunFrames(2);
        Assert.Empty(rig.Sources("Music_Menu")); // nothing is replayed
    }

    [Fact]
    public void Category_lowering_applies_to_later_sounds_until_restored_and_is_capped_at_100()
    {
        using var rig = new SoundRig();
        EventManager.Raise(new LowerSoundsCategoryVolumeEvent("Dice", 50f, 0f, true));
        // Half of 0.8 is the 0.4 expected below; had this second event replaced the first, the
        // volume would be 0.08.
        EventManager.Raise(new LowerSoundsCategoryVolumeEvent("Dice", 10f, 0f, true)); // a stored value is kept
        EventManager.Raise(SoundRig.Effect("DiceRoll", cached: true));
        Assert.Equal(0.4f, rig.Sources("DiceRoll")[0].Volume, 3);

        EventManager.Raise(new SetDefaultSoundsCategoryVolumeEvent("Dice", 0f));
        EventManager.Raise(SoundRig.Effect("DiceRoll", cached: true));
        // The first copy is still in the list, so the check looks for any source at the full 0.8.
        Assert.Contains(rig.Sources("DiceRoll"), s => Math.Abs(s.Volume - 0.8f) < 1e-3);

        // The cap is applied in the event's constructor, so the limited value can be read before
        // anything is raised.
        Assert.Equal(100f, new LowerSoundVolumeEvent("x", 250f, 1f).toVolumePercentage);
        Assert.Equal(100f, new LowerSoundsCategoryVolumeEvent("x", 101f, 1f, false).toVolumePercentage);
    }

    [Fact]
    public void Lowering_a_sound_is_relative_to_its_current_volume()
    {
        using var rig = new SoundRig();
        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
        // The music fades in over one second, so 1.1 lets it reach 0.6 before it is lowered.
        rig.Host.Advance(1.1);
        EventManager.Raise(new LowerSoundVolumeEvent("Music_Menu", 50f, 0.2f));
        rig.Host.Advance(0.3);
        // The first event takes 0.6 to 0.3, and this one halves that to 0.15; measured from the
        // database volume, it would have stayed at 0.3.
        EventManager.Raise(new LowerSoundVolumeEvent("Music_Menu", 50f, 0.2f));
        rig.Host.Advance(0.3);
        Assert.Equal(0.15f, rig.Sources("Music_Menu")[0].Volume, 2);
        EventManager.Raise(new SetDefaultSoundVolumeEvent("Music_Menu", 0.2f));
        rig.Host.Advance(0.3);
        // Restoring goes back to the full 0.6 in one step, not to the 0.3 in between.
        Assert.Equal(0.6f, rig.Sources("Music_Menu")[0].Volume, 2);
    }

    [Fact]
    public void Unknown_ids_and_sounds_without_clips_play_nothing()
    {
        // The custom fill leaves Silent as the only sound, and its clip list is null.
        using var rig = new SoundRig(db => db.AddNewSound(new V.Core.Sound("Silent", "UI", 1f, null, 0, 1)));
        EventManager.Raise(SoundRig.Effect("Nope"));
        EventManager.Raise(SoundRig.Effect("Silent", cached: true));
        Assert.Contains(rig.Logs, m => m.Kind == LogKind.Error && m.Text == "No sound with event id Nope found!");
        Assert.Empty(EngineObject.FindObjectsOfType<Dicemoor.Engine.Audio.AudioSource>());
        // A sound with no clip must not leave a tracking entry behind, even when it was asked for
        // as cached.
        Assert.Equal(-1, rig.Tracked("Silent"));
    }
}
