using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Animation;

/// <summary>Tracks of clips played from a <see cref="Skeleton"/>; higher tracks stack on lower ones.</summary>
public sealed class AnimationState
{
    private const int MaxLoopsPerUpdate = 1000;
    private readonly Skeleton skeleton;
    private readonly List<TrackEntry?> tracks = new();

    public AnimationState(Skeleton skeleton) => this.skeleton = skeleton;

    /// <summary>Multiplies every track's time; 0 freezes all.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays a clip on a track from its start, replacing what was there. Unknown names log a warning and change nothing.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var clip = skeleton.FindClip(name);
        if (clip == null || track < 0)
        {
            Log.Warning($"Animation not found: {name}");
            return null;
        }
        while (tracks.Count <= track) tracks.Add(null);
        var entry = new TrackEntry(track, clip, loop);
        tracks[track] = entry;
        return entry;
    }

    /// <summary>Plays a clip with its own loop default.</summary>
    public TrackEntry? SetAnimation(int track, string name) =>
        SetAnimation(track, name, skeleton.FindClip(name)?.Loop ?? false);

    public void ClearTrack(int track)
    {
        if (track >= 0 && track < tracks.Count) tracks[track] = null;
    }

    public void ClearTracks() => tracks.Clear();

    /// <summary>Advances every track by scaled seconds, firing events and completions in track order.</summary>
    public void Update(float seconds)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            var e = tracks[i];
            if (e == null || e.IsComplete) continue;
            float step = seconds * TimeScale * e.TimeScale;
            if (step > 0) Advance(e, step);
        }
    }

    /// <summary>
    /// Scaled seconds until a listened-to track reaches its next event or loop end; the pose in between
    /// is only looks. 0 for a clip with no length.
    /// </summary>
    public double SecondsUntilNextMark()
    {
        double due = double.PositiveInfinity;
        foreach (var e in tracks)
        {
            if (e == null || e.IsComplete || !e.IsHeard) continue;
            float rate = TimeScale * e.TimeScale;
            if (rate <= 0) continue;
            float d = e.Clip.Duration;
            if (d <= 0) return 0;
            float t = e.ClipTime;
            double next = d;
            foreach (var ev in e.Clip.Events) if (ev.Time >= t && ev.Time < next) next = ev.Time;
            due = Math.Min(due, (next - t) / rate);
        }
        return due;
    }

    private void Advance(TrackEntry e, float step)
    {
        float d = e.Clip.Duration;
        float prev = e.TrackTime;
        float cur = prev + step;
        e.TrackTime = cur;
        if (d <= 0)
        {
            FireEvents(e, 0, float.PositiveInfinity);
            e.IsComplete = true;
            e.RaiseComplete();
            return;
        }
        if (!e.IsHeard)
        {
            // Nobody hears its events or loop ends (most looping idles): only the time moves, as the walk below
            // would leave it.
            if (!e.Loop && cur >= d) { e.IsComplete = true; e.TrackTime = d; }
            return;
        }
        int first = (int)(prev / d);
        int last = (int)(cur / d);
        for (int k = first; k <= last && k - first < MaxLoopsPerUpdate; k++)
        {
            float from = Math.Max(0, prev - k * d);
            float to = cur - k * d;
            if (to <= from && to < d) break;
            // Events fire on [from, to); ones at the very end fire as the loop completes.
            if (!FireEvents(e, from, Math.Min(to, d))) return;
            if (to < d) break;
            if (!FireEvents(e, d, float.PositiveInfinity, endOnly: true)) return;
            if (!e.Loop) { e.IsComplete = true; e.TrackTime = d; }
            e.RaiseComplete();
            if (!e.Loop || tracks.Count <= e.TrackIndex || tracks[e.TrackIndex] != e) return;
        }
    }

    /// <returns>False when a handler replaced the entry.</returns>
    private bool FireEvents(TrackEntry e, float from, float to, bool endOnly = false)
    {
        var events = e.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time;
            bool hit = endOnly ? t >= e.Clip.Duration : t >= from && t < to;
            if (!hit) continue;
            e.RaiseEvent(events[i].Name);
            if (e.TrackIndex >= tracks.Count || tracks[e.TrackIndex] != e) return false;
        }
        return true;
    }

    /// <summary>The stacked pose: scale multiplies, rotation and bob add, tint multiplies, the highest frame key wins.
    /// Each has* flag tells whether any track keys that channel.</summary>
    public Pose Sample()
    {
        var p = new Pose { Scale = 1f, Tint = Color.White };
        foreach (var e in tracks)
        {
            if (e == null) continue;
            var c = e.Clip;
            float t = e.ClipTime;
            if (c.Scale != null) { p.Scale *= c.Scale.Evaluate(t, 1f); p.HasScale = true; }
            if (c.Rotation != null) { p.Rotation += c.Rotation.Evaluate(t, 0f); p.HasRotation = true; }
            if (c.Bob != null) { p.Bob += c.Bob.Evaluate(t, 0f); p.HasBob = true; }
            if (c.Tint != null) { p.Tint = p.Tint.Multiply(c.Tint.Evaluate(t, Color.White)); p.HasTint = true; }
            if (c.Frames != null) { p.FrameIndex = c.Frames.Evaluate(t, 0); p.HasFrame = true; }
        }
        return p;
    }
}
