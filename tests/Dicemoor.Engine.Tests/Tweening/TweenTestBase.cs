using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests.Tweening;

/// <summary>A headless host stepping quarter seconds, so tween times land exactly on frames.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected readonly HeadlessHost Host = new() { FrameSeconds = 0.25f };

    protected void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Host.FrameSeconds));

    public void Dispose() => Host.Dispose();
}
