using Dicemoor.Engine.Platform;

namespace V.Tessarin;

/// <summary>A pair of floats (lowest, highest), both included.</summary>
[Serializable]
public struct MinMax
{
    public float x, y;

    public MinMax(float x, float y) { this.x = x; this.y = y; }

    public readonly bool Contains(float value) => x <= value && value <= y;

    /// <summary>A uniform draw from the range, both ends included.</summary>
    public readonly float Draw() => RandomSource.Range(x, y);
}
