using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>Draws every active canvas of a host through IGraphics; the host calls it after the world each frame.</summary>
public sealed class UiRenderer
{
    private Matrix3x2 toScreen;

    public void Draw(EngineHost host, IGraphics g)
    {
        var system = UiSystem.Ensure(host);
        system.SetScreenSize(g.ScreenWidth, g.ScreenHeight);
        // Layout only moves rects, so the roots it ran on are the ones to draw.
        var roots = system.CollectRoots();
        system.Layout(roots);
        var s = system.Scaling;
        toScreen = s.CanvasToScreenMatrix;
        // Keep the letterbox bars clean: nothing of a canvas draws outside the fitted canvas rect.
        bool bars = s.Offset.X > 0.5f || s.Offset.Y > 0.5f;
        if (bars) g.PushClip(new RectF(s.Offset.X, s.Offset.Y, Canvas.ReferenceWidth * s.Scale, Canvas.ReferenceHeight * s.Scale));
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i];
            UiTree.RootState(canvas, out var size, out var toCanvas, out var alpha, out _);
            DrawNode(g, canvas.GameObject, size, canvas.RectTransform.Pivot, toCanvas, alpha);
        }
        if (bars) g.PopClip();
    }

    private void DrawNode(IGraphics g, GameObject go, Vector2 size, Vector2 pivot, Matrix3x2 toCanvas, float alpha)
    {
        var comps = go.Components;
        var parts = go.UiParts;
        bool mask = false;
        if ((parts & (UiParts.CanvasGroup | UiParts.RectMask)) != 0)
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup { Enabled: true } group) alpha *= group.Alpha;
                else if (comps[i] is RectMask { Enabled: true }) mask = true;
            }
        if (alpha <= 0.001f) return;
        // Most objects only place their children: the screen matrix is made for the ones that draw or clip.
        if ((parts & UiParts.Graphic) != 0 || mask)
        {
            var state = new UiDrawState(toCanvas * toScreen, size, pivot, alpha);
            if ((parts & UiParts.Graphic) != 0)
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Graphic { Enabled: true, IsDestroyed: false } graphic) graphic.Draw(g, state);
            if (mask) g.PushClip(state.ScreenRect);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed || UiTree.IsSeparateCanvas(child)) continue;
            UiTree.Resolve(child, size, pivot, toCanvas, out _, out var csize, out var cpivot, out var cm);
            DrawNode(g, child, csize, cpivot, cm, alpha);
        }
        if (mask) g.PopClip();
    }
}
