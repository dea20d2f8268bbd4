/*
 * Turns sound events into playing audio objects and cleans them up again. Start registers the
 * handlers; PlaySound checks a request against the database, the count limit and the player's
 * switches, then Begin starts the source once its clip is ready. Begin files each source under a
 * category object and, if cached, in currentPlayingSounds, and the stop and volume handlers find
 * it through these two tables. RemoveSound is the common end of a source, whether it ran out, was
 * stopped or was muted. Without a database Awake, Start and Update do nothing.
 */
using System.Collections;
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Routines;

namespace V.Core;

/// <summary>
/// The single player of sound effects and music. Parts raise sound events; the service looks the id
/// up in the database, plays a new audio object per request under its category, tracks cached ones
/// by id, removes them when they end or are stopped, and mutes by the player's two switches.
/// </summary>
public partial class SoundsMaster : Component
{
    public AudioPlayer? player;
    public SoundDatabase? soundDatabase;

    public bool soundsEnabled, musicEnabled;
    private Dictionary<string, GameObject> categoryParents = new();
    private Dictionary<string, List<AudioSource>> currentPlayingSounds = new();
    private Dictionary<string, float> loweredVolumeForCategories = new();

    /// <summary>Tracked sources per id (read-only view for tools and tests).</summary>
    public IReadOnlyDictionary<string, List<AudioSource>> CurrentPlayingSounds => currentPlayingSounds;

    protected override void Awake()
    {
        if (soundDatabase == null) return;
        DontDestroyOnLoad(GameObject);
        soundDatabase.CreateSoundsDictionary();
        // Both switches are copied here so that the first Update sees a change only if the player
        // really made one.
        soundsEnabled = GeneralPlayerSettingsStrings.SoundsEnabled;
        musicEnabled = GeneralPlayerSettingsStrings.MusicEnabled;
    }

    protected override void Start()
    {
        // No handler is registered without a database, which is why the handlers can use
        // soundDatabase without a null check.
        if (soundDatabase == null) return;
        if (player != null) player.soundsHolder = soundDatabase;
        categoryParents = new();
        currentPlayingSounds = new();
        loweredVolumeForCategories = new();
        EventManager.AddListener<PlaySoundEvent>(PlaySound);
        EventManager.AddListener<StopSoundEvent>(StopSound);
        EventManager.AddListener<StopSoundsCategoryEvent>(StopSoundsCategory);
        EventManager.AddListener<LowerSoundVolumeEvent>(LowerSoundVolume);
        EventManager.AddListener<LowerSoundsCategoryVolumeEvent>(LowerSoundsCategoryVolume);
        EventManager.AddListener<SetDefaultSoundVolumeEvent>(SetDefaultSoundVolume);
        EventManager.AddListener<SetDefaultSoundsCategoryVolumeEvent>(SetDefaultSoundsCategoryVolume);
    }

    protected override void Update()
    {
        if (soundDatabase == null) return;
        bool sounds = GeneralPlayerSettingsStrings.SoundsEnabled;
        if (sounds != soundsEnabled)
        {
            soundsEnabled = sounds;
            // Only switching off acts on sources. Switching on restarts nothing; it just lets
            // PlaySound accept new requests.
            if (!sounds) RemoveCategories(name => !name.StartsWith("Music", StringComparison.Ordinal));
        }
        bool music = GeneralPlayerSettingsStrings.MusicEnabled;
        if (music != musicEnabled)
        {
            musicEnabled = music;
            if (!music) RemoveCategories(name => name.Contains("Music", StringComparison.Ordinal));
        }
    }

    private void RemoveCategories(Func<string, bool> match)
    {
        foreach (var (name, parent) in categoryParents)
        {
            if (!match(name)) continue;
            foreach (var source in SourcesUnder(parent))
                StartCoroutine(RemoveSound(SoundIdOf(source), 0f, source, true, false));
        }
    }

