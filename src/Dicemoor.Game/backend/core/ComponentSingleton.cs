/*
 * Keeps one held component and its lifecycle flags per host and per T. Instance returns the held
 * object, or else searches and then creates; Awake claims the place for a component that wakes
 * first and turns away others. Derived classes put their work in the Singleton hooks, and an
 * override of Awake, Start or OnDestroy must call the base, or the flags go stale.
 */
using System.Globalization;
using Dicemoor.Engine;

namespace VelaX;

/// <summary>
/// A component of which one T lives per host: found in the loaded scenes or created on first read,
/// kept across scene loads. Once the held T is destroyed, <see cref="Instance"/> answers null for the rest of the run.
/// </summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>, new()
{
    private sealed class State
    {
        public T? Held;
        public bool IsAwakened, IsStarted, IsDestroyed;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    /// <summary>Writes this object's trace lines to the log.</summary>
    public bool PrintTrace;

    protected static T? _instance => state.Value.Held;
    public static bool IsAwakened => state.Value.IsAwakened;
    public static bool IsStarted => state.Value.IsStarted;
    /// <summary>
    /// Concerns the singleton as a whole and hides the inherited property, which concerns a single
    /// object.
    /// </summary>
    public static new bool IsDestroyed => state.Value.IsDestroyed;

    public static T? Instance
    {
        get
        {
            var s = state.Value;
            // The cast reaches the inherited per-object IsDestroyed, which the static one hides.
            if (s.Held != null && !((Component)s.Held).IsDestroyed) return s.Held;
            if (s.IsDestroyed) return null;
            s.Held = FindExistingInstance() ?? CreateNewInstance();
            return s.Held;
        }
    }

    private static T? FindExistingInstance() => FindObjectOfType<T>();

    private static T CreateNewInstance() => new GameObject("__" + typeof(T).Name + " (Singleton)").AddComponent<T>();

    protected override void Awake()
    {
        var s = state.Value;
        if (s.Held == null)
        {
            // The cast holds only when a class names itself as T, as in class Foo :
            // ComponentSingleton of Foo.
            s.Held = (T)this;
            DontDestroyOnLoad(GameObject);
        }
        else if (!ReferenceEquals(s.Held, this))
        {
            PrintWarn("{0} [{1}] is a repeated instance and will be ignored.", GetType().FullName!, GameObject.Name);
            NotifyInstanceRepeated();
            return;
        }
        if (!s.IsAwakened)
        {
            PrintLog("{0} [{1}] awakened", GetType().FullName!, GameObject.Name);
            SingletonAwakened();
            // Set after the hook, so code running inside SingletonAwakened still reads false;
            // IsStarted follows the same order.
            s.IsAwakened = true;
        }
    }

    protected override void Start()
    {
        var s = state.Value;
        if (s.IsStarted) return;
        PrintLog("{0} [{1}] started", GetType().FullName!, GameObject.Name);
        SingletonStarted();
        s.IsStarted = true;
    }

    protected override void OnDestroy()
    {
        var s = state.Value;
        // A repeated component being removed must not mark the singleton as destroyed, since
        // Instance would then stop creating one.
        if (!ReferenceEquals(s.Held, this)) return;
        s.IsDestroyed = true;
        PrintLog("{0} [{1}] destroyed", GetType().FullName!, GameObject.Name);
        SingletonDestroyed();
    }

    protected virtual void SingletonAwakened() { }
    protected virtual void SingletonStarted() { }
    protected virtual void SingletonDestroyed() { }

    /// <summary>By default the repeated component removes itself.</summary>
    protected virtual void NotifyInstanceRepeated() => Destroy(this);

    protected void PrintLog(string str, params object[] args) => Print(Log.Info, PrintTrace, str, args);
    protected void PrintWarn(string str, params object[] args) => Print(Log.Warning, PrintTrace, str, args);
    protected void PrintError(string str, params object[] args) => Print(Log.Error, true, str, args);

    /// <summary>
    /// The message is formatted first and inserted as an argument, so braces in its values are not
    /// parsed again. In frame 12 a Foo printing "{0} ready" with "A" gives "[12][FOO] A ready"
    /// inside bold tags. Errors print even with PrintTrace off.
    /// </summary>
    protected void Print(Action<string> printFunc, bool doPrint, string str, params object[] args)
    {
        if (!doPrint) return;
        printFunc(string.Format(CultureInfo.InvariantCulture, "<b>[{0}][{1}] {2} </b>",
            Time.FrameCount, GetType().Name.ToUpperInvariant(), string.Format(CultureInfo.InvariantCulture, str, args)));
    }
}
