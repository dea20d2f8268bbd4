using V.Core;

/// <summary>
/// Registry through which lobby and match components reach each other; each entry keeps the last
/// component that registered. Also holds the six-limit flag the bots read.
/// </summary>
public sealed class GamePlaySingleton : GameSingleton<GamePlaySingleton>
{
    public LudoBoard? Ludoboard;
    public UIMatch? UIMatch;
    public TopBarAnimations? TopBarAnimation;
    public MatchSelectionScreenHandler? MatchSelection;
    /// <summary>No component registers here; readers treat it as absent.</summary>
    public PlayerPegColorSelection? PlayerPegColorSelection;
    public WageringUIManager? Wagering;
    public ResultScreenManager? ResultScreen;
    public MatchManager? MatchManager;
    public UIMatchOver? MatchOver;

    /// <summary>True when the seat has just rolled one six too many.</summary>
    public bool IsCosecutiveSix { get; set; }
}
