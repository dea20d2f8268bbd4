namespace Dicemoor.Engine.Graphics;

/// <summary>Draws a host's active world renderers by sorting order. Keeps its lists between frames.</summary>
public sealed class WorldRenderer
{
    private readonly List<Renderer> buffer = new();
    private static readonly Comparison<(Renderer r, int i)> Order = (a, b) =>
        a.r.SortingOrder != b.r.SortingOrder ? a.r.SortingOrder.CompareTo(b.r.SortingOrder) : a.i.CompareTo(b.i);
    private readonly List<(Renderer r, int i)> sorted = new();
    private ObjectRegistry? registry;
    private int treeVersion;

    public void Draw(EngineHost host, IGraphics g)
    {
        var camera = host.Services.TryGet<Camera>();
        if (camera == null) return;
        camera.ScreenWidth = g.ScreenWidth;
        camera.ScreenHeight = g.ScreenHeight;
        // The active renderers change only with the tree; walking every component each frame costs more than the draw.
        if (!ReferenceEquals(host.Objects, registry) || host.Objects.TreeVersion != treeVersion)
        {
            host.Objects.CollectActive(buffer);
            registry = host.Objects;
            treeVersion = host.Objects.TreeVersion;
        }
        sorted.Clear();
        for (int i = 0; i < buffer.Count; i++)
            if (buffer[i].Visible) sorted.Add((buffer[i], i));
        sorted.Sort(Order);
        foreach (var (r, _) in sorted) r.Draw(g, camera);
    }
}
