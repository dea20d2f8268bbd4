/*
 * Holds the scores, turn, timers and connection state of a match and tells listeners about changes
 * through one callback slot per watched value. Code that wants listeners told must write through
 * the properties, because the public fields behind them store silently. The outcome is worked out
 * from the two scores on each read, and the opponent profiles are built on demand.
 */
using V.Core;

namespace V.PVP;

/// <summary>
/// The shared record of one running match. Watched fields call their change callback from the
/// setter; <see cref="State"/> and <see cref="IsMyTurn"/> only when the value changes.
/// </summary>
[Serializable]
public class RuntimeMatchData
{
    public string matchID = "";
    public int playerScore;
    /// <summary>
    /// Callbacks stay out of serialization, so they must be attached again on a deserialized
    /// record.
    /// </summary>
    [NonSerialized] public Action? OnPlayerScoreChanged;
    public int opponentScore;
    [NonSerialized] public Action? OnOpponentScoreChanged;
    public int currentRound;
    [NonSerialized] public Action? OnCurrentRoundChanged;
    public int currentTurn;
    [NonSerialized] public Action? OnTurnChanged;
    public float turnTimer;
    [NonSerialized] public Action? OnTurnTimerChanged;
    public double matchTimer;
    [NonSerialized] public Action? OnMatchTimerChanged;
    public float remainingTurnTime;
    public bool isMyTurn;
    [NonSerialized] public Action? OnIsMyTurnChanged;
    public bool isMasterClient;
    public bool isOnline;
    [NonSerialized] public Action? OnIsOnlineChanged;
    public MatchmakingState state;
    [NonSerialized] public Action? OnGameStateChanged;
    /// <summary>Design-time seat count; only sizes <see cref="Opponents"/>.</summary>
    public int MaxNumberOfPlayersPerMatch = 2;
    /// <summary>
    /// Not serialized, so a restored record starts with null here and the Opponents getter builds
    /// fresh profiles.
    /// </summary>
    [NonSerialized] private CoreProfile[]? opponents;
    public bool isPerkActive;

    /// <summary>
    /// The value is stored before the callback runs, so a listener reads the new score. Writing an
    /// equal value still notifies.
    /// </summary>
    public int PlayerScore { get => playerScore; set { playerScore = value; OnPlayerScoreChanged?.Invoke(); } }
    public int OpponentScore { get => opponentScore; set { opponentScore = value; OnOpponentScoreChanged?.Invoke(); } }
    public int CurrentRound { get => currentRound; set { currentRound = value; OnCurrentRoundChanged?.Invoke(); } }
    public int CurrentTurn { get => currentTurn; set { currentTurn = value; OnTurnChanged?.Invoke(); } }
    public float TurnTimer { get => turnTimer; set { turnTimer = value; OnTurnTimerChanged?.Invoke(); } }
    public double MatchTimer { get => matchTimer; set { matchTimer = value; OnMatchTimerChanged?.Invoke(); } }
    public bool IsOnline { get => isOnline; set { isOnline = value; OnIsOnlineChanged?.Invoke(); } }
    public string MatchID { get => matchID; set => matchID = value; }
    public bool IsMasterClient { get => isMasterClient; set => isMasterClient = value; }
    public float RemainingTurnTime { get => remainingTurnTime; set => remainingTurnTime = value; }

    public MatchmakingState State
    {
        get => state;
        set
        {
            // Returning on an equal value also stops a listener that writes the same state back
            // from looping.
            if (state == value) return;
            state = value;
            OnGameStateChanged?.Invoke();
        }
    }

    public bool IsMyTurn
    {
        get => isMyTurn;
        set
        {
            if (isMyTurn == value) return;
            isMyTurn = value;
            OnIsMyTurnChanged?.Invoke();
        }
    }

    /// <summary>Made on first read (or when empty) with one empty profile per opponent seat, then kept.</summary>
    public CoreProfile[] Opponents
    {
        get
        {
            if (opponents == null || opponents.Length == 0)
            {
                // One seat is the player's own: 2 seats give 1 profile, and 1 or fewer give an
                // empty array. Once a non-empty array exists, changing the seat count no longer
                // resizes it.
                int count = Math.Max(0, MaxNumberOfPlayersPerMatch - 1);
                opponents = new CoreProfile[count];
                for (int i = 0; i < count; i++) opponents[i] = new CoreProfile();
            }
            return opponents;
        }
    }

    /// <summary>
    /// Exactly one of the three holds at any time; a fresh record at 0 to 0 reads as a tie.
    /// </summary>
    public bool Win => playerScore > opponentScore;
    public bool Tie => playerScore == opponentScore;
    public bool Lose => playerScore < opponentScore;
}
