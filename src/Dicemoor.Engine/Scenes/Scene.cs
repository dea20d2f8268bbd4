namespace Dicemoor.Engine.Scenes;

public enum LoadSceneMode { Single, Additive }

/// <summary>A loaded scene: its name and whether it is still loaded.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The root objects of this scene, in creation order.</summary>
    public List<GameObject> GetRootGameObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in EngineHost.Current.Objects.All)
            if (!go.IsDestroyed && go.Scene == this && go.Transform.Parent == null) list.Add(go);
        return list;
    }

    public override string ToString() => Name;
}
