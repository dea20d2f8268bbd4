using Dicemoor.Engine;
using V.Core;

/// <summary>
/// One square: the pegs on it in arrival order, its modifiers, its temporary safety (a block of two
/// pegs of one seat), its pickups, and the capture decision when a peg lands.
/// </summary>
public partial class Tile : Component
{
    public BoardSprite? m_TileSprite;
    private readonly List<Peg> m_PegsOnTile = new();
    private readonly List<MatchModifier> matchModifiers = new();
    public bool isTileTempSafeZone;
    public List<TileData> TileIDS = new();
    /// <summary>Direction arrows; the board shows one on each seat's turning square.</summary>
    public List<GameObject> Arrows = new();
    private int CurrentIndex = -1;
    public GameObject? safeZoneEffect;
    public bool isCollectableHammerActive;
    public bool isCollectableSpinsActive;
    public GameObject? collectableHammerObj;
    public GameObject? collectableSpins;
    public string UpdatedData = "";

    /// <summary>Ring index of the square; -1 for lane and home squares.</summary>
    public int RingIndex = -1;

    protected override void OnEnable()
    {
        EventManager.AddListener<TileOrderMake>(TileOrderCreate);
        EventManager.AddListener<HighlightMaterial>(HighlightMat);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<TileOrderMake>(TileOrderCreate);
        EventManager.RemoveListener<HighlightMaterial>(HighlightMat);
    }

    // The run-long modifier map must not keep a finished match's squares (and through them its board) alive.
    protected override void OnDestroy() => MatchModifierManager.Instance.Forget(this);

    public void Initialize(BoardSprite sprite, MatchModifier? modifier)
    {
        m_TileSprite = sprite;
        if (modifier != null) AddMatchModifier(modifier);
    }

    public void AddMatchModifier(MatchModifier modifier)
    {
        matchModifiers.Add(modifier);
        modifierEdits.Value.Count++;
    }

    private sealed class Edits { public int Count; }

    private static readonly HostLocal<Edits> modifierEdits = new(() => new Edits());

    /// <summary>Changes whenever any square of the current host gains a modifier (the board's cached look reads them).</summary>
    public static int ModifierEdits => modifierEdits.Value.Count;

    public List<Peg> GetPegsOnThisTile() => m_PegsOnTile;

    public List<MatchModifier> GetModifiers() => matchModifiers;

    public bool IsSafe()
    {
        foreach (var m in matchModifiers) if (m.IsSafe) return true;
        return false;
    }

    public int TileNumber() => CurrentIndex < 0 ? -1 : TileIDS[CurrentIndex].TileID;

    /// <summary>Landing: adds the peg, collects pickups, may form a block; returns the peg it captures, or null.</summary>
    public Peg? AddPegToTile(Peg peg)
    {
        m_PegsOnTile.Add(peg);
        if (isCollectableHammerActive) CollectHammer(peg);
        if (isCollectableSpinsActive) CollectSpins(peg);
        if (!IsSafe() && !isTileTempSafeZone && IsTempSafeZone())
        {
            isTileTempSafeZone = true;
            safeZoneEffect?.SetActive(true);
        }
        MyConsole.Log = "Add peg to tile >>>>>>>  " + (peg.Transform.Parent?.GameObject.Name ?? "");
        ScheduleLayout();
        return RemovePegFromTile(peg);
    }

    /// <summary>True when two different pegs on the square belong to the same seat.</summary>
    public bool IsTempSafeZone()
    {
        for (int i = 0; i < m_PegsOnTile.Count; i++)
            for (int j = i + 1; j < m_PegsOnTile.Count; j++)
                if (m_PegsOnTile[i] != m_PegsOnTile[j] && m_PegsOnTile[i].GetPlayerIndex() == m_PegsOnTile[j].GetPlayerIndex())
                    return true;
        return false;
    }

    /// <summary>The capture decision alone: the first peg of another seat, unless the square is safe or a block.</summary>
    public Peg? RemovePegFromTile(Peg landed)
    {
        if (isTileTempSafeZone || IsSafe()) return null;
        Peg? first = null;
        int count = 0;
        foreach (var p in m_PegsOnTile)
        {
            if (p.GetPlayerIndex() == landed.GetPlayerIndex()) continue;
            first ??= p;
            count++;
        }
        if (first != null) Log.Error("PEG== KILLED : " + TileNumber() + "diffrentPlayersPegs : " + count);
        return first;
    }

    public void RemovePegFromThisTile(Peg peg)
    {
        if (!m_PegsOnTile.Remove(peg)) return;
        if (!IsSafe() && isTileTempSafeZone && m_PegsOnTile.Count <= 1)
        {
            isTileTempSafeZone = false;
            safeZoneEffect?.SetActive(false);
        }
        ScheduleLayout();
    }

    private void TileOrderCreate(TileOrderMake e)
    {
        CurrentIndex = -1;
        for (int i = TileIDS.Count - 1; i >= 0; i--)
            if (TileIDS[i].QuadID == e.QuadId) { CurrentIndex = i; break; }
    }

    private void HighlightMat(HighlightMaterial e)
    {
        // Every square hears every highlight: the empty ones, most of them, leave before any string work.
        if (m_PegsOnTile.Count == 0) return;
        string name = e.UseTexture?.Name ?? "";
        if (UpdatedData == name) return;
        UpdatedData = name;
        ResizePeg("");
    }
}
