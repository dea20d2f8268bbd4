using System.Collections;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Routines;

namespace Dicemoor.Engine.Tests;

/// <summary>A row of waits ends where the same waits one after the other would, stepped frame by frame or skipping.</summary>
public sealed class WaitForSecondsRowTests
{
    private sealed class Walker : Component
    {
        public readonly List<int> Ends = new();
        public int Resumed = -1, Steps;

        public IEnumerator OneByOne(float[] delays)
        {
            for (int i = 0; i < delays.Length; i++)
            {
                yield return new WaitForSeconds(delays[i]);
                if (i + 1 < delays.Length) Ends.Add(Time.FrameCount);
            }
            Resumed = Time.FrameCount;
        }

        public IEnumerator AsRow(float[] delays)
        {
            yield return new WaitForSecondsRow(delays, _ => Ends.Add(Time.FrameCount));
            Resumed = Time.FrameCount;
        }
    }

    private static Walker Play(float[] delays, bool row, bool skip, float frame)
    {
        using var host = new HeadlessHost { FrameSeconds = frame };
        var walker = new GameObject("walker").AddComponent<Walker>();
        host.RunFrames(3);
        walker.StartCoroutine(row ? walker.AsRow(delays) : walker.OneByOne(delays));
        for (int i = 0; i < 2000 && walker.Resumed < 0; i++)
        {
            if (skip) host.StepToNextDue(1000);
            else host.Step(frame);
            walker.Steps++;
        }
        return walker;
    }

    public static TheoryData<float[], float> Rows => new()
    {
        { new[] { 0.18f, 0.18f, 0.18f, 0.18f, 0.18f }, 0.05f },
        { Enumerable.Repeat(0.035f, 40).ToArray(), 0.05f },
        { new[] { 0f, 0.1f, 0.07f, 0.3f }, 0.05f },
        { new[] { 0.18f, 0.18f, 0.18f }, 1f / 60f },
        { new[] { 0.25f }, 0.05f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Ends_in_the_frames_single_waits_would(float[] delays, float frame)
    {
        var reference = Play(delays, row: false, skip: false, frame);
        var stepped = Play(delays, row: true, skip: false, frame);
        var skipped = Play(delays, row: true, skip: true, frame);

        Assert.Equal(reference.Resumed, stepped.Resumed);
        Assert.Equal(reference.Ends, stepped.Ends);
        // Skipping, the row still resumes in its frame; the earlier ends are called in order, each no sooner than its frame.
        Assert.Equal(reference.Resumed, skipped.Resumed);
        Assert.Equal(reference.Ends.Count, skipped.Ends.Count);
        for (int i = 0; i < reference.Ends.Count; i++) Assert.True(skipped.Ends[i] >= reference.Ends[i]);
        Assert.Equal(skipped.Ends.Order(), skipped.Ends);
        // The whole row is one idle stretch and its last frame.
        Assert.InRange(skipped.Steps, 1, 3);
    }
}
