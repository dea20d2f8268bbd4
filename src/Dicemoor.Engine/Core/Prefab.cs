namespace Dicemoor.Engine;

/// <summary>
/// A template: a name and the code that fills a fresh object with children and components,
/// as a prefab file would. Instantiate runs the builder, then wakes the result.
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> build;

    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build(string objectName, Transform? parent)
    {
        var objects = EngineHost.Current.Objects;
        objects.SuspendAwake();
        GameObject go;
        try
        {
            go = new GameObject(objectName);
            if (parent != null) go.Transform.SetParent(parent, false);
            build(go);
        }
        finally
        {
            objects.ResumeAwake();
        }
        return go;
    }
}
