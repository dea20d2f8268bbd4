using Dicemoor.Engine.Audio;

/// <summary>The demo's looping tune: a pentatonic melody over a two-chord bass.</summary>
public static class DemoMusic
{
    public static AudioClip Make()
    {
        int[] tune = { 72, 74, 76, 79, 76, 74, 72, -1, 69, 72, 74, 76, 74, 72, 69, -1 };
        var melody = new Note[tune.Length];
        for (int i = 0; i < tune.Length; i++) melody[i] = new Note(tune[i], 0.5f);
        var bass = new[] { new Note(48, 2), new Note(43, 2), new Note(45, 2), new Note(43, 2) };
        return AudioSynth.Music("demo-loop", melody, 112f, bass);
    }
}
