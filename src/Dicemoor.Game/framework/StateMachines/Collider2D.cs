using Dicemoor.Engine;

namespace V.Core;

/// <summary>A 2D collider as physics events report it.</summary>
public class Collider2D : Component
{
}
