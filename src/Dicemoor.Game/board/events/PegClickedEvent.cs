using V.Core;

/// <summary>A peg was chosen to move (tap, assistant, forced move or bot).</summary>
public sealed class PegClickedEvent : GameEvent
{
    public PegClickedEvent(Peg peg) => Peg = peg;

    public Peg Peg { get; }
}
