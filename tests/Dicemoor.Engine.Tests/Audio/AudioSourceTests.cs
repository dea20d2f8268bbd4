/*
 * Checks the life of a voice: start, loop, pause, fade, and the ways it can end. Make builds a
 * host with one source and the null device, and time passes only through RunFrames, so clip ends
 * can be counted in frames. Tests look one frame before and one frame after the expected end,
 * which leaves room for rounding in the summed frame times. VoiceCount shows whether the device
 * has let the voice go.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;

namespace Dicemoor.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 0.5 s clip at 60 frames per second: 30 frames of sound.
    private static (HeadlessHost host, AudioSource source, NullAudioDevice device) Make(bool loop = false, float pitch = 1f)
    {
        var host = new HeadlessHost();
        var device = (NullAudioDevice)AudioSystem.For(host).Device;
        var source = new GameObject("src").AddComponent<AudioSource>();
        source.Clip = AudioSynth.Tone("tone", 330f, 0.5f);
        source.Loop = loop;
        source.Pitch = pitch;
        return (host, source, device);
    }

    /// <summary>
    /// Pitch divides the playing time: 30 frames at pitch 1, 15 at pitch 2 and 60 at pitch 0.5.
    /// Each case gives the last frame count before that end.
    /// </summary>
    [Theory]
    [InlineData(1f, 29)]
    [InlineData(2f, 14)]
    [InlineData(0.5f, 59)]
    public void One_time_source_ends_at_clip_end_scaled_by_pitch(float pitch, int framesStillPlaying)
    {
        var (host, source, device) = Make(pitch: pitch);
        using var _ = host;
        source.Play();
        host.RunFrames(framesStillPlaying);
        Assert.True(source.IsPlaying);
        host.RunFrames(2);
        Assert.False(source.IsPlaying);
        // A source that has run out goes back to the start of its clip, so its time reads 0 and
        // not 0.5.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, device.VoiceCount);
    }

    [Fact]
    public void Looping_source_wraps_its_time_and_can_be_stopped()
    {
        var (host, source, device) = Make(loop: true);
        using var _ = host;
        source.Play();
        host.RunFrames(45);
        Assert.True(source.IsPlaying);
        // 45 frames are 0.75 s, one pass of 0.5 s plus 0.25 s into the second.
        Assert.Equal(0.25f, source.Time, 2);
        Assert.Equal(1, device.VoiceCount);

        source.Loop = false; // ends at the next clip end
        // From 0.25 s there are 15 frames to the clip end: still playing after 14, ended after 16.
        host.RunFrames(14);
        Assert.True(source.IsPlaying);
        host.RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_resumes_it()
    {
        var (host, source, _) = Make();
        using var h = host;
        source.Play();
        host.RunFrames(12);
        source.Pause();
        host.RunFrames(100);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // 12 frames are 0.2 s. The 100 paused frames add nothing, which leaves 18 frames to play
        // after UnPause.
        Assert.Equal(0.2f, source.Time, 3);
        source.UnPause();
        host.RunFrames(17);
        Assert.True(source.IsPlaying);
        host.RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_stops_it_and_an_empty_source_does_not_play()
    {
        var (host, source, device) = Make(loop: true);
        using var _ = host;
        source.Play();
        source.PlayOneShot(AudioSynth.Click("click"));
        // The looping clip and the one-shot each hold a voice, and switching the object off must
        // release both.
        Assert.Equal(2, device.VoiceCount);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.VoiceCount);

        var other = new GameObject("other").AddComponent<AudioSource>();
        other.Play(); // no clip: a warning, nothing plays
        Assert.False(other.IsPlaying);
        other.Clip = source.Clip;
        other.Play();
        EngineObject.Destroy(other.GameObject);
        // Destroy takes effect at the end of a frame, so one must run before the result can be
        // checked.
        host.RunFrames(1);
        Assert.False(other.IsPlaying);
        Assert.Equal(0, device.VoiceCount);
    }

    [Fact]
    public void One_shots_end_on_their_own_clip_length()
    {
        var (host, source, device) = Make();
        using var _ = host;
        source.PlayOneShot(AudioSynth.Tone("short", 500f, 0.1f));
        source.PlayOneShot(AudioSynth.Tone("short", 500f, 0.1f));
        Assert.Equal(2, device.VoiceCount);
        // IsPlaying covers the source's own clip and not its one-shots, although two voices are
        // sounding.
        Assert.False(source.IsPlaying);
        host.RunFrames(7);
        Assert.Equal(0, device.VoiceCount);
    }

    [Fact]
    public void Fade_out_reaches_silence_stops_and_restores_the_volume()
    {
        // The clip is as long as the fade, so it has to loop; otherwise the clip end could stop
        // the source and hide a fade that does not.
        var (host, source, _) = Make(loop: true);
        using var _h = host;
        source.Volume = 0.6f;
        source.Play();
        source.FadeOut(0.5f);
        host.RunFrames(15);
        // Half of the fade has passed, so the volume should be near half of 0.6. The range allows
        // for a frame either way.
        Assert.InRange(source.Volume, 0.25f, 0.35f);
        host.RunFrames(16);
        Assert.False(source.IsPlaying);
        // The old volume is put back after the stop, so that the next Play is not silent.
        Assert.Equal(0.6f, source.Volume);
    }

    [Fact]
    public void Lowest_priority_voice_gives_way_when_voices_run_out()
    {
        var (host, first, _) = Make(loop: true);
        using var _h = host;
        AudioSystem.For(host).MaxVoices = 1;
        // A lower number is more important: 10 takes the only voice from 200, and 200 cannot take
        // it back.
        first.Priority = 200;
        first.Play();
        var important = new GameObject("important").AddComponent<AudioSource>();
        important.Clip = first.Clip;
        important.Priority = 10;
        important.Play();
        Assert.True(important.IsPlaying);
        Assert.False(first.IsPlaying);
        first.Play(); // less important than what sounds: refused
        Assert.False(first.IsPlaying);
    }
}
