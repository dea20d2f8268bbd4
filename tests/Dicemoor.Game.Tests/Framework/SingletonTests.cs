/*
 * Checks how singletons, the service locator and the routine host are created, found, replaced and
 * kept across scene loads. Small component types stand in for game classes, and scenes are built
 * from callbacks so that the order in which components are added is under control. Where a
 * duplicate destroys itself, a frame runs before the asserts because that destruction is deferred.
 */
using System.Collections;
using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class TestWallet : SingletonComponent<TestWallet> { }

/// <summary>
/// The counter is static and outlives a single test, so tests compare it with a value read
/// beforehand.
/// </summary>
public class TestGameState : GameSingleton<TestGameState>
{
    public static int Constructed;
    public TestGameState() => Constructed++;
}

public class TestService : Component { }

/// <summary>Reads the singleton from its own Awake, before a later component's Awake has run.</summary>
public class EarlyReader : Component
{
    public TestWallet? Seen;
    protected override void Awake() => Seen = TestWallet.Instance;
}

public class SingletonTests : HostFixture
{
    [Fact]
    public void Instance_with_none_in_the_scenes_creates_one_object_once()
    {
        var log = CaptureLog();
        var first = TestWallet.Instance;
        var second = TestWallet.Instance;

        Assert.Same(first, second);
        Assert.Equal("(singleton)" + typeof(TestWallet).FullName, first.GameObject.Name);
        // Creating the object on demand is logged as an error, and just once, since the second
        // read finds the registered instance.
        Assert.Single(log, m => m.Text == "Instantiate " && m.Kind == LogKind.Error);
    }

    [Fact]
    public void Registered_instance_survives_loads_and_a_reloaded_copy_destroys_itself()
    {
        TestWallet? original = null;
        Action<Dicemoor.Engine.Scenes.Scene> build = _ => new GameObject("wallet").AddComponent<TestWallet>();
        LoadScene("Lobby", build);
        original = TestWallet.Instance;

        // The first wallet survives this load, so the scene's new copy finds an instance
        // registered and has to remove itself.
        LoadScene("Lobby", build);
        Host.RunFrames(1);

        Assert.False(original.IsDestroyed);
        Assert.Same(original, TestWallet.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<TestWallet>());
    }

    [Fact]
    public void Read_before_the_found_component_wakes_registers_it_without_destroying_it()
    {
        EarlyReader? reader = null;
        TestWallet? wallet = null;
        LoadScene("Lobby", _ =>
        {
            // The reader is added first, so its Awake reads Instance while the wallet is present
            // but not yet awake. When the wallet wakes, it must recognise itself as the registered
            // instance and not as a duplicate.
            reader = new GameObject("reader").AddComponent<EarlyReader>();
            wallet = new GameObject("wallet").AddComponent<TestWallet>();
        });

        Assert.Same(wallet, reader!.Seen);
        Assert.False(wallet!.IsDestroyed);
        Assert.Same(wallet, TestWallet.Instance);
    }

    [Fact]
    public void Destroying_the_instance_clears_it_and_the_next_read_creates_anew()
    {
        var first = TestWallet.Instance;
        // Takes effect at once, so no frame is needed before the next read.
        EngineObject.DestroyImmediate(first.GameObject);
        var second = TestWallet.Instance;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void GameSingleton_is_made_once_per_host()
    {
        // Other tests may already have raised the count, so only the increase is checked.
        int before = TestGameState.Constructed;
        Assert.Same(TestGameState.Instance, TestGameState.Instance);
        Assert.Equal(before + 1, TestGameState.Constructed);
    }

    [Fact]
    public void Second_service_locator_destroys_itself_and_the_first_stays_registered()
    {
        LoadScene("Start", _ => new GameObject("locator").AddComponent<ServiceLocator>());
        var first = Singleton<ServiceLocator>.instance;
        Assert.NotNull(first);

        LoadScene("Start", _ => new GameObject("locator").AddComponent<ServiceLocator>());
        Host.RunFrames(1);

        // The later copy must yield, or references to the first locator would break on every
        // reload.
        Assert.False(first!.IsDestroyed);
        Assert.Same(first, Singleton<ServiceLocator>.instance);
        Assert.Single(EngineObject.FindObjectsOfType<ServiceLocator>());
    }

    [Fact]
    public void Service_locator_finds_late_services_and_looks_again_after_destroy()
    {
        var locator = new GameObject("locator").AddComponent<ServiceLocator>();
        // A miss must not be remembered, because the service is added only afterwards.
        Assert.Null(locator.GetService<TestService>());

        var a = new GameObject("a").AddComponent<TestService>();
        Assert.Same(a, locator.GetService<TestService>());

        // The locator has already returned this service, so it must notice the destruction instead
        // of handing out a dead reference.
        EngineObject.DestroyImmediate(a.GameObject);
        Assert.Null(locator.GetService<TestService>());

        var b = new GameObject("b").AddComponent<TestService>();
        Assert.Same(b, locator.GetService<TestService>());
    }

    [Fact]
    public void Second_object_keeping_across_scenes_destroys_itself()
    {
        var first = new GameObject("one").AddComponent<KeepAcrossScenes>();
        var second = new GameObject("two").AddComponent<KeepAcrossScenes>();
        Host.RunFrames(1);
        Assert.False(first.IsDestroyed);
        // The whole object of the later component goes, not just the component.
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void Routine_host_is_made_on_first_use_and_its_routines_outlive_scene_loads()
    {
        LoadScene("Lobby", _ => { });
        int ticks = 0;
        // Never ends by itself and counts one tick per frame, so the count shows whether the
        // routine is still running.
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }

        var routine = RoutineStarter.Start(Tick());
        Assert.NotNull(EngineObject.FindObjectOfType<RoutineUtils>());
        LoadScene("Map", _ => { });
        // Read after the load, because starting the routine and loading the scene may already have
        // added ticks. Three frames must then add exactly three.
        int afterLoad = ticks;
        Host.RunFrames(3);
        Assert.Equal(afterLoad + 3, ticks);

        // After the stop, two more frames must leave the count as it was.
        RoutineStarter.Stop(routine);
        Host.RunFrames(2);
        Assert.Equal(afterLoad + 3, ticks);
    }
}
