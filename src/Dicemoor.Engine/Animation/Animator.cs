namespace Dicemoor.Engine.Animation;

/// <summary>
/// A state clock standing in for a state-machine animator: named states with lengths in seconds,
/// triggers that move to mapped states, stored parameters, and an optional next state when a one-shot ends.
/// </summary>
public sealed class Animator : Component
{
    private sealed record State(string Name, float Length, bool Loop, string? Next);

    private readonly Dictionary<string, State> states = new();
    private readonly Dictionary<string, string> triggers = new();
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, int> ints = new();
    private State? current;
    private float time;

    /// <summary>Multiplies the state clock; 0 freezes it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Fires with the state's name when a state is entered.</summary>
    public event Action<string>? StateEntered;

    /// <summary>Declares a state; the first declared one plays at once. A one-shot moves to next when it ends.</summary>
    public Animator AddState(string name, float lengthSeconds, bool loop = true, string? next = null)
    {
        states[name] = new State(name, Math.Max(0f, lengthSeconds), loop, next);
        if (current == null) Enter(states[name], 0f);
        return this;
    }

    /// <summary>Maps a trigger to the state it moves to.</summary>
    public Animator MapTrigger(string trigger, string state)
    {
        triggers[trigger] = state;
        return this;
    }

    /// <summary>Moves to a state from a normalized time; unknown names log a warning.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var s)) { Log.Warning($"Animator state not found: {state}"); return; }
        Enter(s, normalizedTime * s.Length);
    }

    public void SetTrigger(string name)
    {
        if (triggers.TryGetValue(name, out var state)) Play(state);
        else Log.Warning($"Animator trigger not mapped: {name}");
    }

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    /// <summary>The current state of a layer (only layer 0 exists).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (current == null) return new AnimatorStateInfo("", 0f, 0f, false);
        float n = current.Length > 0 ? time / current.Length : 1f;
        if (!current.Loop) n = Math.Min(n, 1f);
        return new AnimatorStateInfo(current.Name, n, current.Length, current.Loop);
    }

    protected internal override void Update() => Step(Time.DeltaTime * Speed);

    /// <summary>Advances the state clock by seconds.</summary>
    public void Step(float seconds)
    {
        if (current == null || seconds <= 0) return;
        time += seconds;
        if (!current.Loop && time >= current.Length && current.Next != null && states.TryGetValue(current.Next, out var next))
            Enter(next, time - current.Length);
    }

    private void Enter(State s, float at)
    {
        current = s;
        time = at;
        StateEntered?.Invoke(s.Name);
    }
}
