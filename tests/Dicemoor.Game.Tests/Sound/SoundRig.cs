/*
 * Builds a headless host with a SoundsMaster wired to a small database, and offers helpers to make
 * sounds and look at what is playing. Construction order matters: services and preferences come
 * first, then the database is initialised and filled, and the master is activated last. Tests then
 * raise events and read Sources for live audio objects or Tracked for the master's own list.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Sound;

/// <summary>A headless host with a sound service over a small database of half-second clips.</summary>
public sealed class SoundRig : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public SoundsMaster Master { get; }
    public SoundDatabase Database { get; } = new();
    public List<LogMessage> Logs { get; } = new();
    public V.Dicemoor.SaveFile Save { get; } = new();

    public SoundRig(Action<SoundDatabase>? fill = null)
    {
        PlatformServices.InstallHeadless(Host);
        Log.Hub.Sink = null;
        Log.Hub.MessageLogged += Logs.Add;
        UserPrefs.Init(Save);
        Database.Init();
        // A custom fill replaces the default sounds entirely. The last argument below is the copy
        // limit, such as 2 for DiceRoll.
        if (fill != null) fill(Database);
        else
        {
            Database.AddNewSound(Make("ButtonTap", "UI", 0.5f, 0));
            Database.AddNewSound(Make("DiceRoll", "Dice", 0.8f, 2));
            Database.AddNewSound(Make("Music_Menu", "Music", 0.6f, 1));
            Database.AddNewSound(Make("Music_Ludo", "Music", 0.6f, 1));
        }
        var go = new GameObject("Sounds");
        // The object stays inactive until player and database are assigned, so the master does not
        // start with either one null.
        go.SetActive(false);
        var player = new GameObject("Player").AddComponent<AudioPlayer>();
        Master = go.AddComponent<SoundsMaster>();
        Master.player = player;
        Master.soundDatabase = Database;
        go.SetActive(true);
        Host.RunFrames(1);
    }

    public static V.Core.Sound Make(string id, string category, float volume, int maxCount, float seconds = 0.5f) =>
        new(id, category, volume, new List<AudioClip> { AudioSynth.Tone(id.ToLowerInvariant(), 440f, seconds) }, maxCount, 100);

    /// <summary>
    /// Sources are named id, underscore, clip name; including the underscore keeps DiceRoll from
    /// matching DiceRollJump.
    /// </summary>
    public List<AudioSource> Sources(string id) => EngineObject.FindObjectsOfType<AudioSource>()
        .Where(s => s.GameObject.Name.StartsWith(id + "_", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Returns -1 when the id has no entry, which differs from 0, an entry whose list is empty.
    /// </summary>
    public int Tracked(string id) => Master.CurrentPlayingSounds.TryGetValue(id, out var l) ? l.Count : -1;

    public static PlaySoundEvent Effect(string id, bool cached = false) => new(id, cached, false, 1f, false, -1f, 1f, false);

    public void Dispose() => Host.Dispose();
}
