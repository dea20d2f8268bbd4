namespace Dicemoor.Engine.Animation;

/// <summary>The clip set an animation state plays from; skins are named clip sets swapped whole.</summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, AnimationClipDef> clips = new();
    private readonly Dictionary<string, IReadOnlyList<AnimationClipDef>> skins = new();

    /// <summary>Name of the skin in use, or null when the clips were set directly.</summary>
    public string? Skin { get; private set; }

    public IEnumerable<AnimationClipDef> Clips => clips.Values;

    /// <summary>Replaces the clip set. Playing tracks keep their clips until set again.</summary>
    public void SetClips(IEnumerable<AnimationClipDef> set)
    {
        clips.Clear();
        foreach (var c in set) clips[c.Name] = c;
        Skin = null;
    }

    public void AddSkin(string name, IReadOnlyList<AnimationClipDef> set) => skins[name] = set;

    /// <summary>Switches to a registered skin's clips; returns false (and logs) for an unknown skin.</summary>
    public bool SetSkin(string name)
    {
        if (!skins.TryGetValue(name, out var set))
        {
            Log.Warning($"Skin not found: {name}");
            return false;
        }
        SetClips(set);
        Skin = name;
        return true;
    }

    public AnimationClipDef? FindClip(string name) => clips.GetValueOrDefault(name);
}
