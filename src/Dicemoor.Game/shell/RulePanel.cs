using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// A rule popup: the mode's rules from the localisation file, filled with the match settings' own
/// values (board, pegs, opening number, sixes, timer, lives) so the text stays true to the tuning.
/// </summary>
public abstract class RulePanel : UIPanel
{
    public Button? CloseBtn;
    public Label? RulesText;

    /// <summary>The localisation id of the rules text.</summary>
    protected abstract string TextId { get; }
    protected abstract bool Classic { get; }

    protected override void Start()
    {
        CloseBtn?.OnClick.AddListener(() => UIPanelManager.Discard(GameObject));
        if (RulesText != null) RulesText.Text = Describe(MatchContent.MatchData());
    }

    public string Describe(InGameMatchData d)
    {
        int boardSize = (int)(Classic ? d._boardSizeClassic : d._boardSizeRapid);
        int pegs = (int)(Classic ? d._maxPegsClassic : d._maxPegsRapid);
        int home = (int)(Classic ? d._winnerPegsAmountClassic : d._winnerPegsAmountRapid);
        int opener = d.PocketOpenerNumbers.Count > 0 ? d.PocketOpenerNumbers[0] : 6;
        int ring = new BoardGeometry(boardSize).RingCount;
        return Localisation.Translate(TextId, home, pegs, ring, opener, d.MaxSixAllowed,
            (int)d.DiceRollTime, (int)d.PegMoveTime, d.MaxCumulativePegMoveSkip);
    }
}

/// <summary>The Classic rules.</summary>
public class GameRulePanel : RulePanel
{
    protected override string TextId => "rules_classic";
    protected override bool Classic => true;
}

/// <summary>The Rapid rules.</summary>
public class RapidRulePanel : RulePanel
{
    protected override string TextId => "rules_rapid";
    protected override bool Classic => false;
}
