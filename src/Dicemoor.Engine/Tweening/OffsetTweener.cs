using System.Numerics;

namespace Dicemoor.Engine.Tweening;

/// <summary>Shakes or punches a vector around its start value and ends back on it.</summary>
public sealed class OffsetTweener : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly bool shake;
    private readonly Vector3 strength;
    private readonly float vibrato;
    private readonly float shape;

    /// <param name="shape">Shake: randomness in degrees (0..180). Punch: elasticity 0..1 of the back swings.</param>
    internal OffsetTweener(Func<Vector3> getter, Action<Vector3> setter, bool shake, Vector3 strength, float seconds,
        float vibrato, float shape, object? target)
    {
        this.getter = getter;
        this.setter = setter;
        this.shake = shake;
        this.strength = strength;
        this.vibrato = Math.Max(0.1f, vibrato);
        this.shape = shape;
        Duration = Math.Max(0f, seconds);
        Target = target;
        Ease = Ease.Linear;
    }

    /// <summary>Seeds the shake's directions; the same seed gives the same shake.</summary>
    public int Seed { get; internal set; }
    public Vector3 StartValue { get; private set; }

    protected override void OnStart() => StartValue = getter();

    protected override void Render(int cycle, float progress, bool fireCallbacks) =>
        setter(StartValue + (shake ? ShakeAt(progress) : PunchAt(progress)));

    private int Segments => Math.Max(2, (int)MathF.Round(vibrato * Math.Max(Duration, 0.05f)));

    /// <summary>Offset at progress 0..1: straight moves between seeded points that alternate sides and decay to zero.</summary>
    private Vector3 ShakeAt(float p)
    {
        int n = Segments;
        float x = p * n;
        int i = (int)MathF.Floor(x);
        var a = ShakePoint(i, n);
        var b = ShakePoint(i + 1, n);
        return Vector3.Lerp(a, b, x - i);
    }

    private Vector3 ShakePoint(int k, int n)
    {
        if (k <= 0 || k >= n) return Vector3.Zero;
        float decay = 1f - (float)k / n;
        float baseAngle = Hash01(Seed, 0) * 360f;
        float angle = baseAngle + k * 180f + (Hash01(Seed, k) * 2f - 1f) * shape;
        float rad = angle * MathF.PI / 180f;
        return new Vector3(MathF.Cos(rad) * strength.X * decay, MathF.Sin(rad) * strength.Y * decay, 0f);
    }

    /// <summary>Offset at progress 0..1: a decaying swing towards the punch, back swings scaled by elasticity.</summary>
    private Vector3 PunchAt(float p)
    {
        float swings = Math.Max(1f, vibrato * Duration);
        float w = MathF.Sin(p * MathF.PI * 2f * swings);
        if (w < 0) w *= Math.Clamp(shape, 0f, 1f);
        return strength * (w * (1f - p));
    }

    private static float Hash01(int seed, int k)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)k * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
