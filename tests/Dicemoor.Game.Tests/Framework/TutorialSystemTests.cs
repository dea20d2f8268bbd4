/*
 * Plays a tutorial of three steps and checks order, resuming, jumps and duplicate ids. A step
 * registers with TutorialSystem when its object becomes active; the system plays steps in the
 * order of stepIds and writes progress to the TutorialData given to Play. Tests finish a step by
 * hand and then run frames so that the system can notice and move on. The counters fed by the
 * event listeners show what was announced.
 */
using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class TutorialSystemTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private readonly TutorialSystem system;
    private int completeEvents, stepEvents;

    public TutorialSystemTests()
    {
        system = new GameObject("tutorial").AddComponent<TutorialSystem>();
        // The position in this array is the step index, so id 10 has index 0 and id 30 has index
        // 2.
        system.stepIds = new[] { 10, 20, 30 };
        EventManager.AddListener<TutorialCompleteEvent>(_ => completeEvents++);
        EventManager.AddListener<TutorialStepCompleteEvent>(_ => stepEvents++);
        fw.Host.RunFrames(1);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// A step under the test's control: it counts its starts and skips, and completes only through
    /// Finish or when the system forces it.
    /// </summary>
    private sealed class Step : TutorialStep
    {
        public bool Ready = true;
        public int Skips, Starts;
        public override bool CanStart() => Ready;
        public override void StartStep() { Starts++; isPlaying = true; }
        public override void Skip() => Skips++;
        public void Finish() => IsCompleted = true;
    }

    private static Step MakeStep(int id)
    {
        var go = new GameObject("step" + id);
        // The object stays inactive until the ID is set, since activation registers the step under
        // the ID it has at that moment.
        go.SetActive(false);
        var step = go.AddComponent<Step>();
        step.ID = id;
        go.SetActive(true);
        return step;
    }

    [Fact]
    public void StepsRunInOrderAndTheLastCompletesTheTutorialOnce()
    {
        var data = new TutorialData();
        var steps = new[] { MakeStep(10), MakeStep(20), MakeStep(30) };
        system.Play(data, 0);

        steps[1].Ready = true;
        fw.Host.RunFrames(1);
        // The second step could start but has to wait until the first is finished.
        Assert.Equal((1, 0), (steps[0].Starts, steps[1].Starts));
        steps[0].Finish();
        fw.Host.RunFrames(2);
        // lastStep counts finished steps, which makes it the index of the next one too; after all
        // three it is 3.
        Assert.Equal((1, 1), (data.lastStep, system.CurrentStepIndex));
        Assert.Equal(1, steps[1].Starts);

        steps[1].Finish();
        fw.Host.RunFrames(2);
        steps[2].Finish();
        fw.Host.RunFrames(3);
        Assert.True(data.completed);
        Assert.Equal(3, data.lastStep);
        Assert.Equal(1, completeEvents);
        Assert.Equal(3, stepEvents);

        system.Play(data, 0); // completed: stays idle
        fw.Host.RunFrames(2);
        Assert.Equal(1, completeEvents);
    }

    [Fact]
    public void ResumingSkipsEarlierStepsAlsoWhenTheyRegisterLater()
    {
        var first = MakeStep(10);
        // Two steps count as done, so play resumes at index 2. The first is skipped by Play
        // itself, and the second as soon as it registers.
        system.Play(new TutorialData { lastStep = 2 }, 0);
        Assert.Equal(1, first.Skips);
        var second = MakeStep(20);
        var third = MakeStep(30);
        Assert.Equal((1, 0), (second.Skips, third.Skips));
        fw.Host.RunFrames(1);
        Assert.Equal(1, third.Starts);
        Assert.Equal(0, second.Starts);
    }

    [Fact]
    public void AMissingCurrentStepIsPassedWhenTheNextIsRegistered()
    {
        // Id 10 is never made, and 30 registers before 20. The system still goes to index 1,
        // because stepIds decides the order and not the time of registration.
        var third = MakeStep(30);
        var second = MakeStep(20);
        system.Play(new TutorialData(), 0);
        fw.Host.RunFrames(1);
        Assert.Equal(1, system.CurrentStepIndex);
        Assert.Equal((1, 0), (second.Starts, third.Starts));
    }

    [Fact]
    public void JumpsForwardOnlyAndForceCompleteIsSilent()
    {
        var data = new TutorialData();
        var first = MakeStep(10);
        MakeStep(20);
        system.Play(data, 1);
        // From index 1, these are the current step, an earlier one and one past the end (valid
        // indexes are 0 to 2), so none of them moves the tutorial.
        foreach (int index in new[] { 1, 0, 3 })
        {
            EventManager.Raise(new SkipToTutorialStepIndex_Event(index));
            Assert.Equal(1, system.CurrentStepIndex);
        }
        system.Play(data, 0);
        Assert.Equal(0, system.CurrentStepIndex);
        // Jumping from 0 to 2 marks the steps passed over as completed and moves lastStep along,
        // but raises no step event.
        EventManager.Raise(new SkipToTutorialStepIndex_Event(2));
        Assert.Equal((2, 2), (system.CurrentStepIndex, data.lastStep));
        Assert.True(first.IsCompleted);
        Assert.Equal(0, stepEvents);
    }

    [Fact]
    public void ADuplicateIdIsRefusedAndTheFirstStays()
    {
        var first = MakeStep(10);
        var copy = MakeStep(10);
        Assert.True(fw.Logged("[Tutorial] Duplicate tutorial ID detected 10"));
        // Both steps share one ID, so removal by ID alone would drop the first as well.
        copy.GameObject.SetActive(false); // withdrawing the copy keeps the first
        system.Play(new TutorialData(), 0);
        fw.Host.RunFrames(1);
        Assert.Equal(1, first.Starts);
    }
}
