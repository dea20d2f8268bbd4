/*
 * Handles the events that stop, lower or restore sounds, and the direct volume calls of the tuning
 * panel. Requests by sound id go through currentPlayingSounds and reach only tracked sources,
 * while requests by category walk the objects under the category's parent and reach untracked ones
 * too. Stopping hands each source to RemoveSound, which destroys it after the fade. Volume changes
 * either fade through the player or are set at once.
 */
using Dicemoor.Engine.Audio;

namespace V.Core;

// Stops, lowering and restoring of volumes.
public partial class SoundsMaster
{
    private void StopSound(StopSoundEvent e)
    {
        if (!currentPlayingSounds.TryGetValue(e.eventId, out var list)) return;
        // Loops over a copy, since RemoveSound takes sources out of this same list.
        foreach (var source in list.ToArray())
        {
            if (e.fadeOut)
            {
                if (!source.IsDestroyed) player?.Fade(source, source.Volume, 0f, e.fadeOutDuration);
                StartCoroutine(RemoveSound(e.eventId, e.fadeOutDuration, source, false, true));
            }
            else StartCoroutine(RemoveSound(e.eventId, 0f, source, false, false));
        }
        // Without a fade the id is forgotten at once, so a new request for it is not held back by
        // the sources being removed. With a fade they stay tracked, and count towards maxCount,
        // until RemoveSound runs.
        if (!e.fadeOut) currentPlayingSounds.Remove(e.eventId);
    }

    private void StopSoundsCategory(StopSoundsCategoryEvent e)
    {
        if (!categoryParents.TryGetValue(e.category, out var parent) || parent.IsDestroyed) return;
        foreach (var source in SourcesUnder(parent))
        {
            string id = SoundIdOf(source);
            if (e.fadeOut)
            {
                player?.Fade(source, source.Volume, 0f, e.fadeOutDuration);
                StartCoroutine(RemoveSound(id, e.fadeOutDuration, source, true, false));
            }
            else StartCoroutine(RemoveSound(id, 0f, source, true, false));
        }
    }

    private void LowerSoundVolume(LowerSoundVolumeEvent e)
    {
        if (!currentPlayingSounds.TryGetValue(e.eventId, out var list)) return;
        foreach (var source in list) Lower(source, e.toVolumePercentage, e.fadeDuration);
    }

    private void LowerSoundsCategoryVolume(LowerSoundsCategoryVolumeEvent e)
    {
        // The first percentage recorded for a category stays until SetDefaultSoundsCategoryVolume
        // removes it: after 30, a request for 60 leaves new sounds at 30. It is recorded before
        // the parent check, so it also holds for a category that has not played yet.
        if (e.applyForNewSoundsInThisCategory && !loweredVolumeForCategories.ContainsKey(e.category))
            loweredVolumeForCategories[e.category] = e.toVolumePercentage;
        if (!categoryParents.TryGetValue(e.category, out var parent) || parent.IsDestroyed) return;
        foreach (var source in SourcesUnder(parent)) Lower(source, e.toVolumePercentage, e.fadeDuration);
    }

    private void SetDefaultSoundVolume(SetDefaultSoundVolumeEvent e)
    {
        var sound = soundDatabase!.GetSoundById(e.eventId);
        if (sound == null || !currentPlayingSounds.TryGetValue(e.eventId, out var list)) return;
        foreach (var source in list)
            if (!source.IsDestroyed) player?.Fade(source, source.Volume, sound.volume, e.fadeDuration);
    }

    private void SetDefaultSoundsCategoryVolume(SetDefaultSoundsCategoryVolumeEvent e)
    {
        // Removed before the parent check, so later sounds start at their normal volume even when
        // the category has no object now.
        loweredVolumeForCategories.Remove(e.category);
        if (!categoryParents.TryGetValue(e.category, out var parent) || parent.IsDestroyed) return;
        foreach (var source in SourcesUnder(parent))
            if (soundDatabase!.GetSoundById(SoundIdOf(source)) is { } sound)
                player?.Fade(source, source.Volume, sound.volume, e.fadeDuration);
    }

    private void Lower(AudioSource source, float percentage, float seconds)
    {
        if (source.IsDestroyed) return;
        // The percentage applies to the present volume, so calls add up: 0.8 lowered to 50 gives
        // 0.4, and a second time 0.2.
        player?.Fade(source, source.Volume, source.Volume * percentage / 100f, seconds);
    }

    /// <summary>Every tracked source of the id gets master × volume at once.</summary>
    public void SetVolume(string eventId, float volume)
    {
        if (!currentPlayingSounds.TryGetValue(eventId, out var list)) return;
        float master = soundDatabase?.MasterVolume ?? 1f;
        foreach (var source in list) if (!source.IsDestroyed) source.Volume = master * volume;
    }

    /// <summary>Every source under every category gets its database volume × master at once.</summary>
    public void MasterVolumeChanged()
    {
        if (soundDatabase == null) return;
        foreach (var parent in categoryParents.Values)
        {
            if (parent.IsDestroyed) continue;
            // Computed from the database volume and not from the present one, so repeated slider
            // moves do not build up: 0.8 at master 0.5 gives 0.4 each time.
            foreach (var source in SourcesUnder(parent))
                if (soundDatabase.GetSoundById(SoundIdOf(source)) is { } sound) source.Volume = sound.volume * soundDatabase.MasterVolume;
        }
    }
}
