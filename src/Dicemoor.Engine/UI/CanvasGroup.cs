using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>Fades a whole subtree and switches its input off: alpha multiplies down the tree.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float alpha = 1f;

    /// <summary>0..1, multiplied into every descendant's drawing.</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>False makes controls below ignore presses (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>False lets the pointer pass through this subtree to whatever is below.</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set { if (value != blocksRaycasts) { blocksRaycasts = value; UiMoved(); } } }
    private bool blocksRaycasts = true;
}
