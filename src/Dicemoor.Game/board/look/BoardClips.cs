using Dicemoor.Engine.Animation;

/// <summary>
/// Procedural clips standing in for the peg and dice skeletons. Bob is in the owner's local units, so a
/// peg laid out small on a crowded square hops less.
/// </summary>
public static class BoardClips
{
    /// <summary>Peg body clips by name: hops for walking, a squash for attacks, bounces for home and win.</summary>
    public static AnimationClipDef[] Peg() =>
    [
        new("Idle", 1.2f) { Bob = new FloatCurve((0f, 0f), (0.6f, 0.025f), (1.2f, 0f)) },
        Hop("Move", 0.35f, 0.2f),
        Hop("Out", 0.35f, 0.28f),
        Hop("SafeMove", 0.4f, 0.24f),
        new("Attack", 0.45f, loop: false)
        {
            Bob = new FloatCurve((0f, 0f), (0.2f, 0.32f), (0.45f, 0f)),
            Scale = new FloatCurve((0f, 1f), (0.2f, 1.15f), (0.32f, 0.8f), (0.45f, 1f)),
            Rotation = new FloatCurve((0f, 0f), (0.1f, -12f), (0.3f, 12f), (0.45f, 0f)),
        },
        new("Home", 0.6f, loop: false)
        {
            Bob = new FloatCurve((0f, 0f), (0.15f, 0.25f), (0.3f, 0f), (0.45f, 0.12f), (0.6f, 0f)),
            Scale = new FloatCurve((0f, 1f), (0.15f, 1.2f), (0.6f, 1f)),
        },
        new("Win", 0.5f) { Bob = new FloatCurve((0f, 0f), (0.25f, 0.15f), (0.5f, 0f)) },
        new("Highlight", 0.5f, loop: false) { Scale = new FloatCurve((0f, 1f), (0.25f, 1.12f), (0.5f, 1f)) },
    ];

    private static AnimationClipDef Hop(string name, float seconds, float height) => new(name, seconds, loop: false)
    {
        Bob = new FloatCurve((0f, 0f), (seconds * 0.5f, height), (seconds, 0f)),
        Scale = new FloatCurve((0f, 0.9f), (seconds * 0.3f, 1.08f), (seconds * 0.85f, 1f), (seconds, 0.92f)),
    };

    /// <summary>Seconds of a dice tumble.</summary>
    public const float RollSeconds = 0.7f;

    /// <summary>Dice clips: the resting face and, per number, a short tumble ("Roll_n") and a long spin ("Spin_n").</summary>
    public static AnimationClipDef[] Dice(IReadOnlyList<string> names)
    {
        var clips = new List<AnimationClipDef> { new(names[0], 0f, loop: false) };
        for (int i = 1; i < names.Count; i++)
        {
            bool spin = i > 6;
            clips.Add(new AnimationClipDef(names[i], RollSeconds, loop: false)
            {
                Rotation = new FloatCurve((0f, spin ? 540f : 200f), (RollSeconds, 0f)),
                Bob = new FloatCurve((0f, 0f), (RollSeconds * 0.5f, spin ? 0.08f : 0.22f), (RollSeconds, 0f)),
                Scale = new FloatCurve((0f, 1f), (RollSeconds * 0.5f, spin ? 1.05f : 1.15f), (RollSeconds * 0.9f, 0.95f), (RollSeconds, 1f)),
            });
        }
        return clips.ToArray();
    }
}
