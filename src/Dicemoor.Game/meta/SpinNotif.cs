using V.Core;

/// <summary>Raised after every write of the stored spins; spin badges refresh on it.</summary>
public sealed class SpinNotif : GameEvent { }
