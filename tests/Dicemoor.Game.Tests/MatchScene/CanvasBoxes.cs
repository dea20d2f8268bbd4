using System.Numerics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>Where a UI piece lies on its canvas, and whether two pieces cover each other.</summary>
internal static class CanvasBoxes
{
    public static (Vector2 min, Vector2 max) Box(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetCanvasCorners(c);
        return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }

    public static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
