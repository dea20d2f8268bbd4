namespace Dicemoor.Engine.Audio;

/// <summary>
/// A sound made by code: mono float PCM samples (-1..1) at <see cref="SampleRate"/> per second.
/// The clip owns its sample array; devices copy it once on first play. A clip may be given the recipe instead
/// of the samples: they are then made on first use, or earlier by <see cref="Make"/> on any thread.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip the synth makes.</summary>
    public const int DefaultSampleRate = 44100;

    private static int nextId;

    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, new Lazy<float[]>(samples ?? throw new ArgumentNullException(nameof(samples))), sampleRate) { }

    /// <summary>A clip whose samples are made by synthesize when first needed (once, whichever thread asks).</summary>
    public AudioClip(string name, Func<float[]> synthesize, int sampleRate = DefaultSampleRate)
        : this(name, new Lazy<float[]>(synthesize ?? throw new ArgumentNullException(nameof(synthesize)), LazyThreadSafetyMode.ExecutionAndPublication), sampleRate) { }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per process, so devices can cache their copy of the clip.</summary>
    public int Id { get; }
    public string Name { get; }
    public float[] Samples => samples.Value;
    public bool IsMade => samples.IsValueCreated;
    public int SampleRate { get; }
    public int SampleCount => Samples.Length;

    /// <summary>Makes the samples now if they are not made yet.</summary>
    public void Make() => _ = samples.Value;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
