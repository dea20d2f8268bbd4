namespace Dicemoor.Engine.Platform;

/// <summary>Test double: answers whatever reachability it is set to (offline by default).</summary>
public sealed class StubReachability : IReachability
{
    public StubReachability(NetworkReachability reachability = NetworkReachability.NotReachable) => Reachability = reachability;

    public NetworkReachability Reachability { get; set; }
}
