/*
 * Checks how clips on stacked tracks become a transform pose, a tint and a frame index. The
 * constructor gives one object a rest pose of scale 2 and rotation 10 and loads two shared clips,
 * and each test then starts tracks and steps the host by 0.25 s a frame. Clip values are relative
 * to the rest pose: scale multiplies it, while rotation and bob are added. Track entries report
 * their progress through TrackTime, Event and Complete.
 */
using System.Numerics;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests.Animation;

public class SkeletonAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.25f };
    private readonly SkeletonAnimation anim;

    /// <summary>
    /// Scale and bob return to their first value at 1 s, but rotation ends at 40, so it jumps back
    /// when the clip loops. Events sit on both ends and in the middle to test the loop boundary.
    /// </summary>
    private static readonly AnimationClipDef Idle = new("idle", 1f)
    {
        Scale = new FloatCurve((0f, 1f), (0.5f, 2f), (1f, 1f)),
        Rotation = new FloatCurve((0f, 0f), (1f, 40f)),
        Bob = new FloatCurve((0f, 0f), (0.5f, 1f), (1f, 0f)),
        Events = new[] { (0f, "start"), (0.5f, "mid"), (1f, "end") },
    };

    private static readonly AnimationClipDef Hit = new("hit", 0.5f, loop: false)
    {
        Tint = new ColorCurve((0f, Color.Red), (0.5f, Color.White)),
        Frames = new StepCurve((0f, 3), (0.25f, 4)),
    };

    public SkeletonAnimationTests()
    {
        var go = new GameObject("piece");
        // A rest pose other than scale 1 and rotation 0 makes a clip that overwrites the transform
        // give different numbers from one that builds on it.
        go.Transform.LocalScale = new Vector3(2f);
        go.Transform.LocalRotationZ = 10f;
        anim = go.AddComponent<SkeletonAnimation>();
        anim.Skeleton.SetClips(new[] { Idle, Hit });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LoopingClipPosesRelativeToRestAndFiresEventsAndCompletes()
    {
        var log = new List<string>();
        var entry = anim.AnimationState.SetAnimation(0, "idle", true)!;
        entry.Event += (_, name) => log.Add(name);
        entry.Complete += _ => log.Add("complete");
        var t = anim.Transform;
        t.LocalPosition = new Vector3(5, 0, 0);

        host.RunFrames(2); // Update runs from the first frame: 0.5 s
        // At 0.5 s the clip's scale is 2, times the rest scale 2 gives 4. Its rotation is 20, plus
        // the rest 10 gives 30.
        Assert.Equal(new Vector3(4f), t.LocalScale);
        Assert.Equal(30f, t.LocalRotationZ, 4);
        t.LocalPosition += new Vector3(1, 0, 0); // a mover shifts it; the bob rides on top
        host.RunFrames(2);
        // At 1 s the bob is back at 0, so only the mover's 5 + 1 is left. Had the pose restored a
        // stored position, the shift would be lost.
        Assert.Equal(new Vector3(6, 0, 0), t.LocalPosition);
        host.RunFrames(4);
        // Eight frames are two full loops. At a loop end, "end" comes before "complete", and the
        // "start" of the third loop has not fired yet.
        Assert.Equal(new[] { "start", "mid", "end", "complete", "start", "mid", "end", "complete" }, log);
    }

    [Fact]
    public void OneShotHoldsItsLastPoseAndStackedTracksFeedTintAndFrames()
    {
        anim.AnimationState.SetAnimation(0, "idle", true);
        int completes = 0;
        anim.AnimationState.SetAnimation(1, "hit", false)!.Complete += _ => completes++;
        // Poses at track time 0 without running a frame, so the first keys, red and frame 3, can
        // be read.
        anim.ApplyPose();
        Assert.Equal((Color.Red, 3), (anim.Tint, anim.FrameIndex));
        host.RunFrames(1);
        // The time is now exactly 0.25 s, the second key of the step curve: a step takes effect on
        // its key, not after it.
        Assert.Equal(4, anim.FrameIndex);
        host.RunFrames(8);
        Assert.Equal((Color.White, 4, 1), (anim.Tint, anim.FrameIndex, completes));
        Assert.True(anim.AnimationState.GetCurrent(1)!.IsComplete);

        anim.AnimationState.ClearTracks();
        host.RunFrames(1);
        // With no tracks left, the next frame puts back the rest pose and frame 0, so no part of
        // the last clip lingers.
        Assert.Equal((new Vector3(2f), 10f, 0), (anim.Transform.LocalScale, anim.Transform.LocalRotationZ, anim.FrameIndex));
        Assert.Equal(0f, anim.Transform.LocalPosition.Y, 5);
    }

    [Fact]
    public void TimeScaleZeroFreezesATrack()
    {
        var entry = anim.AnimationState.SetAnimation(0, "idle", true)!;
        host.RunFrames(2);
        entry.TimeScale = 0f;
        var scale = anim.Transform.LocalScale;
        host.RunFrames(5);
        // The track stays current while frozen: its time remains at 0.5 s and the pose is held,
        // not reset to rest.
        Assert.Equal((0.5f, scale), (entry.TrackTime, anim.Transform.LocalScale));
    }

    [Fact]
    public void UnknownClipWarnsAndKeepsTheTrackAndSkinsSwapClips()
    {
        var warnings = new List<string>();
        Log.Hub.MessageLogged += m => { if (m.Kind == LogKind.Warning) warnings.Add(m.Text); };
        var idle = anim.AnimationState.SetAnimation(0, "idle", true);
        // A failed request returns null and leaves the running entry in place, so a wrong clip
        // name does not stop the animation.
        Assert.Null(anim.AnimationState.SetAnimation(0, "dance", true));
        Assert.Same(idle, anim.AnimationState.GetCurrent(0));
        Assert.Single(warnings);

        anim.Skeleton.AddSkin("gold", new[] { new AnimationClipDef("dance", 1f) });
        Assert.True(anim.Skeleton.SetSkin("gold"));
        Assert.NotNull(anim.AnimationState.SetAnimation(0, "dance", true));
        // The skin's clips replace the earlier set and are not merged with it, so "idle" can no
        // longer be found.
        Assert.Null(anim.Skeleton.FindClip("idle"));
    }
}
