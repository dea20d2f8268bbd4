using Dicemoor.Engine;

namespace V.Core;

/// <summary>A plain object with one instance per host, made with its parameterless constructor on first read.</summary>
public class GameSingleton<T> where T : class, new()
{
    private static readonly HostLocal<T> currentinstance = new(() => new T());

    public static T Instance => currentinstance.Value;
}
