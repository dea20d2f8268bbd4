using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// An inverted mask: a dark overlay drawn only outside the areas a stencil marks, leaving a hole for a
/// highlight. The draw material it hands out is a fresh copy with the stencil test "not equal".
/// </summary>
#pragma warning disable CS8981 // the design names this component "mask"; renaming it would break the scenes that look it up
public class mask : Graphic
#pragma warning restore CS8981
{
    public const int StencilNotEqual = 6;

    /// <summary>A copy of the given material with "_StencilComp" set to not-equal.</summary>
    public Dictionary<string, int> GetModifiedMaterial(IReadOnlyDictionary<string, int> baseMaterial) =>
        new(baseMaterial) { ["_StencilComp"] = StencilNotEqual };

    protected override void Draw(IGraphics g, in UiDrawState state)
    {
        // The engine UI has no stencil buffer: without one to test against the overlay covers its rect.
        var min = state.ToScreen(state.LocalMin);
        var max = state.ToScreen(state.LocalMin + state.Size);
        g.FillRect(new RectF(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y)), EffectiveColor(Color, state));
    }
}
