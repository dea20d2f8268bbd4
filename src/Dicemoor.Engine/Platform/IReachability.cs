namespace Dicemoor.Engine.Platform;

/// <summary>The internet reachability the platform last found; reads never block.</summary>
public interface IReachability
{
    NetworkReachability Reachability { get; }
}
