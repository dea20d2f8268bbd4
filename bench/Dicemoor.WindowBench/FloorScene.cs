using Dicemoor.Desktop;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.WindowBench;

/// <summary>The floor: a window with no game in it that clears and draws one rectangle a frame.</summary>
public static class FloorScene
{
    public static void Build(DesktopHost host)
    {
        host.Services.Set(new Camera());
        new GameObject("Rectangle").AddComponent<OneRectangle>();
    }

    private sealed class OneRectangle : Renderer
    {
        public override void Draw(IGraphics g, Camera camera) => g.FillRect(new RectF(100, 100, 200, 120), new Color(255, 161, 0));
    }
}
