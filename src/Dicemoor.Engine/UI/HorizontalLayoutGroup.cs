/*
 * Lays children out in one line, along x or, when IsVertical is overridden, along y. Measure and
 * Place work with x as the direction of the line and y as the direction across it, converting
 * through Axis on the way in and out. Swapping twice restores a vector, so the same call serves
 * both ways.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>A row of children left to right, with spacing between them.</summary>
public class HorizontalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlChildWidth, controlChildHeight;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    /// <summary>Share the inner width equally between children.</summary>
    public bool ControlChildWidth { get => controlChildWidth; set => Set(ref controlChildWidth, value); }
    /// <summary>Give every child the inner height.</summary>
    public bool ControlChildHeight { get => controlChildHeight; set => Set(ref controlChildHeight, value); }

    protected virtual bool IsVertical => false;

    protected override Vector2 Measure()
    {
        float along = 0, across = 0;
        for (int i = 0; i < Items.Count; i++)
        {
            var s = Axis(ItemSize(Items[i]));
            along += s.X;
            across = MathF.Max(across, s.Y);
        }
        // Gaps lie only between children; the Max keeps an empty group from subtracting one.
        along += Spacing * Math.Max(0, Items.Count - 1);
        var p = Axis(new Vector2(Padding.Horizontal, Padding.Vertical));
        return Axis(new Vector2(along + p.X, across + p.Y));
    }

    protected override void Place(Vector2 size)
    {
        var inner = Axis(new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical));
        bool controlAlong = IsVertical ? ControlChildHeight : ControlChildWidth;
        bool controlAcross = IsVertical ? ControlChildWidth : ControlChildHeight;
        int n = Items.Count;
        // Arrange skips Place when there are no items, so n is at least 1 here. Inner 320, spacing
        // 10 and three children give 300 / 3 = 100 each.
        float shared = (inner.X - Spacing * (n - 1)) / n;
        float total = 0;
        for (int i = 0; i < n; i++) total += controlAlong ? shared : Axis(ItemSize(Items[i])).X;
        total += Spacing * (n - 1);
        var f = Axis(AlignmentFactors());
        // When children are wider than the group this goes negative, so a centred row spills
        // equally over both ends.
        float cursor = (inner.X - total) * f.X;
        for (int i = 0; i < n; i++)
        {
            var s = Axis(ItemSize(Items[i]));
            if (controlAlong) s.X = shared;
            if (controlAcross) s.Y = inner.Y;
            float across = (inner.Y - s.Y) * f.Y;
            var at = Axis(new Vector2(cursor, across));
            SetChild(Items[i], Padding.Left + at.X, Padding.Top + at.Y, Axis(s), size);
            cursor += s.X + Spacing;
        }
    }

    /// <summary>Swaps x and y for the vertical group, so one routine serves both.</summary>
    private Vector2 Axis(Vector2 v) => IsVertical ? new Vector2(v.Y, v.X) : v;
}
