using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>
/// One token of one seat. The board decides where it goes; the peg walks there square by square,
/// calls the board back, and walks back to its base when captured.
/// </summary>
public partial class Peg : Component
{
    public BoardSprite? pegSprite;
    /// <summary>The peg's number within its seat, 0 to 3.</summary>
    public int PegIndexR;
    /// <summary>Base position (world x, y), taken when the peg is enabled.</summary>
    public Vector2 staringPos;
    /// <summary>The seat, 0 to 3 (0 is the local human).</summary>
    public int playerIndex;
    public Routine? MovePegRoutine;
    public Action<Peg>? ReachedHome;
    public Tile? pegPotTile;
    public List<Tile> traverseTiles = new();
    public bool IsReachedHome;
    /// <summary>Ring cell of the 52-cell numbering; -1 in the base.</summary>
    public int CellIndex = -1;
    public bool IsStartAnimation;
    public PegSO PegSo = new();
    public bool IsHighight;
    public BoardSprite? MaterialTexture;
    public int TestIndex;
    private int matIndex;
    private bool canPegMove;
    private bool colliderEnabled;
    private bool enabledOnce;

    /// <summary>Stack counter: shown with a number when several pegs of the seat share a square.</summary>
    public bool CounterVisible { get; private set; }
    public string CounterText { get; private set; } = "";
    /// <summary>Whether the movable highlight ring shows.</summary>
    public bool HighlightVisible { get; private set; }
    /// <summary>Draw order given by the peg ordering.</summary>
    public int SortIndex { get; private set; }
    public int MaterialIndex => matIndex;
    public bool ColliderEnabled => colliderEnabled;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        staringPos = new Vector2(Transform.Position.X, Transform.Position.Y);
        CellIndex = -1;
        skeletonAnimation ??= GetComponentInChildren<Dicemoor.Engine.Animation.SkeletonAnimation>(true);
        EventManager.AddListener<PlayerRank>(OnPlayerRank);
        EventManager.AddListener<TurnHighlight>(OnTurnHighlight);
    }

    protected override void Start()
    {
        EventManager.AddListener<PegColliderEnable>(OnPegColliderEnable);
        PegSo = UIPanelManager.Instance?.PegSO ?? PegSo;
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveListener<PlayerRank>(OnPlayerRank);
        EventManager.RemoveListener<TurnHighlight>(OnTurnHighlight);
        EventManager.RemoveListener<PegColliderEnable>(OnPegColliderEnable);
    }

    public void InitializePeg(BoardSprite? sprite)
    {
        if (sprite != null) pegSprite = sprite;
        traverseTiles.Clear();
        PegHeighlightStatus(false, false);
        var board = GamePlaySingleton.Instance.Ludoboard;
        matIndex = board != null && playerIndex < board.SpriteIndex.Count ? board.SpriteIndex[playerIndex] : playerIndex;
        MaterialTexture = pegSprite;
    }

    /// <summary>The seat's colour index, used until the seat is taken and the peg initialized.</summary>
    public void ShowSeatColour(int colour) => matIndex = colour;

    /// <summary>Tutorial set-up: the peg stands on the last given square, already walked.</summary>
    public void InitPegForFTUE(List<Tile> steps, BoardSprite? sprite, bool reachedHome)
    {
        InitializePeg(sprite);
        pegPotTile = steps[^1];
        traverseTiles.AddRange(steps);
        IsReachedHome = reachedHome;
        Transform.Position = pegPotTile.Transform.Position;
        pegPotTile.AddPegToTile(this);
    }

    public int PegStartIndex() => playerIndex switch { 0 => 1, 1 => 14, 2 => 27, 3 => 40, _ => 0 };

    /// <summary>Squares walked since leaving the base: the path position plus one.</summary>
    public int TraversedTiles() => traverseTiles.Count;

    public Tile? GetCurrentTile() => pegPotTile;

    public int GetPlayerIndex() => playerIndex;

    public bool CanPegMove() => canPegMove;

    /// <summary>True in the base; otherwise the safe flag of the first modifier of the square (a block does not count).</summary>
    public bool IsSafe()
    {
        if (pegPotTile == null) return true;
        var mods = pegPotTile.GetModifiers();
        return mods.Count > 0 && mods[0].IsSafe;
    }

    public void SetColliderEnabled(bool value) => colliderEnabled = value;

    public void SetSortIndex(int order) => SortIndex = order;

    public void SetMaterialIndexes() => SortIndex = TestIndex;

    public void ActivateCounter() => CounterVisible = true;

    public void SetPegCounter(string text) => CounterText = text;

    internal void SetCounterVisible(bool value) => CounterVisible = value;

    /// <summary>Puts the peg on a layout spot of its square.</summary>
    internal void SetLayout(Vector3 position, float scale)
    {
        if (MovePegRoutine == null) Transform.Position = position;
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private void OnPegColliderEnable(PegColliderEnable e)
    {
        colliderEnabled = false;
        if (playerIndex == e.PegIndex)
        {
            colliderEnabled = true;
            EventManager.Raise(new HighlightMaterial(MaterialTexture));
        }
        else DestroySafeLoop();
    }

    private void OnPlayerRank(PlayerRank e)
    {
        if (e.WinnerIndex == playerIndex) PlayAnimation("Win");
    }

    private void OnTurnHighlight(TurnHighlight e)
    {
        if (IsStartAnimation) return;
        IsHighight = e.PlayerIndex == playerIndex;
        PlayAnimation(IsHighight ? "Idle" : "None");
    }
}
