using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The dice re-roll of one seat slot. For the human it shows the category buttons with their prices,
/// charges the wallet and rolls the dice again to a number of the chosen category; for a bot it decides
/// whether the bot re-rolls for free. It also hands every revealed roll on (six rule, forced moves,
/// stuck turns) and closes the human's move window.
/// </summary>
public partial class UndoController : UndoBehavior
{
    public const string BannerState = "Undo_Banner_Anim_In";

    public RollDiceUndoData? rollDiceUndoData;
    public InGameMatchData? inGameMatchData;
    public PlayerDiceRolled? playerDiceRolled;
    public List<int> curentPlayerDices = new();
    public float progress;
    public LudoBoard? ludoboard;
    public UIMatch? uimatch;
    public int MultiPlier = 1;
    public List<ReRollData> rerolldatas = new();
    public Image? UndoFiller;
    public List<UndoCategoryOption> Undos = new();
    public GameObject? UndosParent;
    /// <summary>The option banner's opening and closing animation controllers.</summary>
    public UndoBannerAnimation incontroller = UndoBannerAnimation.In(), outcontroller = UndoBannerAnimation.Out();
    /// <summary>The banner's animator (on <see cref="UndosParent"/>; made there when the scene has none).</summary>
    public UndoBannerAnimator? UndoParentAnimator;
    public Button? undobgonoff;
    public Label? insufficientpopup;
    public Button? InfoButton;
    public Button? UndoButton;
    /// <summary>Greys <see cref="UndoButton"/> when set (the engine's grey look stands in for a material).</summary>
    public bool greymat = true;
    public int CurrentPlayerIndex;
    public List<Tween> tweens = new();
    public Tween? tween;
    public bool IsUndoEnabled;
    public int PlayerIndex;
    public int currentMaxReRoll;
    public bool IsSwitch;
    public int undonumber;
    public float pressedtimea = float.NegativeInfinity;
    public int DeDuctCost;
    /// <summary>The row starts shown (the seat slot opens it in the move window), so the first toggle closes it.</summary>
    private bool bannerOpen = true;

    /// <summary>The banner's open state after the last toggle.</summary>
    public bool IsBannerOpen => bannerOpen;

    private LudoBoard? boardSubscribed;

    protected override void Start()
    {
        Invoke(BuildProbabilities, 0.1f);
        undobgonoff?.OnClick.AddListener(ToggleBanner);
        InfoButton?.OnClick.AddListener(InfoPopupCall);
        RefreshEnabled();
        GreyBeforeUnlock();
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<PlayerDiceRolled>(PlayerRolledDice);
        EventManager.AddListener<HideRollUndo>(OnHideRollUndo);
        EventManager.AddListener<ImmediateDiceOutCome>(ImmediateAddFunction);
        EventManager.AddListener<PegMoveData>(PegMoveDataGet);
        EventManager.AddListener<ExactNumToReachHomeGenerated>(ExactNumToReachHomeGeneratedFunc);
        EventManager.AddListener<PegColliderEnable>(PlayerActivateWhich);
        Invoke(FindMatch, 0.1f);
        if (inGameMatchData != null)
        {
            MultiPlier = inGameMatchData.MultiPlier;
            if (inGameMatchData.UndoCosts.Count == 0) inGameMatchData.UndoCosts.AddRange((rollDiceUndoData ?? RollDiceUndoData.Default).PriceRows);
        }
        rollDiceUndoData ??= RollDiceUndoData.Default;
        if (ludoboard != null) SubscribeBoard(ludoboard);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<PlayerDiceRolled>(PlayerRolledDice);
        EventManager.RemoveListener<HideRollUndo>(OnHideRollUndo);
        EventManager.RemoveListener<ImmediateDiceOutCome>(ImmediateAddFunction);
        EventManager.RemoveListener<PegMoveData>(PegMoveDataGet);
        EventManager.RemoveListener<ExactNumToReachHomeGenerated>(ExactNumToReachHomeGeneratedFunc);
        EventManager.RemoveListener<PegColliderEnable>(PlayerActivateWhich);
        if (boardSubscribed != null) boardSubscribed.OnTurnEnded -= OnChangeTurn;
        boardSubscribed = null;
    }

    private void FindMatch()
    {
        ludoboard ??= GamePlaySingleton.Instance.Ludoboard;
        uimatch ??= GamePlaySingleton.Instance.UIMatch;
        if (ludoboard != null) SubscribeBoard(ludoboard);
    }

    private void SubscribeBoard(LudoBoard board)
    {
        if (boardSubscribed == board) return;
        if (boardSubscribed != null) boardSubscribed.OnTurnEnded -= OnChangeTurn;
        board.OnTurnEnded += OnChangeTurn;
        boardSubscribed = board;
    }

    /// <summary>The re-roll unlocks once enough matches were started.</summary>
    protected void RefreshEnabled() =>
        IsUndoEnabled = PlayerPrefs.GetInt("TotalMatchesStarted", 0) >= (inGameMatchData?.MAXMATCHUNDOHIDE ?? 5);

    /// <summary>The seat slot whose turn it is, as the re-roll sees it.</summary>
    protected IReRollSeatSlot? CurrentSlot => uimatch?.GetCurrentPlayerUI as IReRollSeatSlot;

    protected virtual void OnHideRollUndo(HideRollUndo e) { }

    /// <summary>Opens or closes the option banner; before the unlock it explains when it opens.</summary>
    public virtual void ToggleBanner()
    {
        RefreshEnabled();
        if (!IsUndoEnabled)
        {
            ReRollShell.Toast(" Re-roll Available After " + (inGameMatchData?.MAXMATCHUNDOHIDE ?? 5) + " Matches");
            return;
        }
        bannerOpen = !bannerOpen;
        if (UndosParent == null) return;
        UndosParent.SetActive(true);
        UndoParentAnimator ??= UndosParent.GetComponent<UndoBannerAnimator>() ?? UndosParent.AddComponent<UndoBannerAnimator>();
        PlayBanner(UndoParentAnimator, bannerOpen);
    }

    /// <summary>Gives the animator the opening or closing controller, rebinds it and plays the banner state.</summary>
    protected void PlayBanner(UndoBannerAnimator animator, bool open)
    {
        animator.runtimeAnimatorController = open ? incontroller : outcontroller;
        animator.Rebind();
        animator.Play(BannerState);
    }

    /// <summary>Flips the banner's open state (the variant's toggle keeps the same flag).</summary>
    protected bool FlipBanner() => bannerOpen = !bannerOpen;

    public void InfoPopupCall()
    {
        ReRollShell.DestroyAllClonedPopups();
        ReRollShell.SpawnPopup("UndoInfoPopup");
    }
}
