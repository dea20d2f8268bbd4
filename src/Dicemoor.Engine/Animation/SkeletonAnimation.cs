using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Animation;

/// <summary>
/// Plays procedural clips and applies the pose to its transform each Update: scale and rotation relative to
/// the rest pose taken at Awake, bob as an offset on top of wherever movers put the object.
/// Renderers read <see cref="Tint"/> and <see cref="FrameIndex"/>.
/// </summary>
public sealed class SkeletonAnimation : Component, IIdleFrames
{
    private Vector3 restScale = Vector3.One;
    private float restRotation;
    private float appliedBob;
    private bool hadScale, hadRotation;

    public SkeletonAnimation() => AnimationState = new AnimationState(Skeleton);

    public Skeleton Skeleton { get; } = new();
    public AnimationState AnimationState { get; }
    /// <summary>Multiplies the clock of every track; 0 freezes the animation.</summary>
    public float TimeScale { get; set; } = 1f;
    public Color Tint { get; private set; } = Color.White;
    public int FrameIndex { get; private set; }

    protected internal override void Awake() => SetRestPose();

    /// <summary>Takes the transform's current scale and rotation as the rest pose.</summary>
    public void SetRestPose()
    {
        restScale = Transform.LocalScale;
        restRotation = Transform.LocalRotationZ;
    }

    public double SecondsUntilDue => TimeScale <= 0 ? double.PositiveInfinity : AnimationState.SecondsUntilNextMark() / TimeScale;

    protected internal override void Update()
    {
        var clock = GameObject.Host.Time;
        int frames = clock.FramesThisStep;
        float step = clock.FrameDeltaTime * TimeScale;
        for (int i = 0; i < frames; i++) AnimationState.Update(step);
        // The pose only moves what is drawn; events and completions above are what play reads.
        if (!GameObject.Host.Unseen) ApplyPose();
    }

    /// <summary>Writes the current pose; channels no track keys go back to rest.</summary>
    public void ApplyPose()
    {
        var p = AnimationState.Sample();
        var t = Transform;
        if (p.HasScale || hadScale) t.LocalScale = restScale * (p.HasScale ? p.Scale : 1f);
        if (p.HasRotation || hadRotation) t.LocalRotationZ = restRotation + (p.HasRotation ? p.Rotation : 0f);
        float bob = p.HasBob ? p.Bob : 0f;
        if (bob != appliedBob)
        {
            t.LocalPosition += new Vector3(0f, bob - appliedBob, 0f);
            appliedBob = bob;
        }
        hadScale = p.HasScale;
        hadRotation = p.HasRotation;
        Tint = p.HasTint ? p.Tint : Color.White;
        FrameIndex = p.HasFrame ? p.FrameIndex : 0;
    }
}
