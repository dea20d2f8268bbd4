/*
 * Holds the state of a match and sets it up. OnEnable subscribes to the events, Start sets the
 * StartedMatch state, and after a short delay Init clears the seats, checks for an abandoned match
 * and launches the tutorial or the simulated search, both of which end by starting the match.
 * isInitialized lets the set-up happen once per component. The OnEnable subscriptions are undone
 * in OnDisable, while the two board events are hooked in Init and released in OnDestroy.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;
using V.PVP;

/// <summary>
/// Runs one match from seat set-up to match over: fills the seats, plays the simulated opponent search,
/// starts the match and the turn timer, passes the turn and ends the match. Keeps the stored match statistics.
/// </summary>
public partial class MatchManager : Component
{
    public const float InitDelaySeconds = 2f, TurnGuardSeconds = 1f;

    public TurnCounter? turnCounter;
    public InGameMatchData runtimeMatchData = new();
    /// <summary>
    /// Indexed by seat, with a null entry until a holder is assigned or created.
    /// </summary>
    public PlayerSceneObjects?[] playerObjs = new PlayerSceneObjects?[4];
    /// <summary>
    /// In turn order and without gaps, so positions can differ from seats: in a 2-seat match entry
    /// 1 holds seat 2.
    /// </summary>
    public List<PlayerSceneObjects> activePlayerObjs = new();
    public Prefab? localHumanTemplate;
    public Prefab? botTemplate;
    public LudoBoard? board;
    public GameObject[] BoardBlueBg = [];
    /// <summary>
    /// A position in activePlayerObjs. Writing this field directly skips the setter below, so the
    /// match data and the board do not learn of the change until PlayerIndex is assigned.
    /// </summary>
    public int playerIndex;
    public Action? OnTurnChanged;
    public Action? OnFirstPlayerSelected;
    public bool isInitialized;
    public GameAsset? gameAsset;
    /// <summary>Unscaled time of the last accepted turn change.</summary>
    public float turntime = float.NegativeInfinity;
    private bool boardHooked;

    /// <summary>Pegs home counted by the last refresh, by seat.</summary>
    public int[] pegsHomeBySeat = new int[4];

    public int PlayerIndex
    {
        get => playerIndex;
        set
        {
            playerIndex = value;
            runtimeMatchData.CurrentPlayerIndex = value;
            board?.SetPlayer(value);
        }
    }

    /// <summary>
    /// Null while the index has no entry, as before seating, so callers must allow for no player.
    /// </summary>
    public Player? currentPlayer => playerIndex >= 0 && playerIndex < activePlayerObjs.Count ? activePlayerObjs[playerIndex].Player : null;
    public Player? GetCurrentPlayer => currentPlayer;
    public float TurnRemainingTime => turnCounter?.RemainingTime ?? 0;

    /// <summary>Whole seconds of a turn: the three phases added as floats, truncated.</summary>
    public static int TurnTimeOf(InGameMatchData d) => (int)(d.DiceRollTime + d.PegMoveTime + d.RollUndoTime);

    protected override void OnEnable()
    {
        // Keeps the asset already assigned when no manager is found.
        gameAsset = BoardServices.Find<GameAssetManager>()?.GameAsset ?? gameAsset;
        runtimeMatchData.OnGameStateChanged += OnGameStateChange;
        runtimeMatchData.AutoPegMoveHealthConsumed += AllAutoMoveHealthConsumed;
        // The counter has to be assigned before this component is enabled, or its expiry is not
        // subscribed here.
        if (turnCounter != null) turnCounter.OnChangeTurn += TurnTimerOver;
        EventManager.AddListener<PlayerDiceOutCome>(OnDiceRolled);
        EventManager.AddListener<TurnChange>(TurnChangeCall);
        EventManager.AddListener<PlayerHealthLoss>(PlayerHealthLossOperation);
        GamePlaySingleton.Instance.MatchManager = this;
    }

    protected override void OnDisable()
    {
        runtimeMatchData.OnGameStateChanged -= OnGameStateChange;
        runtimeMatchData.AutoPegMoveHealthConsumed -= AllAutoMoveHealthConsumed;
        if (turnCounter != null) turnCounter.OnChangeTurn -= TurnTimerOver;
        EventManager.RemoveListener<PlayerDiceOutCome>(OnDiceRolled);
        EventManager.RemoveListener<TurnChange>(TurnChangeCall);
        EventManager.RemoveListener<PlayerHealthLoss>(PlayerHealthLossOperation);
    }

    protected override void Start()
    {
        if (InGameMatchData.currentGameType == GameType.Rapid)
            foreach (var bg in BoardBlueBg) bg.SetActive(false);
        runtimeMatchData.State = MatchmakingState.StartedMatch;
        OnGameStateChange();
    }

    protected override void OnDestroy()
    {
        // The flag is false if Init never completed, and then there is nothing to unhook.
        if (board == null || !boardHooked) return;
        board.OnTurnEnded -= OnChangeTurn;
        board.OnAllPegReached -= MatchOver;
    }

    private void OnGameStateChange()
    {
        // isInitialized stays false during the delay, so a second trigger in that time starts a
        // second coroutine; Init's own check lets just the first one through.
        if (runtimeMatchData.State == MatchmakingState.StartedMatch && !isInitialized) StartCoroutine(InitLater());
    }

    private IEnumerator InitLater()
    {
        yield return new WaitForSeconds(InitDelaySeconds);
        Init();
    }

    public virtual void Init()
    {
        // Returning before the flag is set leaves a later call free to initialise once a board
        // exists.
        if (isInitialized || board == null) return;
        isInitialized = true;
        activePlayerObjs.Clear();
        runtimeMatchData.MatchTimer = 0;
        // Everything is hidden first, and seating then switches on just the seats in use.
        for (int s = 0; s < 4; s++)
        {
            playerObjs[s]?.GameObject.SetActive(false);
            board.SetPegsStatus(s, false);
        }
        CheckIfPlayerQuitPreviousMatch();
        // The tutorial branch seats everybody and runs StartMatch before it returns, thus before
        // the board events below are hooked. The search branch reaches StartMatch after its waits.
        if (FTUEManager.instance?.ShouldShowFTUE(1) == true) StartFTUEMatch();
        else StartCoroutine(StartMatchMakingFlow());
        EventManager.Raise(new DiceAnimationController.BoardStatusUpdatedEvent(board));
        board.OnTurnEnded += OnChangeTurn;
        board.OnAllPegReached += MatchOver;
        boardHooked = true;
    }

    public void AutoPegMove() { }
}
