/*
 * Holds the state of one match's board and ties it to the engine and the event bus. OnEnable
 * creates the square lists, subscribes the handlers and registers the board; Start then builds the
 * field, and OnDisable undoes the subscriptions. From there rolls and clicks arrive as events, and
 * results leave through OnTurnEnded and OnAllPegReached. The turn index and the seat are different
 * numbers in a 2-seat match, so code that indexes pegs or paths needs the seat.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>
/// The board of one match: builds the squares and paths, holds every seat's pegs, lists the pegs
/// that may move for a roll, applies the six rule, walks pegs with their landing, and hands turn ends
/// and the finishing order to the match flow.
/// </summary>
public partial class LudoBoard : Component
{
    public bool UseRiggedCheats;
    public int cheatNumEnteredFromKeyboard = -1;
    public bool isKeyPressed;
    /// <summary>
    /// Indexed by seat, not by turn index.
    /// </summary>
    public List<PlayerPegs> pieces = new();
    public float timeToOneStep = 0.2f;
    public int m_EnablePegs = 4;
    /// <summary>
    /// Fires when a landing decides the match or when it is force-ended, just before the ranking
    /// runs.
    /// </summary>
    public Action? OnAllPegReached;
    /// <summary>
    /// True means the same player goes again, after a six, a capture or a peg brought home; false
    /// passes the turn on.
    /// </summary>
    public Action<bool>? OnTurnEnded;
    public int currentPlayerIndex;
    /// <summary>
    /// Holds at most one roll after ImmediateAddFunction and is emptied after each landing.
    /// </summary>
    public List<int> currentTurnDiceOutComes = new();
    /// <summary>
    /// Public copy of the six rule's count; the two must be changed together.
    /// </summary>
    public int consecutiveSix;
    /// <summary>
    /// List 0 is the ring, lists 1 to 4 are the lanes of seats 0 to 3.
    /// </summary>
    public List<List<Tile>> allBoardTiles = new();
    /// <summary>
    /// One full path per seat, from the start square to the home square.
    /// </summary>
    public List<List<Tile>> playerPaths = new();
    public List<int> playersStartingIndex = new();
    public List<int> playersTurningIndex = new();
    /// <summary>Template of one square; a plain square is made when none is set.</summary>
    public Prefab? tile;
    public Transform? m_TilesParent;
    public float offset = 0.324f;
    public readonly float staringPoint = 0.65f;
    public BoardAsset[] BordRef = new BoardAsset[4];
    public InGameMatchData inGameMatchData = new();
    public MatchModifiersData matchModifiersData = new();
    public GameAsset? gameAsset;
    /// <summary>
    /// Valid only for the roll in currentDiceOutCome; both are renewed together.
    /// </summary>
    public List<Peg> availablePegsToMove = new();
    public UIMatch? uimatch;
    public bool isAI;
    public PegHit? peghitcheck;
    public List<PegTileData> pegtilesdata = new();
    public bool IsMove;
    public Peg? MoveGamePeg;
    public Peg? LastPeg;
    /// <summary>
    /// Seats in finishing order, kept up to date after each landing.
    /// </summary>
    public List<int> WinnerIndexes = new();
    public List<string> PlayerNames = new();
    /// <summary>
    /// Latch that keeps a landing peg from ending the match a second time.
    /// </summary>
    public bool IsWinner;
    public List<int> SpriteIndex = new();
    public List<Tile> Tiles0 = new(), Tiles1 = new(), Tiles2 = new(), Tiles3 = new();
    public int currentSpawnedHammerCount;
    public int currentSpawnedSpinCount;
    public int CoinsAdded;
    public int SpinsAdded;
    public PlayerDiceOutCome? currentDiceOutCome;
    public int MovablePegCount;
    public int HighlightIndex;

    /// <summary>The six count; it never passes from one seat to the next.</summary>
    private readonly SixRule sixRule = new();

    /// <summary>Geometry of the board as built.</summary>
    public BoardGeometry Geometry { get; private set; } = new(6);

    protected override void OnEnable()
    {
        // One list for the ring and four for the lanes; Start fills them by index, so they have to
        // exist by then.
        for (int i = 0; i < 5; i++) allBoardTiles.Add(new List<Tile>());
        EventManager.AddListener<PegClickedEvent>(PegClicked);
        currentTurnDiceOutComes.Clear();
        EventManager.AddListener<PlayerDiceOutCome>(DiceRolled);
        EventManager.AddListener<CheckPlayerDiceOutCome>(CheckMainPlayerDiceRolled);
        EventManager.AddListener<ImmediateDiceOutCome>(ImmediateAddFunction);
        EventManager.AddListener<ResetHiLight>(ResetHighlight);
        EventManager.AddListener<MakeHiLight>(MakeHeighlight);
        EventManager.AddListener<PegPositionCalculate>(PegPosnCalculate);
        EventManager.AddListener<CollectableHammerData>(OnHammerCollected);
        EventManager.AddListener<CollectableSpinsData>(OnSpinCollected);
        inGameMatchData.AutoPegMove += AutoPegMove;
        if (peghitcheck == null)
        {
            peghitcheck = new PegHit(this);
            peghitcheck.RegisterEvents();
        }
        // Other components, such as bots and the match flow, can find the board only after this.
        GamePlaySingleton.Instance.Ludoboard = this;
        uimatch = GamePlaySingleton.Instance.UIMatch;
    }

    protected override void Start()
    {
        // A registered asset manager wins over the asset set on the component; an empty asset is
        // the last resort.
        gameAsset = BoardServices.Find<GameAssetManager>()?.GameAsset ?? gameAsset ?? new GameAsset();
        // Read again because the match screen may have registered only after this board was
        // enabled.
        uimatch = GamePlaySingleton.Instance.UIMatch;
        SetUpBoard();
        StartCoroutine(WaitRoutine());
    }

    private static IEnumerator WaitRoutine()
    {
        yield return new WaitForSeconds(2f);
    }

    /// <summary>
    /// Has to mirror OnEnable: a listener left behind would keep this board reacting to events, and
    /// a second enable would make it react twice.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.RemoveListener<PegClickedEvent>(PegClicked);
        EventManager.RemoveListener<PlayerDiceOutCome>(DiceRolled);
        EventManager.RemoveListener<CheckPlayerDiceOutCome>(CheckMainPlayerDiceRolled);
        EventManager.RemoveListener<ImmediateDiceOutCome>(ImmediateAddFunction);
        EventManager.RemoveListener<ResetHiLight>(ResetHighlight);
        EventManager.RemoveListener<MakeHiLight>(MakeHeighlight);
        EventManager.RemoveListener<PegPositionCalculate>(PegPosnCalculate);
        EventManager.RemoveListener<CollectableHammerData>(OnHammerCollected);
        EventManager.RemoveListener<CollectableSpinsData>(OnSpinCollected);
        inGameMatchData.AutoPegMove -= AutoPegMove;
        ReleaseHitPredictor();
    }

    protected override void OnDestroy() => ReleaseHitPredictor();

    private void ReleaseHitPredictor()
    {
        // Setting the field to null makes a second call harmless, as OnDisable and OnDestroy both
        // come through here. It also lets OnEnable create a new one.
        peghitcheck?.Destroy();
        peghitcheck = null;
    }

    public void SetPegsStatus(int playerIndex, bool isEnable)
    {
        foreach (var peg in pieces[playerIndex].Pegs) peg.GameObject.SetActive(isEnable);
    }

    public void SetPegsUI(int playerIndex, BoardSprite? pegSprite, int MaxEnablePegs)
    {
        // Stored because the tutorial placement uses the same limit later. With 2, pegs 0 and 1
        // are set up and the rest are switched off.
        m_EnablePegs = MaxEnablePegs;
        var pegs = pieces[playerIndex].Pegs;
        for (int i = 0; i < pegs.Length; i++)
        {
            if (i < m_EnablePegs) pegs[i].InitializePeg(pegSprite);
            else pegs[i].GameObject.SetActive(false);
        }
    }

    public void SetPlayerName(int playerIndex, string playername)
    {
        pieces[playerIndex].PlayerNameText = playername;
        PlayerNames.Add(playername);
        uimatch = GamePlaySingleton.Instance.UIMatch;
        // The ranking needs all names, so it is created when the last one arrives: with two player
        // slots, on the second call.
        if (uimatch != null && PlayerNames.Count == uimatch.activePlayersUI.Count)
            WinnerSystem.Instance.WinRanks = new WinnerRankSystem(uimatch.activePlayersUI, PlayerNames);
    }

    public void SetDataAA()
    {
        // Takes the names already stored in the seats in one go and, given a match screen, builds
        // the ranking without comparing counts.
        foreach (var entry in pieces)
        {
            PlayerNames.Add(entry.PlayerNameText);
            MyConsole.Log = " Start Name Is " + entry.PlayerNameText;
        }
        uimatch = GamePlaySingleton.Instance.UIMatch;
        if (uimatch != null) WinnerSystem.Instance.WinRanks = new WinnerRankSystem(uimatch.activePlayersUI, PlayerNames);
    }

    /// <summary>Stores the turn index; a turn passing to another player restarts the six count.</summary>
    public void SetPlayer(int currentIndex)
    {
        currentPlayerIndex = currentIndex;
        // The rule learns of the new player first; its count, possibly restarted, is then copied
        // to the public field.
        sixRule.TurnPassedTo(currentIndex);
        consecutiveSix = sixRule.Count;
    }

    public int GetCurrentPlayerIndex => currentPlayerIndex;

    /// <summary>The seat of the player to move, from the match screen's current slot.</summary>
    public int GetPegIndex()
    {
        uimatch ??= GamePlaySingleton.Instance.UIMatch;
        var slot = uimatch?.GetCurrentPlayerUI;
        if (slot == null) return GetCurrentPlayerUIIndex();
        // The slot's index picks the entry, and the first peg names the seat, so each entry needs
        // at least one peg.
        return pieces[slot.playerIndex].Pegs[0].GetPlayerIndex();
    }

    /// <summary>The seat for the stored turn index (in a 2-seat match any non-zero index is seat 2).</summary>
    public int GetCurrentPlayerUIIndex() =>
        InGameMatchData.MaxNumberOfPlayersPerMatch == 2 && currentPlayerIndex != 0 ? 2 : currentPlayerIndex;

    /// <summary>
    /// Hands out the stored list itself, not a copy. Callers that want to change it must copy it
    /// first, as SetPlayerPegToFinishTile does.
    /// </summary>
    public List<Tile> GetAllPathTiles(Peg peg) => playerPaths[peg.GetPlayerIndex()];

    public List<Tile> CommonPathTiles => allBoardTiles[0];

    public Peg[] GetPegsForThisPlayer(int playerIndex) => pieces[playerIndex].Pegs;

    public int TotalPiecesIndex => pieces.Count;

    /// <summary>
    /// playerNumber is 0 for the ring and seat + 1 for a lane.
    /// </summary>
    public void AddTileToList(int playerNumber, Tile t) => allBoardTiles[playerNumber].Add(t);
}
