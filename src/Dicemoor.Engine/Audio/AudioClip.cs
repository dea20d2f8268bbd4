namespace Dicemoor.Engine.Audio;

/// <summary>
/// A sound made by code: mono float PCM samples (-1..1) at <see cref="SampleRate"/> per second.
/// The clip owns its sample array; devices copy it once on first play.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip the synth makes.</summary>
    public const int DefaultSampleRate = 44100;

    private static int nextId;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per process, so devices can cache their copy of the clip.</summary>
    public int Id { get; }
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int SampleCount => Samples.Length;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
