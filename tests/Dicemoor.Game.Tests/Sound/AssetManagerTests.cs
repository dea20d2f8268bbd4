/*
 * Exercises AssetManager<T>, which loads assets by key and counts the instances made from them.
 * Each test registers a factory under a key, or leaves the key unregistered to get a failure, and
 * then runs host frames so that pending requests finish. The asset system's load and held counts
 * are compared with the manager's instance count to show when a key is shared, kept or released.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using V.Core;

namespace Dicemoor.Game.Tests.Sound;

public sealed class AssetManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private sealed class Marker : Component { }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Concurrent_requests_share_one_load_and_a_loaded_key_completes_at_once()
    {
        var key = new AssetReference("clips/tap");
        AssetSystem.Current.Register(key.Key, () => AudioSynth.Click("tap"));
        var a = AssetManager<AudioClip>.Get(key);
        var b = AssetManager<AudioClip>.Get(key);
        // The second request is made while the first is still pending, so sharing one load is what
        // keeps LoadCount at 1.
        Assert.False(a.IsDone);
        host.RunFrames(2);
        Assert.Same(a.Result, b.Result);
        Assert.Equal(1, AssetSystem.Current.LoadCount(key.Key));

        var c = AssetManager<AudioClip>.Get(key);
        // No frame is run between this request and the check, so a loaded key has to complete
        // inside Get itself.
        Assert.True(c.IsDone);
        Assert.Same(a.Result, c.Result);
    }

    [Fact]
    public void A_failed_load_fails_its_requests()
    {
        var p = AssetManager<AudioClip>.Get(new AssetReference("missing"));
        host.RunFrames(2);
        Assert.True(p.Failed);
        Assert.IsType<KeyNotFoundException>(p.Error);
    }

    [Fact]
    public void The_last_destroyed_instance_releases_the_key()
    {
        var key = new AssetReference("marker");
        AssetSystem.Current.Register(key.Key, () => new Prefab("Marker", go => go.AddComponent<Marker>()));
        // ToList runs the lazy query once; without it, each later enumeration would instantiate
        // three more objects.
        var made = Enumerable.Range(0, 3).Select(_ => AssetManager<Marker>.InstantiateAsync(key, null)).ToList();
        host.RunFrames(3);
        Assert.All(made, p => Assert.NotNull(p.Result));
        Assert.Equal(3, AssetManager<Marker>.Instance.InstanceCount(key));

        EngineObject.Destroy(made[0].Result!.GameObject);
        EngineObject.Destroy(made[1].Result!.GameObject);
        // The counts are read after a frame has run, which gives the destroyed objects time to
        // report their release.
        host.RunFrames(1);
        Assert.Equal(1, AssetManager<Marker>.Instance.InstanceCount(key));
        Assert.Equal(1, AssetSystem.Current.HeldCount(key.Key));

        EngineObject.Destroy(made[2].Result!.GameObject);
        host.RunFrames(1);
        // An instance count of -1 means the key is no longer tracked, unlike 0, which means
        // tracked with nothing counted.
        Assert.Equal(-1, AssetManager<Marker>.Instance.InstanceCount(key));
        Assert.Equal(0, AssetSystem.Current.HeldCount(key.Key));
    }

    [Fact]
    public void An_object_without_the_component_still_gets_the_release_component()
    {
        var key = new AssetReference("plain");
        AssetSystem.Current.Register(key.Key, () => new Prefab("Plain", _ => { }));
        var p = AssetManager<Marker>.InstantiateAsync(key, null);
        host.RunFrames(3);
        // The request finishes with a null result because the prefab has no Marker, yet the object
        // exists and carries the release component.
        Assert.Null(p.Result);
        var go = EngineObject.FindObjectOfType<ReleaseAssetInstance<Marker>>();
        Assert.NotNull(go);
        Assert.Null(go!.MyComponent);
        Assert.Equal(0, AssetManager<Marker>.Instance.InstanceCount(key));
    }
}
