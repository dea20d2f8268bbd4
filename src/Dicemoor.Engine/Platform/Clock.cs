namespace Dicemoor.Engine.Platform;

/// <summary>Static reads of the current host's device clock (<see cref="IClock"/>); the real clock when no host runs.</summary>
public static class Clock
{
    public static IClock Source => EngineHost.HasCurrent && EngineHost.Current.Services.TryGet<IClock>() is { } c ? c : SystemClock.Instance;

    public static DateTime UtcNow => Source.UtcNow;
    public static DateTime Now => Source.Now;
}
