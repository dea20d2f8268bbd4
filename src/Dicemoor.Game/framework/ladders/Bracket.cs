namespace V.Core;

/// <summary>A ranked tier of a ladder, with what a win and a loss in it pay.</summary>
[Serializable]
public class Bracket : Milestone
{
    public string name = "";
    public int winReward;
    public int lossReward;

    public string Name => name;
    public int WinReward => winReward;
    public int LossReward => lossReward;
}
