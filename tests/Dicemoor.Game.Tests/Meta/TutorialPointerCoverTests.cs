/*
 * Starts the game directly on the map with the village lesson running, and checks that the
 * lesson's pointer gives way to the world map. The map opens by itself over the pointer's target;
 * a tap on its Close button must then bring the pointer back.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;

namespace Dicemoor.Game.Tests.Meta;

/// <summary>A tutorial pointer never points at nothing: a screen opened over its target hides it until it closes.</summary>
public sealed class TutorialPointerCoverTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_village_lesson_pointer_hides_under_the_world_map_and_comes_back_when_it_closes()
    {
        using var run = device.Launch("map");
        // At 0.05 s a frame, 20 frames make a second, so the limit of 20 * 120 frames below allows
        // 120 s for the jump to finish.
        run.Host.FrameSeconds = 0.05f;
        var jump = EngineObject.FindObjectOfType<ScreenJump>()!;
        run.Host.RunUntil(() => jump.Waiting == null, 20 * 120);
        run.Host.Advance(1);
        var pointer = EngineObject.FindObjectOfType<FTUEManager>()!.clickableAreaHandlerRef!;
        // Single throws unless exactly one such screen exists, so a second copy of the map would
        // fail here too.
        var map = EngineObject.FindObjectsOfType<RectTransform>().Single(r => r.GameObject.Name == "WorldMapScreen");
        Assert.True(map.GameObject.ActiveInHierarchy);
        Assert.False(pointer.GameObject.ActiveInHierarchy);

        var close = map.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Close");
        run.Input.Tap(close.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.Advance(1.5);
        Assert.False(map.GameObject.ActiveInHierarchy);
        Assert.True(pointer.GameObject.ActiveInHierarchy); // the village lesson goes on where it was
    }
}
