namespace Dicemoor.Desktop;

/// <summary>
/// GPU objects made for the game's own objects, keyed by the game object's id: now and then, those whose game
/// object has been dropped are freed (and all of them when the window closes).
/// </summary>
internal sealed class GpuCopies<TOwner, TGpu>(Action<TGpu> unload) : IDisposable where TOwner : class
{
    internal sealed class Entry
    {
        public TGpu Gpu = default!;
        public int Version;
        public WeakReference<TOwner> Owner = null!;
    }

    private const int SweepEveryFrames = 600;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = new();
    private int frames;

    public bool TryGet(int id, out Entry entry) => entries.TryGetValue(id, out entry!);

    public Entry Add(int id, TOwner owner, TGpu gpu)
    {
        var entry = new Entry { Gpu = gpu, Owner = new WeakReference<TOwner>(owner) };
        entries[id] = entry;
        return entry;
    }

    /// <summary>Once a frame: every few seconds frees the copies of objects the game no longer holds.</summary>
    public void EndFrame()
    {
        if (++frames % SweepEveryFrames != 0) return;
        dead.Clear();
        foreach (var (id, e) in entries) if (!e.Owner.TryGetTarget(out _)) dead.Add(id);
        foreach (var id in dead)
        {
            unload(entries[id].Gpu);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) unload(e.Gpu);
        entries.Clear();
    }
}
