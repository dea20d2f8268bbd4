/*
 * Checks that a clip's sample count, worked out without rendering, equals the number of samples
 * rendering gives. Shipped recipes are checked one by one, and hand-built ones cover layer
 * offsets, rests and lines of unequal length. Further tests follow lazy clips through making,
 * releasing and remaking their samples, and then run the lobby on a silent device to show that
 * playback never needs them.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Game.Tests.Startup;
using V.Core;

namespace Dicemoor.Game.Tests.Sound;

/// <summary>
/// A clip's length comes from its recipe, so a silent device plays and times it without making its samples;
/// the count must be the length the synth makes, or sounds would end at other times than they do with sound.
/// </summary>
public class ClipLengthTests
{
    public static TheoryData<string> ShippedClips()
    {
        // Reading the shipped recipes needs a live host, and this runs while the test cases are
        // being listed, before any test body has made one.
        using var host = new Dicemoor.Engine.Hosting.HeadlessHost();
        var data = new TheoryData<string>();
        foreach (var c in SoundDatabaseLoader.ReadClips().clips) data.Add(c.name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedClips))]
    public void A_shipped_recipe_counts_the_samples_it_makes(string name)
    {
        using var host = new Dicemoor.Engine.Hosting.HeadlessHost();
        var recipe = SoundDatabaseLoader.ReadClips().clips.Single(c => c.name == name);
        Assert.Equal(recipe.Render().Length, recipe.SampleCount());
    }

    [Fact]
    public void Counts_follow_offsets_rests_and_the_longer_line()
    {
        ClipRecipe Recipe(params ClipLayer[] layers) => new() { name = "t", layers = layers.ToList() };
        // The layers end at different times on purpose. The bass durations add up to 3.3 against
        // the melody's 1.5, and the noise ends at about 0.623 s, before the 0.7 s sweep, so the
        // later end must win. The empty recipe covers having no layers.
        var cases = new[]
        {
            Recipe(),
            Recipe(new ClipLayer { kind = "tone", seconds = 0.3f }, new ClipLayer { kind = "click", at = 0.29f }),
            Recipe(new ClipLayer { kind = "notes", bpm = 97f, melody = "60:0.33 r:0.7 64:1.1 r:0.01" }),
            Recipe(new ClipLayer { kind = "music", bpm = 133f, melody = "60:1 62:0.5", bass = "36:2 r:1.3" }),
            Recipe(new ClipLayer { kind = "noise", seconds = 0.123457f, at = 0.5f }, new ClipLayer { kind = "sweep", seconds = 0.7f }),
        };
        foreach (var recipe in cases) Assert.Equal(recipe.Render().Length, recipe.SampleCount());
    }

    [Fact]
    public void Released_samples_are_made_again_the_same_and_given_samples_stay()
    {
        var recipe = new ClipRecipe { name = "t", layers = [new ClipLayer { kind = "noise", seconds = 0.2f, seed = 5 }] };
        var clip = recipe.BuildLazy();
        // 0.2 s at 44100 samples a second is 8820, and asking for the count must leave the clip
        // unmade.
        Assert.Equal(8820, clip.SampleCount);
        Assert.False(clip.IsMade);
        // Reading Samples is what makes them; after the release, the read further down renders
        // again and must give equal values.
        var first = clip.Samples;
        clip.ReleaseSamples();
        Assert.False(clip.IsMade);
        Assert.Equal(0.2f, clip.Length, 4);
        Assert.Equal(first, clip.Samples);

        var given = new AudioClip("g", new float[10]);
        given.ReleaseSamples();
        // A clip built from an array has no recipe to render from again, so releasing leaves its
        // samples in place.
        Assert.True(given.IsMade);
    }

    [Fact]
    public void A_count_that_differs_from_what_is_made_is_a_fault()
    {
        var clip = new AudioClip("bad", () => new float[5], () => 4);
        Assert.Equal(4, clip.SampleCount);
        // The declared 4 is returned without question until the samples are made; the 5 that come
        // back then expose the mismatch.
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }

    [Fact]
    public void The_lobby_plays_its_music_on_a_silent_device_without_making_a_sample()
    {
        using var device = new StartupDevice();
        using var run = device.Launch(screen: "lobby");
        var jump = () => EngineObject.FindObjectOfType<ScreenJump>();
        // The pattern fails on a null object too, so the wait lasts until a ScreenJump exists and
        // has nothing left to wait for.
        run.Host.RunUntil(() => jump() is { Waiting: null }, 3000);
        run.RunSeconds(2);
        var playing = EngineObject.FindObjectsOfType<AudioSource>().Where(s => s.IsPlaying && s.Clip != null).ToList();
        // This also guards the next check, since Assert.All would pass on an empty list.
        Assert.Contains(playing, s => s.Loop && s.Clip!.Length > 1f);
        Assert.All(playing, s => Assert.False(s.Clip!.IsMade, s.Clip.Name));
    }
}
