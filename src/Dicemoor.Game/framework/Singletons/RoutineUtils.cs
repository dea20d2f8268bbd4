using Dicemoor.Engine;

namespace V.Core;

/// <summary>Empty component that only hosts the routines of <see cref="RoutineStarter"/>.</summary>
public sealed class RoutineUtils : Component
{
}
