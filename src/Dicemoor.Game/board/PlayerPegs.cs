/// <summary>One seat's pegs on the board and its label.</summary>
[Serializable]
public class PlayerPegs
{
    /// <summary>The seat's label in the ranking list.</summary>
    public string name = "";
    public Peg[] Pegs = [];
    /// <summary>The player's name shown on the board.</summary>
    public string PlayerNameText = "";
}
