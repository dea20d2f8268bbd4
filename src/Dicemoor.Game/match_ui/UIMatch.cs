using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The match screen: seats the players in their slots, follows the turn order, turns the shared turn
/// timer into the roll, automatic-roll and move phases, and takes a life when the human lets the move
/// time run out with a real choice.
/// </summary>
public partial class UIMatch : Component, IReRollMatchScreen
{
    public PlayerUI?[] playersUI = new PlayerUI?[4];
    public List<PlayerUI> activePlayersUI = new();
    public int currentPlayerIndex;
    public InGameMatchData? inGameMatchData;
    public int turnDevision = 1;
    /// <summary>Set once the result is decided; dice taps are refused from then on.</summary>
    public bool IsStop;
    public SearchingPanel? matchMakingUI;
    /// <summary>The bot re-roll banners, shown by the slots.</summary>
    public BotUndoAnimationController? botUndoAnimationControllerObj;
    public string DebugString = "";
    /// <summary>The dice skins a seat's dice can take, by skin name ("white-dice", ...).</summary>
    public List<string> DiceSkeletonAssets = new();
    /// <summary>The dice rig's debug line: shown in a developer session only.</summary>
    public GameObject? diceRigDebugParent;
    public Label? diceRigDebugText;

    public PlayerUI? GetCurrentPlayerUI =>
        currentPlayerIndex >= 0 && currentPlayerIndex < activePlayersUI.Count ? activePlayersUI[currentPlayerIndex] : null;

    public List<PlayerUI> GetAllPlayerUIS => activePlayersUI;
    public InGameMatchData? GameMatchData => inGameMatchData;

    private InGameMatchData Data => inGameMatchData ??= new InGameMatchData();

    protected override void Awake()
    {
        GamePlaySingleton.Instance.UIMatch = this;
        SetCurrentDice();
    }

    protected override void OnEnable()
    {
        Data.OnTurnChanged += OnTurnChange;
        Data.OnTurnTimerChanged += OnTurnTimerChange;
        Data.BotClickDiceToRoll += BotClickDiceToRoll;
        EventManager.AddListener<AutoMove>(AutoMoveCall);
        EventManager.AddListener<StopMatch>(StopMatchOperation);
        EventManager.Raise(new ToggleShowNumber(Data.OpponentReDoShow));
        diceRigDebugParent?.SetActive(DeveloperPanels.Enabled);
        SetSearchingUI();
    }

    protected override void OnDisable()
    {
        Data.OnTurnChanged -= OnTurnChange;
        Data.OnTurnTimerChanged -= OnTurnTimerChange;
        Data.BotClickDiceToRoll -= BotClickDiceToRoll;
        EventManager.RemoveListener<AutoMove>(AutoMoveCall);
        EventManager.RemoveListener<StopMatch>(StopMatchOperation);
    }

    protected override void Start()
    {
        MyConsole.Log = "[UI MatchObject Name ]" + Name;
        // The device never dims or sleeps while the match screen exists.
        Dicemoor.Engine.Platform.Application.KeepScreenOn = true;
    }

    protected override void OnDestroy() => Dicemoor.Engine.Platform.Application.KeepScreenOn = false;

    private void StopMatchOperation(StopMatch e) => IsStop = true;

    private void AutoMoveCall(AutoMove e) => Data.AutoPegMove?.Invoke();

    public void BotClickDiceToRoll() => GetCurrentPlayerUI?.RollDiceByBot();

    public void SetDebugString(string text)
    {
        DebugString = text;
        if (diceRigDebugText != null) diceRigDebugText.Text = text;
    }

    public void ShowToggle(bool show) { }

    private static readonly string[] DiceKeywords = ["white", "red", "blue", "carrot", "chocolate", "flower", "rabbit", "valentine"];

    /// <summary>
    /// The dice name and look from the equipped dice: its last matching keyword, capitalised, then " Dice"
    /// (" Dice" when none matches), and the first skin of <see cref="DiceSkeletonAssets"/> holding that
    /// keyword. Without a keyword the equipped skin itself is kept when it is listed, else the first one.
    /// The human's dice is drawn with the chosen skin; a bot's with its own.
    /// </summary>
    public void SetCurrentDice()
    {
        string equipped = (ProfileInventoryData.Instance.CurrentDice?.Name ?? SlotLook.DefaultDiceSkin).ToLowerInvariant();
        string key = "";
        foreach (string word in DiceKeywords) if (equipped.Contains(word, StringComparison.Ordinal)) key = word;
        var info = Data.CurrentDiceInformation;
        info.DiceName = (key.Length > 0 ? char.ToUpperInvariant(key[0]) + key[1..] : "") + " Dice";
        string? chosen = key.Length > 0
            ? DiceSkeletonAssets.FirstOrDefault(a => a.ToLowerInvariant().Contains(key, StringComparison.Ordinal))
            : DiceSkeletonAssets.FirstOrDefault(a => a.Equals(equipped, StringComparison.OrdinalIgnoreCase));
        info.DiceSkeletonDataAsset = chosen ?? DiceSkeletonAssets.FirstOrDefault() ?? "";
    }

    /// <summary>Seats a player in the slot of its seat.</summary>
    public void ActivatePlayer(int seat, BotProfile? profile, bool isBot, int avatarIndex, string diceName, int frame)
    {
        var slot = playersUI[seat];
        if (slot == null) return;
        slot.GameObject.SetActive(true);
        var d = Data;
        if (profile != null)
        {
            slot.Initialize(profile.Name ?? "", avatarIndex, d.MaxCumulativePegMoveSkip, isBot, d.CurrentDiceInformation, d.MaximumUndo, d.UndoCosts, 100, d.RollUndoTime, diceName);
            slot.SetFrame(avatarIndex);
        }
        else slot.Initialize("", 0, d.MaxCumulativePegMoveSkip, isBot, d.CurrentDiceInformation, d.MaximumUndo, d.UndoCosts, 0, d.RollUndoTime, "");
        slot.EnableDisableSearchingUI(false);
        activePlayersUI.Add(slot);
    }

    public void EnableDisableMatchMakingUi(bool show) => matchMakingUI?.Show(show);

    /// <summary>Every slot hidden but the human's and the opponents' searching slots.</summary>
    public void SetSearchingUI()
    {
        foreach (var s in playersUI) s?.GameObject.SetActive(false);
        playersUI[0]?.GameObject.SetActive(true);
        playersUI[0]?.ShowOwnProfile();
        int seats = InGameMatchData.MaxNumberOfPlayersPerMatch;
        bool tutorial = FTUEManager.instance?.ShouldShowFTUE(1) == true;
        IEnumerable<int> opponents = seats == 2 ? [2] : Enumerable.Range(1, Math.Max(0, Math.Min(3, seats - 1)));
        foreach (int seat in opponents)
        {
            var slot = playersUI[seat];
            if (slot == null) continue;
            slot.GameObject.SetActive(true);
            if (!tutorial) slot.EnableDisableSearchingUI(true);
        }
        if (!tutorial) matchMakingUI?.Show(true);
    }
}
