/*
 * Boots the template on a headless host and plays it with scripted taps. The constructor installs
 * input, platform services and the bootstrap in that order, then sets turn time and round count
 * before it steps the host. A test then calls WaitForMatch and taps; the tap helpers step a few
 * frames, so the tap has been processed when they return.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>The template started as the desktop program starts it, with scripted taps on the screen and on the world.</summary>
public sealed class TemplateSession : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly HeadlessHost Host = new();

    public readonly DataFolder Folder;

    public TemplateSession(TemplateStart start = TemplateStart.QuickGame, int seed = 3, int turnTime = 30, int rounds = 3, DataFolder? folder = null)
    {
        Host.AddSystem(new InputSystem(Input));
        folder ??= new DataFolder(Path.Combine(Path.GetTempPath(), "dicemoor-template-" + Guid.NewGuid().ToString("N")));
        Folder = folder;
        PlatformServices.InstallHeadless(Host, folder: folder, random: new SeededRandom(seed));
        TemplateBootstrap.Configure(Host, start: start);
        // The limits live in content reached through a static, so they are written after Configure
        // and before WaitForMatch runs the first frames.
        var v = CookingScenes.Content.Difficulty.difficultyVariation[0];
        v.TurnTime = turnTime;
        v.NoRounds = rounds;
    }

    public MatchManager Match => EngineObject.FindObjectOfType<MatchManager>()!;

    public MatchManager WaitForMatch()
    {
        Host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>()?.IsInitialized == true, 60 * 30);
        Host.RunFrames(2);
        return Match;
    }

    /// <summary>
    /// Single makes a missing name, or two components on objects of that name, fail here and not at
    /// a later assertion.
    /// </summary>
    public static T Named<T>(string name) where T : Component =>
        EngineObject.FindObjectsOfType<T>().Single(b => b.GameObject.Name == name);

    public void Tap(string button)
    {
        Input.Tap(Named<Button>(button).GetComponent<RectTransform>()!.ScreenCenter);
        Host.RunFrames(3);
    }

    /// <summary>A tap on the world at a scene object's position.</summary>
    public void TapWorld(Transform at)
    {
        Input.Tap(Camera.Main.WorldToScreen(at.Position));
        Host.RunFrames(2);
    }

    public void Dispose() => Host.Dispose();
}
