using Dicemoor.Engine;
using V.Core;

/// <summary>Scene services reached through the service locator, or by search when the scene has no locator.</summary>
public static class BoardServices
{
    public static T? Find<T>() where T : Component =>
        ServiceLocator.instance?.GetService<T>() ?? EngineObject.FindObjectOfType<T>();
}
