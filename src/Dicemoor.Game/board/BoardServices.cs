using Dicemoor.Engine;
using V.Core;

/// <summary>Scene services reached through the service locator of the start-up scene.</summary>
public static class BoardServices
{
    public static T? Find<T>() where T : Component => ServiceLocator.instance?.GetService<T>();
}
