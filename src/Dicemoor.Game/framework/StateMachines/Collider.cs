using Dicemoor.Engine;

namespace V.Core;

/// <summary>A 3D collider as physics events report it: the component on the object that was touched.</summary>
public class Collider : Component
{
}
