using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// One seat's slot: avatar, frame and name, the seat's dice, the turn ring (roll time, then the move
/// ring that drains in the seat's colour and turns red at the end), the life icons and the re-roll buttons.
/// </summary>
public partial class PlayerUI : Component, IReRollSeatSlot, IClockFree
{
    /// <summary>The seat this slot shows, 0 to 3.</summary>
    public int playerIndex;
    public Image? profileImage, profileBG, Frame, PlayerSlotBG;
    public Label? initials, nameLabel, playerScore, lefTurnTime, RemainUndoNumber;
    public Image? turnTimer, Indicator;
    /// <summary>Outline of the slot that flashes green when the bot re-rolls.</summary>
    public Image? HighLighter;
    public List<Transform> healths = new();
    public int cumulativeAutoPegMoveAvailable { get; set; }
    public UndoController? undocontroller;
    public List<Button> UndoUIS = new();
    public int maxreroll = 5;
    public bool IsUndoController;
    public int Botcounter { get; set; } = 2;
    public int dicenumber { get; set; }
    public GameObject? InsufficientGem { get; set; }
    public bool IsAutoDiceRolled { get; set; }
    public bool IsSecondRolled { get; set; }
    public DiceAnimationController? DiceAnimationController;
    /// <summary>World point where the seat's dice stands.</summary>
    public Vector2 DiceOrigin;
    /// <summary>Slot point the dice follows on screen, when the screen has one.</summary>
    public RectTransform? DiceAnchor;
    public GameObject? searchingUI, profileUI;
    public LudoBoard? ludoboard;
    public string PlayerName = "";
    public int turnindex = -1;
    public bool IsStopTimer;
    public bool FirstRollCompleted;
    public bool IsSwitch;
    public bool IsBot;
    public Tween? tween;
    public List<Tween> tweens = new();
    private bool listensToRolls;
    private float pegMoveTime = 10f;
    private int rollUndoTime = 3;
    private Color seatColor = Color.White;

    public static readonly Color AlertColor = new(230, 50, 50, 230);

    public int GetPlayerIndex => playerIndex;
    public int CumulativeAutoPegMoveAvailable => cumulativeAutoPegMoveAvailable;
    public void SetCumulativeAutoPegMoveAvailable(int value) => cumulativeAutoPegMoveAvailable = value;
    public bool IsRollAllowd => DiceAnimationController?.IsRollAllowd == true;

    private InGameMatchData? Data => GamePlaySingleton.Instance.UIMatch?.inGameMatchData;

    protected override void OnEnable()
    {
        EventManager.AddListener<ReSetUIData>(OnResetUIData);
        EventManager.AddListener<PegMoveData>(OnPegMoveData);
        EventManager.AddListener<StopMatch>(OnStopMatch);
        EventManager.AddListener<TileOrderMake>(OnTileOrderMake);
        EventManager.AddListener<EmojiChatEvent>(TriggerEmojiChatNew);
        if (listensToRolls) EventManager.AddListener<DiceReRoll>(OnDiceReRoll);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<ReSetUIData>(OnResetUIData);
        EventManager.RemoveListener<PegMoveData>(OnPegMoveData);
        EventManager.RemoveListener<StopMatch>(OnStopMatch);
        EventManager.RemoveListener<TileOrderMake>(OnTileOrderMake);
        EventManager.RemoveListener<EmojiChatEvent>(TriggerEmojiChatNew);
        EventManager.RemoveListener<DiceReRoll>(OnDiceReRoll);
    }

    protected override void Start() => ludoboard = GamePlaySingleton.Instance.Ludoboard;

    protected override void OnDestroy()
    {
        foreach (var t in tweens) t.Kill();
        if (DiceAnimationController != null && !DiceAnimationController.IsDestroyed) Destroy(DiceAnimationController.GameObject);
    }

