using System.Numerics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// The pointer as handlers see it. One instance per host is reused every frame: copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Position in canvas units (y up).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Position in window pixels (y down).</summary>
    public Vector2 ScreenPosition { get; internal set; }
    /// <summary>Movement since last frame in canvas units.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The pointer's world point through the main camera.</summary>
    public Vector2 WorldPosition { get; internal set; }
    /// <summary>Where the press started, canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }
    public int Button { get; internal set; }
    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>The object under the pointer (a UI graphic's object or a collider's object).</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }
    /// <summary>The object that took the press.</summary>
    public GameObject? PointerPress { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>True when the current target is a world collider, not UI.</summary>
    public bool IsWorldTarget { get; internal set; }
}
