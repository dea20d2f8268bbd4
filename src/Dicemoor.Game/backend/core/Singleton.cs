/*
 * Finds or creates a single T per host on demand, holding it in a shared State. T need only be a
 * Component, so the Awake and OnDestroy here run only for types that derive from this class. For
 * other types the quitting flag stays false, and a destroyed instance is looked up or created
 * anew.
 */
using Dicemoor.Engine;

namespace VelaX;

/// <summary>A scene singleton found or created on first read and kept across scene loads; nothing derives from it.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private sealed class State
    {
        public T? Instance;
        public bool ApplicationIsQuitting;
        public readonly object Lock = new();
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public static T? Instance
    {
        get
        {
            var s = state.Value;
            if (s.ApplicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T) + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            // Lookup and creation form one step, so two threads cannot both create an instance.
            lock (s.Lock)
            {
                if (s.Instance != null && !s.Instance.IsDestroyed) return s.Instance;
                s.Instance = FindObjectOfType<T>();
                // With several in the scene, the one found first is kept and nothing is created.
                if (FindObjectsOfType<T>().Count > 1)
                {
                    Log.Error("[Singleton] Something went really wrong - there should never be more than 1 singleton!");
                    return s.Instance;
                }
                if (s.Instance == null)
                {
                    var go = new GameObject("(singleton) " + typeof(T).FullName);
                    s.Instance = go.AddComponent<T>();
                    // Needed here because T's own Awake may not do it.
                    DontDestroyOnLoad(go);
                    Log.Info("[Singleton] An instance of " + typeof(T) + " is needed in the scene, so '" + go.Name + "' was created with DontDestroyOnLoad.");
                }
                else Log.Info("[Singleton] Using instance already created: " + s.Instance.GameObject.Name);
                return s.Instance;
            }
        }
    }

    protected override void Awake()
    {
        Log.Info("[Singleton] " + typeof(T).Name + " created");
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// Destruction for whatever reason sets the flag, after which Instance returns null.
    /// </summary>
    protected override void OnDestroy() => state.Value.ApplicationIsQuitting = true;
}
