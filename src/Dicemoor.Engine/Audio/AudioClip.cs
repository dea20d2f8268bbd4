namespace Dicemoor.Engine.Audio;

/// <summary>
/// A sound made by code: mono float PCM samples (-1..1) at <see cref="SampleRate"/> per second.
/// The clip owns its sample array; devices copy it once on first play. A clip may be given the recipe instead
/// of the samples: they are then made on first use, or earlier by <see cref="Make"/> on any thread. Such a clip
/// may also be told its sample count, so that its length is known without making it (a silent device needs
/// nothing more), and may let its samples go once a device holds its own copy (<see cref="ReleaseSamples"/>).
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip the synth makes.</summary>
    public const int DefaultSampleRate = 44100;

    private static int nextId;

    private readonly Func<float[]>? synthesize;
    private readonly Func<int>? countSamples;
    private volatile Lazy<float[]> samples;
    private int sampleCount = -1;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, new Lazy<float[]>(samples ?? throw new ArgumentNullException(nameof(samples))), sampleRate)
    {
        sampleCount = samples.Length;
    }

    /// <summary>A clip whose samples are made by synthesize when first needed (once, whichever thread asks).</summary>
    public AudioClip(string name, Func<float[]> synthesize, int sampleRate = DefaultSampleRate)
        : this(name, synthesize, null, sampleRate) { }

    /// <summary>
    /// A clip made by synthesize when first needed, whose sample count countSamples gives without making it
    /// (it must be the length synthesize makes; a clip made to another length throws).
    /// </summary>
    public AudioClip(string name, Func<float[]> synthesize, Func<int>? countSamples, int sampleRate = DefaultSampleRate)
        : this(name, Made(synthesize ?? throw new ArgumentNullException(nameof(synthesize))), sampleRate)
    {
        this.synthesize = synthesize;
        this.countSamples = countSamples;
    }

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
    public float[] Samples
    {
        get
        {
            var made = samples.Value;
            if (sampleCount < 0) sampleCount = made.Length;
            else if (made.Length != sampleCount)
                throw new InvalidOperationException($"Clip {Name} was made with {made.Length} samples, not the {sampleCount} its count gave.");
            return made;
        }
    }

    public bool IsMade => samples.IsValueCreated;
    public int SampleRate { get; }

    /// <summary>The clip's length in samples; a clip with a count answers without making its samples.</summary>
    public int SampleCount
    {
        get
        {
            if (sampleCount < 0) sampleCount = countSamples != null ? countSamples() : samples.Value.Length;
            return sampleCount;
        }
    }

    /// <summary>Makes the samples now if they are not made yet.</summary>
    public void Make() => _ = Samples;

    /// <summary>
    /// Lets the samples go, for a device that keeps its own copy: they are made again if asked for. A clip
    /// given its samples keeps them (it could not make them again).
    /// </summary>
    public void ReleaseSamples()
    {
        if (synthesize == null || !samples.IsValueCreated) return;
        _ = SampleCount;
        samples = Made(synthesize);
    }

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    private static Lazy<float[]> Made(Func<float[]> synthesize) => new(synthesize, LazyThreadSafetyMode.ExecutionAndPublication);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
