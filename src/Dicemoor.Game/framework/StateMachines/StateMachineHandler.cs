using System.Collections;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// Performs state changes of a <see cref="StateMachineBase"/> as routines: the old state's exit,
/// then the new state's enter, and only then the new state's handlers.
/// </summary>
public sealed class StateMachineHandler : Component
{
    /// <summary>The enter and exit routines of one state.</summary>
    public sealed class GameState
    {
        public Func<IEnumerator> EnterState;
        public Func<IEnumerator> ExitState;

        public GameState() : this(DoNothing, DoNothing) { }

        public GameState(Func<IEnumerator> enterState, Func<IEnumerator> exitState)
        {
            EnterState = enterState;
            ExitState = exitState;
        }

        /// <summary>Waits one frame and ends.</summary>
        public static IEnumerator DoNothing()
        {
            yield return null;
        }
    }

    private GameState _emptyState = new();
    private GameState _currentState = new();

    protected override void Awake()
    {
        _emptyState = new GameState();
        _currentState = new GameState();
    }

    public void SetState(Enum state, StateMachineBase callingObject)
    {
        var oldState = _currentState;
        callingObject.currentState = null;
        _currentState = _emptyState;
        var enter = callingObject.ConfigureDelegate<Func<IEnumerator>>(state, "EnterState", GameState.DoNothing);
        var exit = callingObject.ConfigureDelegate<Func<IEnumerator>>(state, "ExitState", GameState.DoNothing);
        var newState = new GameState(enter, exit);
        StartCoroutine(ChangeState(state, callingObject, oldState, newState));
    }

    public IEnumerator ChangeState(Enum state, StateMachineBase callingObject, GameState oldState, GameState newState)
    {
        yield return StartCoroutine(oldState.ExitState());
        yield return StartCoroutine(newState.EnterState());
        callingObject.currentState = state;
        _currentState = newState;
    }
}
