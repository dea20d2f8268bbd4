/*
 * Checks that generated clips are repeatable, audible and within the sample range, and that music
 * has the exact length its notes ask for. The clips are compared as plain sample arrays, so no
 * host or device is needed.
 */
using Dicemoor.Engine.Audio;

namespace Dicemoor.Engine.Tests.Audio;

public class AudioSynthTests
{
    [Fact]
    public void Clips_are_deterministic_and_stay_in_range()
    {
        // The names differ and the samples do not: only the seed and the length shape the result
        // here.
        Assert.Equal(AudioSynth.Noise("a", 0.2f, seed: 3).Samples, AudioSynth.Noise("b", 0.2f, seed: 3).Samples);
        Assert.NotEqual(AudioSynth.Noise("a", 0.2f, seed: 3).Samples, AudioSynth.Noise("a", 0.2f, seed: 4).Samples);
        var clips = new[]
        {
            AudioSynth.Tone("t", 440f, 0.3f, Waveform.Square, 0.9f),
            AudioSynth.Chord("c", new[] { 262f, 330f, 392f }, 0.3f, Waveform.Saw, 0.9f),
            AudioSynth.Sweep("s", 200f, 2000f, 0.3f, Waveform.Triangle, 0.9f),
            AudioSynth.Click("k"),
        };
        foreach (var clip in clips)
        {
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // A clip of zeros would pass the range check, so at least one sample has to be clearly
            // audible.
            Assert.Contains(clip.Samples, s => Math.Abs(s) > 0.1f);
            Assert.Equal(0f, clip.Samples[0]); // envelopes start silent: no click
        }
    }

    [Fact]
    public void Music_lasts_exactly_its_beats_so_it_loops_cleanly()
    {
        var melody = new[] { new Note(60, 1), Note.Rest(1), new Note(64, 2) };
        var bass = new[] { new Note(36, 2) };
        var clip = AudioSynth.Music("loop", melody, 120f, bass);
        // At 120 beats a minute a beat lasts 0.5 s, and 1 + 1 + 2 beats give 2 s. The rest counts
        // as time, and the shorter bass does not cut the clip.
        Assert.Equal(2f, clip.Length, 3);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(261.63f, new Note(60, 1).Frequency, 1);
        // A beat at tempo 0 would have no finite length, so it is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioSynth.Music("x", melody, 0f));
    }
}
