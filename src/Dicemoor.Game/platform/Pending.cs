using Dicemoor.Engine.Routines;

/// <summary>
/// A result that completes later on the main loop. Routines yield it; other code adds a continuation.
/// A failed result carries its error instead of a value.
/// </summary>
public sealed class Pending<T> : CustomYieldInstruction
{
    private List<Action<Pending<T>>>? continuations;

    public bool IsDone { get; private set; }
    public T? Result { get; private set; }
    public Exception? Error { get; private set; }
    public bool Failed => Error != null;
    public override bool KeepWaiting => !IsDone;

    public static Pending<T> FromResult(T value)
    {
        var p = new Pending<T>();
        p.Complete(value);
        return p;
    }

    /// <summary>Runs the continuation when the result is known (at once when it already is).</summary>
    public void OnCompleted(Action<Pending<T>> continuation)
    {
        if (IsDone) { continuation(this); return; }
        (continuations ??= new()).Add(continuation);
    }

    public void Complete(T value)
    {
        if (IsDone) return;
        Result = value;
        Finish();
    }

    public void Fail(Exception error)
    {
        if (IsDone) return;
        Error = error;
        Finish();
    }

    private void Finish()
    {
        IsDone = true;
        var list = continuations;
        continuations = null;
        if (list == null) return;
        foreach (var c in list) c(this);
    }
}
