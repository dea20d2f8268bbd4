using Dicemoor.Engine;

/// <summary>
/// One move rule. A run looks at the board for the current outcome and either declines or names one
/// of the movable pegs; a declining run leaves <see cref="SelectedPeg"/> as it was.
/// Rule objects are shared by every configuration that lists them, which is safe because a rule
/// is run and read synchronously.
/// </summary>
public abstract class BotBehaviour<T> : Component
{
    /// <summary>The last run found a move.</summary>
    public bool SatisfyBehaviour;
    /// <summary>A designer's label; not read by code.</summary>
    public string BehaviourName = "";
    /// <summary>The peg named by the last satisfied run.</summary>
    public Peg? SelectedPeg;

    public abstract BotBehaviour<T> RunCurrentBehaviour(T board);

    /// <summary>Marks the run satisfied with that peg.</summary>
    protected BotBehaviour<T> Accept(Peg peg)
    {
        SatisfyBehaviour = true;
        SelectedPeg = peg;
        return this;
    }

    protected BotBehaviour<T> Decline()
    {
        SatisfyBehaviour = false;
        return this;
    }
}
