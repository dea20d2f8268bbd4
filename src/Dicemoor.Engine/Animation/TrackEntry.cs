namespace Dicemoor.Engine.Animation;

/// <summary>One clip playing on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, AnimationClipDef clip, bool loop)
    {
        TrackIndex = track;
        Clip = clip;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public AnimationClipDef Clip { get; }
    public bool Loop { get; set; }
    /// <summary>Multiplies this track's time; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds played since set, all loops included.</summary>
    public float TrackTime { get; internal set; }
    /// <summary>Set once a non-looping clip reached its end; it then holds its last pose.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Fires at the end of every loop (or once at the end when not looping).</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Fires with the event's name when the clip passes it.</summary>
    public event Action<TrackEntry, string>? Event;

    /// <summary>Time within the current loop, in seconds.</summary>
    public float ClipTime
    {
        get
        {
            float d = Clip.Duration;
            if (d <= 0) return 0;
            if (!Loop || IsComplete) return Math.Min(TrackTime, d);
            return TrackTime % d;
        }
    }

    /// <summary>Whether anything listens for this entry's events or completions.</summary>
    internal bool IsHeard => Complete != null || Event != null;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(string name) => Event?.Invoke(this, name);
}
