/*
 * Turns a time in seconds into a number, colour or frame index by looking it up among timed keys.
 * Each constructor copies its keys and sorts them by time, and each Evaluate scans that array from
 * the front, relying on the order. A lookup changes nothing, so a curve can be sampled at times in
 * any order.
 */
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Animation;

/// <summary>A float curve: keys (time in seconds, value) joined by straight lines; held flat past the ends.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] keys;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        this.keys = (((float, float)[])keys.Clone());
        // Array.Sort is not stable, so keys sharing a time may end up in either order.
        Array.Sort(this.keys, static (a, b) => a.Item1.CompareTo(b.Item1));
    }

    public bool IsEmpty => keys.Length == 0;

    public float Evaluate(float time, float fallback)
    {
        if (keys.Length == 0) return fallback;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            // Keys (0, 1) and (2, 3) at time 0.5 give 1 + 2 * 0.5 / 2 = 1.5.
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}

/// <summary>A colour curve: keys joined by straight lines.</summary>
public sealed class ColorCurve
{
    private readonly (float Time, Color Value)[] keys;

    public ColorCurve(params (float Time, Color Value)[] keys)
    {
        this.keys = (((float, Color)[])keys.Clone());
        Array.Sort(this.keys, static (a, b) => a.Item1.CompareTo(b.Item1));
    }

    public Color Evaluate(float time, Color fallback)
    {
        if (keys.Length == 0) return fallback;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            // Between keys at 1 and 3, time 1.5 blends by 0.5 / 2 = 0.25.
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (time - t0) / (t1 - t0));
        }
        return keys[^1].Value;
    }
}

/// <summary>Frame swaps: each key shows a frame index from its time on.</summary>
public sealed class StepCurve
{
    private readonly (float Time, int Value)[] keys;

    public StepCurve(params (float Time, int Value)[] keys)
    {
        this.keys = (((float, int)[])keys.Clone());
        Array.Sort(this.keys, static (a, b) => a.Item1.CompareTo(b.Item1));
    }

    public int Evaluate(float time, int fallback)
    {
        if (keys.Length == 0) return fallback;
        int v = keys[0].Value;
        // A key counts from its exact time: with (0, 4) and (0.5, 7), time 0.4 gives 4 and 0.5
        // gives 7. Times before the first key keep its value.
        foreach (var k in keys) { if (k.Time > time) break; v = k.Value; }
        return v;
    }
}
