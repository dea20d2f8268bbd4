/*
 * An empty component that adds no state or behaviour of its own.
 */
using Dicemoor.Engine;

public class PegsMovementStates : Component
{
}
