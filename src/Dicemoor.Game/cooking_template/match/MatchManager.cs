/*
 * Carries a two-seat match from the StartedMatch state to MatchOver. A state change starts a
 * coroutine that runs Init once, which fills seat 1, wires both seats to the grid and the order
 * manager, and goes on to StartMatch. From then on the turn timer's OnChangeTurn event passes the
 * turn between the seats, and the end of the last round calls MatchOver. The turn is held twice,
 * as playerIndex here and as IsMyTurn in the shared record, and the two have to be moved together.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

namespace V.Tessarin;

/// <summary>Sets a template match up, runs its turns and rounds, keeps the scores in the record and ends it.</summary>
public class MatchManager : Component
{
    public GameplayGrid? grid;
    public TurnCounter? turnCounter;
    public BoosterManager? boosterManager;
    public PlayerSceneObjects[] playerObjs = Array.Empty<PlayerSceneObjects>();
    public RuntimeMatchData runtimeMatchData = new();
    public DifficultyManagerBase? gameDifficultyManger;
    public Prefab? networkHuman, botPlayer;
    /// <summary>
    /// Index into playerObjs of the seat whose turn it is; 0 is the local side, so IsMyTurn in the
    /// record equals playerIndex == 0.
    /// </summary>
    protected int playerIndex;
    public Action? OnTurnChanged, OnFirstPlayerSelected;
    protected bool isInitialized;

    public Player? currentPlayer => playerObjs.Length > playerIndex ? playerObjs[playerIndex].Player : null;
    public float TurnRemainingTime => turnCounter?.RemainingTime ?? 0f;
    public bool IsInitialized => isInitialized;
    public int PlayerIndex => playerIndex;

    protected override void OnEnable() => runtimeMatchData.OnGameStateChanged += OnGameStateChange;

    protected override void OnDisable() => runtimeMatchData.OnGameStateChanged -= OnGameStateChange;

    /// <summary>
    /// Checks the state once by hand, because a record already in StartedMatch before OnEnable
    /// subscribed would raise no further event.
    /// </summary>
    protected override void Start() => OnGameStateChange();

    /// <summary>The turn timer keeps its own clock; the template's record follows it so its readers see the match time move.</summary>
    protected override void Update()
    {
        if (!isInitialized || turnCounter == null) return;
        if (runtimeMatchData.MatchTimer != turnCounter.matchTimer) runtimeMatchData.MatchTimer = turnCounter.matchTimer;
        if (runtimeMatchData.TurnTimer != turnCounter.turnTimer) runtimeMatchData.TurnTimer = turnCounter.turnTimer;
        runtimeMatchData.RemainingTurnTime = turnCounter.RemainingTime;
    }

    protected override void OnDestroy()
    {
        if (turnCounter != null) turnCounter.OnChangeTurn -= OnChangeTurn;
    }

    public void OnGameStateChange()
    {
        if (runtimeMatchData.State == MatchmakingState.StartedMatch && !isInitialized) StartCoroutine(InitAtEndOfFrame());
    }

    private IEnumerator InitAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        // Several state events in one frame can each start this coroutine, as the flag is still
        // false until the first one resumes; the second check keeps Init to a single run.
        if (!isInitialized) Init();
    }

    public virtual OrderDistributerBase GetOrderDistributer(int side)
    {
        var s = playerObjs[side];
        return new OrderDistributerBase(s.consumers, s.assemblyPoints, s.ingredientPreparators, s.recipePreparators, runtimeMatchData);
    }

    public void Init()
    {
        isInitialized = true;
        runtimeMatchData.MatchTimer = 0;
        var arena = runtimeMatchData.ArenaSetup ?? throw new InvalidOperationException("The match record has no arena setup.");
        arena.IngredientManager.Init();
        arena.OrderManager.Init();
        grid!.Init(gameDifficultyManger!.CurrentGridSize, arena.IngredientManager, gameDifficultyManger.CurrentGridPattern);
        boosterManager?.Init(grid);
        var template = runtimeMatchData.IsOnline ? networkHuman : botPlayer;
        // Seat 1 gets its player here, before the loop dereferences Player on each side; seat 0
        // must already have one.
        playerObjs[1].Player = EngineObject.Instantiate(template!, Transform).GetComponent<Player>();
        for (int side = 0; side < playerObjs.Length; side++)
        {
            var s = playerObjs[side];
            var distributer = GetOrderDistributer(side);
            s.Init(arena.PlayerMovement);
            s.Player!.SetObjects(grid, s.consumers, s.assemblyPoints, s.ingredientPreparators, s.recipePreparators, arena.OrderManager, distributer);
            s.Player.OnScoreChanged += ScoreChanged;
            arena.matchModifier?.ModifyMatch(grid, s.assemblyPoints, s.consumers, s.ingredientPreparators, s.recipePreparators);
        }
        // Subscribed only after both seats are wired, so a turn end cannot reach a seat without
        // its player or stations.
        if (turnCounter != null) turnCounter.OnChangeTurn += OnChangeTurn;
        StartMatch();
    }

    public void StartMatch()
    {
        // The reset writes IsMyTurn from the old playerIndex, so the flag is written again below
        // once the first player is chosen.
        ResetGameplayMatchData();
        turnCounter?.StartMatch(gameDifficultyManger!.TurnTime);
        playerIndex = gameDifficultyManger!.FirstPlayer switch
        {
            FirstPlayer.Random => RandomSource.Range(0, 2),
            FirstPlayer.Opponent => 1,
            _ => 0,
        };
        runtimeMatchData.IsMyTurn = playerIndex == 0;
        currentPlayer!.IsActive = true;
        foreach (var s in playerObjs) s.Player!.StartMatch();
        OnFirstPlayerSelected?.Invoke();
        Log.Info("[MatchManager] Match started");
    }

    /// <summary>Called by the turn timer when the turn time is over.</summary>
    public void OnChangeTurn()
    {
        if (runtimeMatchData.IsOnline)
        {
            // Online, the timer ends only the local turn; the remote turn ends when its
            // TurnChanged message reaches NetworkSeatLink.
            if (!runtimeMatchData.IsMyTurn) return;
            if (playerIndex == 0) OnTurnChanged?.Invoke();
        }
        else OnTurnChanged?.Invoke();
        turnCounter?.ResetTurnTime();
        // Raised before IsMyTurn changes: online, PerksManager switches its perk off only while
        // the record still says it is the local turn.
        EventManager.Raise(new DeactivateBooster_Event());
        currentPlayer!.IsActive = false;
        playerIndex = (playerIndex + 1) % playerObjs.Length;
        currentPlayer!.IsActive = true;
        runtimeMatchData.IsMyTurn = playerIndex == 0;
        runtimeMatchData.CurrentTurn++;
        // A round is two turns. With NoRounds = 3, turns 2, 4 and 6 raise CurrentRound to 1, 2 and
        // 3, and the match ends after the sixth turn.
        bool even = runtimeMatchData.CurrentTurn % 2 == 0;
        if (even && runtimeMatchData.CurrentTurn != 0) runtimeMatchData.CurrentRound++;
        // At least one round: a shape of 0 rounds would otherwise never end.
        if (even && runtimeMatchData.CurrentRound >= Math.Max(1, gameDifficultyManger!.NoRounds)) MatchOver();
    }

    public void MatchOver()
    {
        foreach (var s in playerObjs) s.Player!.IsActive = false;
        runtimeMatchData.State = MatchmakingState.MatchOver;
        EventManager.Raise(new CloseAllPopupEvent());
        // PauseManager keeps the pause until a resume request carries this same instance id.
        EventManager.Raise(new RequestForPause_Event(this.GetInstanceID(), true));
        EventManager.Raise(new ToggleUserInteraction_Event(false));
        Log.Info("[MatchManager] Match over");
    }

    public void IncrementMatchTime(double seconds) => turnCounter?.IncrementMatchTimer(seconds);

    /// <summary>
    /// Moves only the active seat and the turn clock. The caller has to update IsMyTurn and the
    /// turn and round counters itself, as NetworkSeatLink does.
    /// </summary>
    public void SetCurrentPlayer(bool myTurn)
    {
        EventManager.Raise(new DeactivateBooster_Event());
        turnCounter?.ResetTurnTime();
        playerObjs[myTurn ? 1 : 0].Player!.IsActive = false;
        playerIndex = myTurn ? 0 : 1;
        currentPlayer!.IsActive = true;
    }

    public void ScoreChanged(Player player, int difference)
    {
        // Copies the player's whole score instead of adding the difference, so a repeated event
        // cannot count points twice.
        if (player == playerObjs[0].Player) runtimeMatchData.PlayerScore = player.Score;
        else runtimeMatchData.OpponentScore = playerObjs[1].Player!.Score;
    }

    public void ResetGameplayMatchData()
    {
        runtimeMatchData.IsMyTurn = playerIndex == 0;
        runtimeMatchData.CurrentRound = 0;
        runtimeMatchData.CurrentTurn = 0;
        runtimeMatchData.PlayerScore = 0;
        runtimeMatchData.OpponentScore = 0;
        runtimeMatchData.MatchTimer = 0;
    }
}
