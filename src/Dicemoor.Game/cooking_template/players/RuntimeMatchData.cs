/*
 * Keeps the scores, turn, timers, boosters, opponents and stage of one match where several
 * components can read them. Writers set the properties; a watched property stores the value first
 * and then invokes its parameterless callback, so listeners read the new value back from this
 * object. MatchmakingBase, for example, moves State on and UIMatchmakingBase reacts through
 * OnGameStateChanged. Writes to the public fields, and to the properties that only wrap them,
 * notify nobody.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>The live record of a template match, shared by reference; each watched write calls its callback.</summary>
public class RuntimeMatchData
{
    public string matchID = "";
    public TutorialData? tutorialData;
    private int playerScore, opponentScore, currentRound, currentTurn;
    private float turnTimer;
    private double matchTimer;
    public float remainingTurnTime;
    private bool isMyTurn;
    public bool isMasterClient;
    private BoosterBase? playerBooster, opponentBooster;
    private bool isOnline;
    private MatchmakingState state;
    public int MaxNumberOfPlayersPerMatch = 2;
    private CoreProfile[]? opponents;
    private ArenaSetup? arenaSetup;
    public bool isPerkActive;

    public Action? OnPlayerScoreChanged, OnOpponentScoreChanged, OnCurrentRoundChanged, OnTurnChanged, OnTurnTimerChanged,
        OnMatchTimerChanged, OnIsMyTurnChanged, OnPlayerBoosterChanged, OnOpponentBoosterChanged, OnIsOnlineChanged,
        OnGameStateChanged, onMatchSetupChanged;

    public string MatchID { get => matchID; set => matchID = value; }
    public TutorialData? TutorialData { get => tutorialData; set => tutorialData = value; }
    /// <summary>
    /// Like the other one-line watched setters, it notifies even when the value is unchanged, so
    /// listeners must cope with repeats.
    /// </summary>
    public int PlayerScore { get => playerScore; set { playerScore = value; OnPlayerScoreChanged?.Invoke(); } }
    public int OpponentScore { get => opponentScore; set { opponentScore = value; OnOpponentScoreChanged?.Invoke(); } }
    public int CurrentRound { get => currentRound; set { currentRound = value; OnCurrentRoundChanged?.Invoke(); } }
    public int CurrentTurn { get => currentTurn; set { currentTurn = value; OnTurnChanged?.Invoke(); } }
    public float TurnTimer { get => turnTimer; set { turnTimer = value; OnTurnTimerChanged?.Invoke(); } }
    public double MatchTimer { get => matchTimer; set { matchTimer = value; OnMatchTimerChanged?.Invoke(); } }
    public float RemainingTurnTime { get => remainingTurnTime; set => remainingTurnTime = value; }
    public bool IsMasterClient { get => isMasterClient; set => isMasterClient = value; }
    public BoosterBase? PlayerBooster { get => playerBooster; set { playerBooster = value; OnPlayerBoosterChanged?.Invoke(); } }
    public BoosterBase? OpponentBooster { get => opponentBooster; set { opponentBooster = value; OnOpponentBoosterChanged?.Invoke(); } }
    public bool IsOnline { get => isOnline; set { isOnline = value; OnIsOnlineChanged?.Invoke(); } }
    public bool IsPerkActive { get => isPerkActive; set => isPerkActive = value; }

    public bool IsMyTurn
    {
        get => isMyTurn;
        set
        {
            // Only a real change notifies. The flag starts false, so a first write of false raises
            // nothing, and listeners that need the starting value must read it themselves.
            if (isMyTurn == value) return;
            isMyTurn = value;
            OnIsMyTurnChanged?.Invoke();
        }
    }

    public MatchmakingState State
    {
        get => state;
        set
        {
            // Repeated writes of the same stage are dropped, so listeners run once per transition.
            if (state == value) return;
            state = value;
            OnGameStateChanged?.Invoke();
        }
    }

    /// <summary>Filled with empty profiles (one fewer than the seats) when missing or empty.</summary>
    public CoreProfile[] Opponents
    {
        get
        {
            // The filled array is stored, so changes made to its profiles persist between reads.
            // With 2 seats it holds 1 profile; with 0 seats Math.Max turns -1 into 0 and the array
            // is empty. Changing the seat count later does not resize an array that already has
            // entries.
            if (opponents.IsNullOrEmpty())
                opponents = Enumerable.Range(0, Math.Max(0, MaxNumberOfPlayersPerMatch - 1)).Select(_ => new CoreProfile()).ToArray();
            return opponents;
        }
        set => opponents = value;
    }

    public ArenaSetup? ArenaSetup { get => arenaSetup; set { arenaSetup = value; onMatchSetupChanged?.Invoke(); } }

    /// <summary>
    /// Exactly one of Win, Tie and Lose is true at any moment; a match at 0 to 0 counts as a Tie.
    /// </summary>
    public bool Win => playerScore > opponentScore;
    public bool Tie => playerScore == opponentScore;
    public bool Lose => playerScore < opponentScore;
}
