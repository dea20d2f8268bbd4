using Dicemoor.Engine;

/// <summary>One seat slot of the match screen; <see cref="playerIndex"/> is the seat it shows.</summary>
public partial class PlayerUI : Component
{
    public int playerIndex;
}
