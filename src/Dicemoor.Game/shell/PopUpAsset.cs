using Dicemoor.Engine;

/// <summary>The popup templates, in order; the panel manager copies those of a requested class.</summary>
public sealed class PopUpAsset
{
    public List<PopupTemplate> Popups = new();

    /// <summary>Adds a template whose builder puts a panel of class T on the object it is given.</summary>
    public PopUpAsset Add<T>(string name, Action<GameObject> build) where T : UIPanel
    {
        Popups.Add(new PopupTemplate(new Prefab(name, build), typeof(T)));
        return this;
    }
}
