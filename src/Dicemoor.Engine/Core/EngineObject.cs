using Dicemoor.Engine.Scenes;

namespace Dicemoor.Engine;

/// <summary>Base of scene objects and components: name, destruction and the static finds.</summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>True once destroyed (after the end-of-frame destruction, or at once).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys at the end of this frame (components disabled first, then destroyed).</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        EngineHost.Current.Objects.MarkForDestroy(obj);
    }

    /// <summary>Destroys an object after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj == null) return;
        if (delaySeconds <= 0) { Destroy(obj); return; }
        EngineHost.Current.Invokes.Schedule(null, () => Destroy(obj), delaySeconds, -1, false);
    }

    /// <summary>Destroys at once: disable and destroy notices run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        EngineHost.Current.Objects.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => EngineHost.Current.Objects.KeepAcrossLoads(obj.Root);

    /// <summary>First component of class T (or derived) on an active object in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Objects.FindFirst<T>(includeInactive, exact: false);

    /// <summary>First component whose class is exactly T.</summary>
    public static T? FindObjectOfExactType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Objects.FindFirst<T>(includeInactive, exact: true);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Objects.FindAll<T>(includeInactive);

    /// <summary>
    /// Builds a copy of a template under a parent, named after the template plus "(Clone)".
    /// Creation notices of the copy run before this returns, with every component in place.
    /// </summary>
    public static GameObject Instantiate(Prefab template, Transform? parent = null)
    {
        var go = template.Build(template.Name + "(Clone)", parent);
        return go;
    }

    public override string ToString() => Name;
}
