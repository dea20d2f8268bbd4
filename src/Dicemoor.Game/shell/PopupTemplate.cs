using Dicemoor.Engine;

/// <summary>One popup template: the code-made object and the exact class of the panel it carries.</summary>
public sealed class PopupTemplate
{
    public PopupTemplate(Prefab prefab, Type panelType)
    {
        Prefab = prefab;
        PanelType = panelType;
    }

    public Prefab Prefab { get; }
    public Type PanelType { get; }
    public string Name => Prefab.Name;
}