    public void Initialize(string name, int avatar, int lives, bool isBot, DiceInformation dice, int maxReRoll, List<ReRollData> rows, int score, int reRollWindow, string diceName)
    {
        IsBot = isBot;
        PlayerName = name;
        pegMoveTime = Data?.PegMoveTime ?? pegMoveTime;
        rollUndoTime = reRollWindow;
        seatColor = BoardLook.SeatColor(SeatColourCode());
        if (playerScore != null) playerScore.Text = score.ToString();
        SlotLook.Seat(this, name, avatar, isBot, seatColor);
        cumulativeAutoPegMoveAvailable = lives;
        for (int i = 0; i < healths.Count; i++) healths[i].GameObject.SetActive(i < lives);
        SpawnDice(isBot, diceName);
        if (!listensToRolls)
        {
            listensToRolls = true;
            if (IsActiveAndEnabled) EventManager.AddListener<DiceReRoll>(OnDiceReRoll);
        }
        if (RemainUndoNumber != null) RemainUndoNumber.Text = "5";
        if (undocontroller != null)
        {
            undocontroller.rerolldatas = rows;
            undocontroller.ShowUndoOptions(maxReRoll, false);
        }
        maxreroll = maxReRoll;
        Reset();
        if (playerScore != null) playerScore.Text = "Coins";
        if (Indicator != null) Indicator.GameObject.SetActive(false);
        int started = Dicemoor.Engine.Platform.PlayerPrefs.GetInt(MatchManager.TotalMatchesStartedKey, 0);
        int needed = Data?.MAXMATCHUNDOHIDE ?? 5;
        MyConsole.Log = " Total Matched Started " + started + " | " + needed;
        IsUndoController = started >= needed;
        foreach (var b in UndoUIS) if (b.GetComponent<Image>() is { } img) img.Grey = !IsUndoController;
    }

    private int SeatColourCode()
    {
        var colours = Data?.PlayersColorId;
        return colours != null && playerIndex < colours.Length ? colours[playerIndex] : playerIndex;
    }

    private void SpawnDice(bool isBot, string diceName)
    {
        if (DiceAnimationController != null) return;
        // The human's dice takes the skin the match screen chose from the equipped dice.
        if (!isBot) diceName = Data?.CurrentDiceInformation.DiceSkeletonDataAsset ?? "";
        FollowAnchor();
        // Named after its skin: the six sound is the skin's name followed by 6.
        var go = new GameObject(SlotLook.DiceSkinName(isBot, diceName));
        go.Transform.Position = new Vector3(DiceOrigin, 0);
        if (playerIndex is 2 or 3) go.Transform.LocalRotationZ = 180f;
        var dice = go.AddComponent<DiceAnimationController>();
        var bursts = go.AddComponent<PlayParticleOnSkeleton>();
        // The camera closes in on a smaller board; the dice keeps its size on screen.
        float keep = Camera.Main.OrthographicSize / LudoMatchScene.CameraSize;
        go.AddComponent<CircleCollider2D>().Radius = 0.4f * keep;
        go.AddComponent<DiceTap>();
        var look = go.AddComponent<DiceRenderer>();
        look.Size *= keep;
        look.SortingOrder = 90;
        look.Skin = SlotLook.DiceSkin(isBot, diceName);
        // A small burst after every roll, a bigger golden one after a six.
        bursts.particleSystem = DiceBurst(go, "RollBurst", 12, 1.2f * keep, 0.08f * keep, new[] { Color.White, Color.Hex("#ffe08a") });
        bursts.particleSystem1 = DiceBurst(go, "SixBurst", 28, 2.6f * keep, 0.13f * keep, new[] { Color.Hex("#ffd23f"), Color.Hex("#ff9f1c"), Color.White });
        // The tutorial match's two rolls point at the human's dice.
        if (!isBot) { ForceClickArena.Mark(go, 0); ForceClickArena.Mark(go, 2); }
        dice.Initialize(playerIndex, !isBot, Data?.CurrentDiceInformation.DiceSkeletonDataAsset ?? "", GamePlaySingleton.Instance.UIMatch, ludoboard ?? GamePlaySingleton.Instance.Ludoboard);
        // Seated during the opponent search: the dice rolls only once the seat's turn is given (StartTurnTimer).
        dice.IsRollAllowd = false;
        DiceAnimationController = dice;
    }

    /// <summary>Keeps the world dice under its slot point.</summary>
    private void FollowAnchor()
    {
        if (DiceAnchor == null) return;
        DiceOrigin = Camera.Main.ScreenToWorld(DiceAnchor.ScreenCenter);
        if (DiceAnimationController != null) DiceAnimationController.Transform.Position = new Vector3(DiceOrigin, 0);
    }

    public void SetFrame(int index) => SlotLook.Frame(this, index);

    /// <summary>The human's own avatar, name and frame, shown while the search runs and before the seat is taken.</summary>
    public void ShowOwnProfile()
    {
        seatColor = BoardLook.SeatColor(SeatColourCode());
        SlotLook.Seat(this, "", 0, false, seatColor);
    }

    public void EnableDisableSearchingUI(bool on)
    {
        if (searchingUI == null || profileUI == null) return;
        searchingUI.SetActive(on);
        profileUI.SetActive(!on);
        if (!on) SlotLook.PopIn(profileUI.Transform);
    }
}
