using V.Core;

/// <summary>The result is decided; dice taps are refused from now on.</summary>
public sealed class StopMatch : GameEvent
{
}
