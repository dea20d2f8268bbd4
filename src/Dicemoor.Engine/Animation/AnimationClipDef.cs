using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Animation;

/// <summary>
/// A procedural clip: keyed curves over Duration seconds. Scale multiplies the rest scale, Rotation adds degrees,
/// Bob adds a y offset in world units; null curves leave their channel alone.
/// </summary>
public sealed class AnimationClipDef
{
    public AnimationClipDef(string name, float durationSeconds, bool loop = true)
    {
        Name = name;
        Duration = Math.Max(0f, durationSeconds);
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>Whether the clip loops when played without saying.</summary>
    public bool Loop { get; }
    public FloatCurve? Scale { get; init; }
    public FloatCurve? Rotation { get; init; }
    public FloatCurve? Bob { get; init; }
    public ColorCurve? Tint { get; init; }
    public StepCurve? Frames { get; init; }
    /// <summary>Named events at clip times in seconds.</summary>
    public IReadOnlyList<(float Time, string Name)> Events { get; init; } = Array.Empty<(float, string)>();
}
