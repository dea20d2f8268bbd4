using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;

namespace Dicemoor.Game.Tests.Framework;

/// <summary>A fresh headless host per test, with helpers to register and load code-built scenes.</summary>
public abstract class HostFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();

    /// <summary>Installs the headless platform services, scripting random draws when given a source.</summary>
    protected void InstallPlatform(IRandomSource? random = null) => PlatformServices.InstallHeadless(Host, random: random);

    protected void LoadScene(string name, Action<Scene> build, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Host.Scenes.Register(name, build);
        Host.Scenes.LoadSceneAsync(name, mode);
        Host.RunFrames(1);
    }

    protected List<LogMessage> CaptureLog()
    {
        var list = new List<LogMessage>();
        Log.Hub.Sink = null;
        Log.Hub.MessageLogged += list.Add;
        return list;
    }

    public void Dispose() => Host.Dispose();
}
