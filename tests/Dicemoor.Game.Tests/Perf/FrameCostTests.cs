/*
 * Launches the app on a test device, steps and draws it frame by frame, and counts the bytes each
 * frame allocates on the test's thread. Both tests take the same path: launch a run, wrap it in
 * Frames, discard 600 warm-up frames, measure a longer stretch, then hand the Cost to Report
 * before asserting on it. The median must be exactly zero, while the mean has a small byte budget
 * that leaves room for the odd busy frame.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using V.PVP;
using Xunit.Abstractions;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Dicemoor.Game.Tests.Perf;

/// <summary>
/// Steady-state frames of the real app, stepped and drawn the way the desktop host does. A frame where
/// nothing happens must allocate nothing (the median frame), and the frames where something happens
/// (a roll, a move, a label changing) keep the average small. Times are printed, never asserted.
/// </summary>
public sealed class FrameCostTests : IDisposable
{
    private readonly StartupDevice device = new();
    private readonly ITestOutputHelper output;

    public FrameCostTests(ITestOutputHelper output)
    {
        this.output = output;
        // Stored in the constructor so that the checkpoint is already in the settings when either
        // test launches the app.
        device.Settings.SetInt(FTUEManager.CheckpointKey, 7);
    }

    public void Dispose() => device.Dispose();

    private readonly record struct Cost(double MeanBytes, long MedianBytes, double StepMs, double DrawMs);

    /// <summary>Steps and draws like the window host, with a recorder in place of the window.</summary>
    private sealed class Frames(StartupRun run)
    {
        private readonly WorldRenderer world = new();
        private readonly UiRenderer ui = new();
        private readonly RecordingGraphics g = new() { RecordTexts = false };

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++) One();
        }

        private void One()
        {
            run.Host.Step(run.Host.FrameSeconds);
            world.Draw(run.Host, g);
            ui.Draw(run.Host, g);
        }

        public Cost Measure(int frames)
        {
            // Allocated before the loop, so the array itself is not counted in any frame.
            var bytes = new long[frames];
            long stepTicks = 0, drawTicks = 0;
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                run.Host.Step(run.Host.FrameSeconds);
                long t1 = Stopwatch.GetTimestamp();
                world.Draw(run.Host, g);
                ui.Draw(run.Host, g);
                drawTicks += Stopwatch.GetTimestamp() - t1;
                stepTicks += t1 - t0;
                // The counter covers only the current thread; allocations made on other threads do
                // not show up in these figures.
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            double mean = bytes.Average();
            Array.Sort(bytes);
            // Turns a tick total into mean milliseconds per frame: 6,000,000 ticks over 600 frames
            // at 10,000,000 ticks a second give 1 ms.
            double ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / frames;
            // The array is sorted by now, so for 600 frames this reads index 300; a zero there
            // proves at least 301 frames allocated nothing.
            return new Cost(mean, bytes[frames / 2], ms(stepTicks), ms(drawTicks));
        }
    }

    private void Report(string what, Cost c) =>
        output.WriteLine($"{what}: {c.MeanBytes:F0} B/frame mean, {c.MedianBytes} B median; logic {c.StepMs:F3} ms, drawing {c.DrawMs:F3} ms per frame");

    private static InGameMatchData? Match => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;

    [Fact]
    public void Lobby_frames_do_not_allocate()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        var frames = new Frames(run);
        frames.Run(600);
        var cost = frames.Measure(600);
        Report("lobby", cost);
        Assert.Equal(0, cost.MedianBytes);
        Assert.True(cost.MeanBytes < 256, $"lobby frames allocate {cost.MeanBytes:F0} bytes each on average");
    }

    [Fact]
    public void Four_seat_match_frames_do_not_allocate_between_moves()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        EventManager.Raise(new QuickGame_Event());
        run.Host.RunUntil(() => Match?.State == MatchmakingState.StartedMatch, 2000);
        new GameObject("Autopilot").AddComponent<HumanAutopilot>();
        var frames = new Frames(run);
        frames.Run(600);
        var cost = frames.Measure(60 * 60);
        Report("match", cost);
        // Checked after the 3600 measured frames, because a match that ended on the way would make
        // the figures describe something else.
        Assert.Equal(MatchmakingState.StartedMatch, Match?.State);
        Assert.Equal(0, cost.MedianBytes);
        Assert.True(cost.MeanBytes < 1024, $"match frames allocate {cost.MeanBytes:F0} bytes each on average");
    }
}