    private void PlaySound(PlaySoundEvent e)
    {
        var sound = soundDatabase!.GetSoundById(e.eventId);
        if (sound == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "No sound with event id {0} found!", e.eventId));
            return;
        }
        // Only cached sources are tracked and counted. With maxCount 3 and three tracked, the
        // fourth request is dropped with a warning; 0 means no limit.
        if (sound.maxCount > 0 && currentPlayingSounds.TryGetValue(e.eventId, out var tracked) && tracked.Count >= sound.maxCount)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Count] {0} : {1}", e.eventId, tracked.Count));
            return;
        }
        bool isMusic = sound.category.Contains("Music", StringComparison.Ordinal);
        if (isMusic && !GeneralPlayerSettingsStrings.MusicEnabled) return;
        if (!isMusic && !GeneralPlayerSettingsStrings.SoundsEnabled) return;
        if (e.isUnique && currentPlayingSounds.ContainsKey(e.eventId)) return;
        try
        {
            // The clip may arrive later, so failures are caught twice: the outer catch takes what
            // GetClip throws directly, the inner one a failed load or an error in Begin. Either
            // way the error is logged and does not reach whoever raised the event.
            sound.GetClip().OnCompleted(p =>
            {
                try
                {
                    if (p.Failed) throw p.Error!;
                    Begin(e, sound, p.Result);
                }
                catch (Exception ex) { Log.Exception(ex); }
            });
        }
        catch (Exception ex) { Log.Exception(ex); }
    }

    private void Begin(PlaySoundEvent e, Sound sound, AudioClip? clip)
    {
        // This component may have been destroyed while the clip was loading.
        if (IsDestroyed || player == null) return;
        // A lowered category applies to new sounds as a percentage: 50 with a database volume of
        // 0.8 starts at 50 * 0.8 / 100 = 0.4.
        float volume = loweredVolumeForCategories.TryGetValue(sound.category, out var p) ? p * sound.volume / 100f : sound.volume;
        var source = player.CreateAndPlayAudio(clip, volume, sound.mixerGroup, e.loop, e.fadeIn, e.fadeDuration, e.playTime, e.pitch);
        if (source == null) return;
        source.Priority = sound.priority;
        // The id goes in front of the object's name because SoundIdOf reads it back from there;
        // renaming the object later would break category stops and volume changes.
        source.GameObject.Name = e.eventId + "_" + source.GameObject.Name;
        if (e.cached)
        {
            if (!currentPlayingSounds.TryGetValue(e.eventId, out var list)) currentPlayingSounds[e.eventId] = list = new List<AudioSource>();
            list.Add(source);
        }
        // A category's object is made on first use, and again if it was destroyed. As a child of
        // this object it is kept across scene loads with it.
        if (!categoryParents.TryGetValue(sound.category, out var parent) || parent.IsDestroyed)
        {
            parent = new GameObject(sound.category);
            parent.Transform.SetParent(Transform, false);
            categoryParents[sound.category] = parent;
        }
        source.Transform.SetParent(parent.Transform, false);
        // A looping source gets no timed removal and plays until a stop event or a switch removes
        // it.
        if (e.loop) return;
        // A playTime of zero or less, such as -1, means the whole clip.
        float wait = e.playTime > 0 ? e.playTime : clip!.Length;
        if (sound.maxCount != 0) StartCoroutine(RemoveSound(e.eventId, wait, source, false, true));
        else StartCoroutine(RemoveSound(e.eventId, wait, source, true, false));
    }

    /// <summary>
    /// Waits, then untracks and destroys one source. dropEntry forgets the id with its whole list,
    /// while removeFromList takes out just this source, so that the count PlaySound checks falls by
    /// one.
    /// </summary>
    private IEnumerator RemoveSound(string id, float wait, AudioSource source, bool dropEntry, bool removeFromList)
    {
        yield return new WaitForSeconds(wait);
        if (dropEntry) currentPlayingSounds.Remove(id);
        if (removeFromList && currentPlayingSounds.TryGetValue(id, out var list)) list.Remove(source);
        // Two removals can be pending for one source, say its natural end and a stop, so the later
        // one may find it already destroyed.
        if (!source.IsDestroyed) Destroy(source.GameObject);
    }

    /// <summary>The id a source was started for: its object's name without the "_" and clip name appended.</summary>
    private static string SoundIdOf(AudioSource source)
    {
        string name = source.GameObject.Name;
        string clip = source.Clip?.Name ?? "";
        // "ButtonTap_tap1" with clip "tap1" gives 14 - 4 - 1 = 9 characters, "ButtonTap". A name
        // without that ending is returned whole.
        return name.Length > clip.Length && name.EndsWith("_" + clip, StringComparison.Ordinal) ? name[..(name.Length - clip.Length - 1)] : name;
    }

    private static List<AudioSource> SourcesUnder(GameObject parent) => parent.GetComponentsInChildren<AudioSource>(true);
}
