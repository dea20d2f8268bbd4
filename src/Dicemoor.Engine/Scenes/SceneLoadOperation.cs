using System.Runtime.CompilerServices;
using Dicemoor.Engine.Routines;

namespace Dicemoor.Engine.Scenes;

/// <summary>A pending scene load or unload: yield it in a routine, await it, or read IsDone.</summary>
public sealed class SceneLoadOperation : CustomYieldInstruction, INotifyCompletion
{
    private Action? continuations;
    private Action<SceneLoadOperation>? completed;

    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool unload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = unload;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public bool IsUnload { get; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; internal set; }
    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once when done; a handler added after that is called at once.</summary>
    public event Action<SceneLoadOperation>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) value(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete()
    {
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
        var c = continuations;
        continuations = null;
        c?.Invoke();
    }

    // Awaiting resumes on the main loop, inside the frame that finished the load.
    public SceneLoadOperation GetAwaiter() => this;
    public bool IsCompleted => IsDone;
    public void GetResult() { }
    public void OnCompleted(Action continuation)
    {
        if (IsDone) continuation();
        else continuations += continuation;
    }
}
