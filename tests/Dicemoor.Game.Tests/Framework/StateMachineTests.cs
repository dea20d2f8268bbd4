/*
 * Runs a door with three states through the state machine and checks which of its handlers are
 * called, and in what order. Handlers are found by name, as state, underscore, event, and each one
 * that runs adds a line to Calls. Assigning currentState binds a state at once, while Go starts a
 * change whose exit and enter routines run over later frames. The host from the fixture drives
 * those frames.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public enum DoorState { Closed, Opening, Broken }

public class Door : StateMachineBase
{
    public readonly List<string> Calls = new();
    public int OpeningSeconds = 1;

    private void Closed_Frame() => Calls.Add("Closed.Frame");
    private IEnumerator Closed_ExitState() { Calls.Add("Closed.Exit"); yield return null; }

    private IEnumerator Opening_EnterState()
    {
        Calls.Add("Opening.Enter");
        yield return new WaitForSeconds(OpeningSeconds);
    }
    private void Opening_CursorPress() => Calls.Add("Opening.Press");
    private void Opening_TriggerBegin(Collider other) => Calls.Add("Opening.Trigger:" + other.GameObject.Name);
#pragma warning disable CS0414 // read only through reflection, by the machine's per-state field lookup
    private int Opening_Speed = 3;
#pragma warning restore CS0414

    private int Broken_Frame() => 0; // does not fit the per-frame slot

    public void Go(DoorState s) => stateMachineHandler.SetState(s, this);
}

public class StateMachineTests : HostFixture
{
    private readonly Door door;

    public StateMachineTests()
    {
        door = new GameObject("door").AddComponent<Door>();
        // One frame passes before each test. The first test then expects a StateMachineHandler on
        // the door, although nothing here adds one.
        Host.RunFrames(1);
    }

    [Fact]
    public void No_state_ignores_every_event()
    {
        Assert.NotNull(door.GetComponent<StateMachineHandler>());
        Host.RunFrames(2);
        door.OnCursorPress();
        Assert.Empty(door.Calls);
    }

    [Fact]
    public void A_state_reacts_only_to_the_events_it_handles()
    {
        door.currentState = DoorState.Closed;
        Host.RunFrames(2);
        door.OnCursorPress();
        door.OnTriggerBegin(new GameObject("hand").AddComponent<Collider>());
        // Two frames give two entries. The press and the trigger leave none, because Closed has no
        // method for them.
        Assert.Equal(new[] { "Closed.Frame", "Closed.Frame" }, door.Calls);

        // Null unbinds the frame handler, so one more frame leaves the count at 2.
        door.currentState = null;
        Host.RunFrames(1);
        Assert.Equal(2, door.Calls.Count);
    }

    [Fact]
    public void A_change_runs_exit_then_enter_and_binds_the_new_handlers_last()
    {
        door.currentState = DoorState.Closed;
        // Makes Closed the state whose exit routine the next change will run; the direct
        // assignment above does not do that.
        door.Go(DoorState.Closed); // first change: the initial state's exit does nothing
        Host.RunUntil(() => Equals(door.currentState, DoorState.Closed), 10);

        door.Calls.Clear();
        door.Go(DoorState.Opening);
        // The state is null while a change runs, so the press below is lost. Half a second later
        // the one-second wait in Opening's enter routine is still going.
        Assert.Null(door.currentState);
        door.OnCursorPress();
        Host.Advance(0.5);
        Assert.Null(door.currentState);
        Host.RunUntil(() => door.currentState != null, 120);

        Assert.Equal(DoorState.Opening, door.currentState);
        Assert.Equal(new[] { "Closed.Exit", "Opening.Enter" }, door.Calls);
        door.OnCursorPress();
        door.OnTriggerBegin(new GameObject("hand").AddComponent<Collider>());
        Assert.Equal(new[] { "Opening.Press", "Opening.Trigger:hand" }, door.Calls.Skip(2));
        Assert.Equal(3, door.ConfigureField(DoorState.Opening, "Speed", -1));
        // Closed has no Speed field, so the given fallback -1 comes back, while Opening yields its
        // own 3.
        Assert.Equal(-1, door.ConfigureField(DoorState.Closed, "Speed", -1));
    }

    [Fact]
    public void Overlapping_changes_run_side_by_side_and_the_last_to_finish_wins()
    {
        // Opening waits two seconds in its enter routine, and Closed has none, so Closed is in
        // place first. The three seconds that follow let Opening finish and replace it.
        door.OpeningSeconds = 2;
        door.Go(DoorState.Opening);
        Host.RunFrames(1);
        door.Go(DoorState.Closed); // old state is the empty one: its exit does nothing
        Host.RunUntil(() => Equals(door.currentState, DoorState.Closed), 30);
        Host.Advance(3);
        Assert.Equal(DoorState.Opening, door.currentState);
        Assert.DoesNotContain("Closed.Exit", door.Calls);
    }

    [Fact]
    public void Handler_of_the_wrong_shape_fails_when_the_state_is_configured()
    {
        // Binding happens during the assignment, so a handler that returns int fails here and not
        // on a later frame.
        Assert.Throws<ArgumentException>(() => door.currentState = DoorState.Broken);
        Func<IEnumerator> fallback = StateMachineHandler.GameState.DoNothing;
        Assert.Same(fallback, door.ConfigureDelegate(DoorState.Closed, "EnterState", fallback));
    }
}
