using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Animation;

/// <summary>A sampled pose of an animation state. Scale is a factor of the rest scale, Rotation degrees, Bob world units.</summary>
public struct Pose
{
    public float Scale;
    public float Rotation;
    public float Bob;
    public Color Tint;
    public int FrameIndex;
    public bool HasScale, HasRotation, HasBob, HasTint, HasFrame;
}
