using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// The one scene component of class T. A copy that registers itself in Awake is kept across scene
/// loads and a later copy destroys its own object; when none is registered, <see cref="Instance"/>
/// searches the loaded scenes and, finding none, creates one.
/// </summary>
public class SingletonComponent<T> : Component where T : Component, new()
{
    private static readonly HostLocal<HostSlot<T>> registered = new(() => new HostSlot<T>());

    /// <summary>The registered instance of the current host, or null.</summary>
    protected static T? instance
    {
        get => registered.Value.Value;
        set => registered.Value.Value = value;
    }

    /// <summary>The instance; never null (a missing one is created on a new root object).</summary>
    public static T Instance
    {
        get
        {
            var current = instance;
            if (current != null) return current;
            current = FindObjectOfType<T>();
            if (current == null)
            {
                Log.Error("Instantiate ");
                var go = new GameObject("(singleton)" + typeof(T).FullName);
                current = go.AddComponent<T>();
            }
            instance = current;
            return current;
        }
    }

    protected override void Awake()
    {
        var current = instance;
        if (current != null && !current.IsDestroyed && !ReferenceEquals(current, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = (T)(Component)this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
