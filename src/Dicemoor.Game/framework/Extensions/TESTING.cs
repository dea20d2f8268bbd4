using Dicemoor.Engine;

namespace V.Core;

/// <summary>An empty marker component.</summary>
public sealed class TESTING : Component
{
}
