/*
 * Takes one seat's dice from a tap or a direct call to an announced number. RollDice without
 * arguments passes the stop, time and permission guards, then lets its random draw be replaced in
 * turn by the rig, the developer tool and the tutorial script; the overload that is given a number
 * skips the time and permission guards. Both keep the number in expectedOutCome, raise
 * ImmediateDiceOutCome at once and start TriggerDiceNumber for the delayed events. The coroutines
 * read expectedOutCome after waiting, so they see its latest value. Initialize has to run before a
 * normal roll, since it grants the permission and prepares the face.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>
/// The dice of one seat: guards the roll, draws the outcome through the rig (or the tutorial script),
/// plays the face animation, and announces the outcome at once, after 1 s and after 1.25 s.
/// </summary>
public partial class DiceAnimationController : Component, IClockFree
{
    /// <summary>Board handed to every dice when the match flow initialises the match.</summary>
    public sealed class BoardStatusUpdatedEvent : GameEvent
    {
        public LudoBoard ludoBoard;

        public BoardStatusUpdatedEvent(LudoBoard ludoBoard) => this.ludoBoard = ludoBoard;
    }

    /// <summary>
    /// The two guards count from the last turn change and from Start. The delays count from the
    /// roll, except HighlightSeconds, which is added to RevealSeconds: 1 + 0.25 gives the 1.25 s of
    /// the final announcement.
    /// </summary>
    public const float TurnGuardSeconds = 0.5f, StartGuardSeconds = 1f, RevealSeconds = 1f, HighlightSeconds = 0.25f, SixSoundSeconds = 0.75f;

    /// <summary>0: resting face; n (1..6): first roll animation ending on n; n + 6: the second one.</summary>
    public string[] AnimationName = DefaultAnimationNames();
    private bool canIntract;
    private int playerIndex;
    private Routine? revealRoutine;
    private int expectedOutCome;
    /// <summary>
    /// Set in Initialize and cleared by both kinds of roll; while it is false the normal roll is
    /// refused, but a re-roll still goes through.
    /// </summary>
    public bool IsRollAllowd;
    private UIMatch? uimatch;
    private float TurnEnabledTime;
    public int CurrentIndex;
    private float starttime;
    private LudoBoard? ludoBoard;
    private bool listensToTurns;

    /// <summary>The dice's face skeleton; every dice animation plays on its track 0.</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Animation on track 0 and when it began (game seconds).</summary>
    public string CurrentAnimation { get; private set; } = "Idle";
    public float AnimationStarted { get; private set; }
    public int ExpectedOutCome => expectedOutCome;
    public int PlayerIndex => playerIndex;
    public bool CanInteract => canIntract;

    /// <summary>
    /// Index 0 is the resting face; n = 2 puts Roll_2 at 2 and Spin_2 at 8, which is why the rolls
    /// add 6 for the second variant.
    /// </summary>
    private static string[] DefaultAnimationNames()
    {
        var names = new string[13];
        names[0] = "Idle";
        for (int n = 1; n <= 6; n++) { names[n] = "Roll_" + n; names[n + 6] = "Spin_" + n; }
        return names;
    }

    protected override void Start() => starttime = Time.RealtimeSinceStartup;

    protected override void OnEnable()
    {
        // Kept from the first activation until destroyed, so a dice switched off still sees turn changes.
        if (!listensToTurns)
        {
            EventManager.AddListener<TileOrderMake>(TurnIndexCheck);
            listensToTurns = true;
        }
        EventManager.AddListener<BoardStatusUpdatedEvent>(BoardStatusUpdated);
        uimatch = GamePlaySingleton.Instance.UIMatch;
    }

    protected override void OnDisable() => EventManager.RemoveListener<BoardStatusUpdatedEvent>(BoardStatusUpdated);

    protected override void OnDestroy()
    {
        if (listensToTurns) EventManager.RemoveListener<TileOrderMake>(TurnIndexCheck);
    }


    protected override void Update() => CheatKeys();

    private void BoardStatusUpdated(BoardStatusUpdatedEvent e)
    {
        if (MyConsole.Printing) MyConsole.Log = "Board movable pegs " + e.ludoBoard.availablePegsToMove.Count;
        ludoBoard = e.ludoBoard;
    }

    /// <summary>
    /// Does not look at which seat got the turn: each TileOrderMake restarts the guard here, so one
    /// at 10.0 s blocks normal rolls until 10.5 s.
    /// </summary>
    private void TurnIndexCheck(TileOrderMake e)
    {
        CurrentIndex = e.QuadId;
        TurnEnabledTime = Time.RealtimeSinceStartup;
    }

    public void Initialize(int playerIndex, bool canIntract, string diceSkeletonDataAsset, UIMatch? uimatch, LudoBoard? board)
    {
        this.playerIndex = playerIndex;
        this.canIntract = canIntract;
        ludoBoard = board;
        if (MyConsole.Printing) MyConsole.Log = " Set Index " + playerIndex;
        IsRollAllowd = true;
        skeletonAnimation = EnsureFace();
        skeletonAnimation.AnimationState.ClearTrack(0);
        EnableDiceDefaultFace();
    }

    /// <summary>The dice object's face skeleton, made as a child with the procedural clips when the skin brings none.</summary>
    private SkeletonAnimation EnsureFace()
    {
        var face = GetComponentInChildren<SkeletonAnimation>(true);
        if (face != null) return face;
        var go = new GameObject("Face");
        go.Transform.SetParent(Transform, false);
        face = go.AddComponent<SkeletonAnimation>();
        face.Skeleton.SetClips(BoardClips.Dice(AnimationName));
        return face;
    }

    public void ResetAnimation() { }

    public void SetBoard(LudoBoard board) => ludoBoard = board;

    /// <summary>The number the developer dice tool announced for the next roll, once; -1 without one.</summary>
    public int GetCheatNumber => FindObjectOfType<GamePlayCheats>()?.GetDiceNumb() ?? -1;

    public void OnClickDice()
    {
        if (!canIntract) return;
        RollDice();
        EventManager.Raise(new OnDiceRollClicked());
    }

    public void EnableDiceDefaultFace() => SetAnimation(0);

    /// <summary>
    /// Clamps the index to the array, so 13 plays entry 12. The array needs at least one name,
    /// because Math.Clamp throws when its upper bound is -1. Name and time are recorded even
    /// without a skeleton.
    /// </summary>
    private void SetAnimation(int index)
    {
        CurrentAnimation = AnimationName[Math.Clamp(index, 0, AnimationName.Length - 1)];
        AnimationStarted = Time.TimeSinceStart;
        skeletonAnimation?.AnimationState.SetAnimation(0, CurrentAnimation, false);
    }

    /// <summary>
    /// True unless OpponentReDoShow is false and the current seat's index is above 0. Missing match
    /// data counts as shown, because null differs from false, and a missing current player counts
    /// as index 0.
    /// </summary>
    private bool ShowFace() =>
        (uimatch?.inGameMatchData ?? ludoBoard?.inGameMatchData)?.OpponentReDoShow != false || (uimatch?.GetCurrentPlayerUI?.playerIndex ?? 0) <= 0;

    /// <summary>The normal roll.</summary>
    public void RollDice()
    {
        if (uimatch?.IsStop == true) return;
        float now = Time.RealtimeSinceStartup;
        if (now - TurnEnabledTime < TurnGuardSeconds || now - starttime < StartGuardSeconds) return;
        if (!IsRollAllowd)
        {
            if (MyConsole.Printing) MyConsole.Log = "IsRollAllowd " + IsRollAllowd;
            return;
        }
        MyConsole.Log = " Is Roll Allowed Main Dice ";
        int variant = RandomSource.Range(0, 2);
        IsRollAllowd = false;
        expectedOutCome = RandomSource.Range(1, 7);
        uimatch ??= GamePlaySingleton.Instance.UIMatch;
        // The snapshot of the pegs is requested before the rig is asked for its number.
        EventManager.Raise(new PegPositionCalculate());
        expectedOutCome = GetRiggedDiceValue();
        // The property is read just once here, as the announced number is good for one read; -1
        // fails the range test and leaves the rig's number.
        if (GetCheatNumber is >= 1 and <= 6 and var wanted) expectedOutCome = wanted;
        // Runs last so the script wins over rig and tool, and before the face is drawn so the
        // animation shows the scripted number.
        TutorialRoll();
        if (ShowFace())
        {
            SetAnimation(variant == 1 ? expectedOutCome + 6 : expectedOutCome);
            BoardSounds.Play(variant == 1 ? "DiceRoll" : "DiceRollJump");
            PlayParticlesAnim(expectedOutCome);
        }
        // The six's fanfare is only a sound: an unseen host keeps no frame for it.
        if (!EngineHost.Current.Unseen) StartCoroutine(PlaySoundAnimation());
        EventManager.Raise(new ImmediateDiceOutCome(expectedOutCome, false));
        revealRoutine = StartCoroutine(TriggerDiceNumber(false));
        IncreaseDiceRollCount();
        FireDiceClickEvent(expectedOutCome);
    }

    /// <summary>
    /// With three scripted rolls, progress 0 to 2 picks rolls[0] to rolls[2], and progress 3 leaves
    /// the number alone. Steps 0 and 2 also send their analytics event and hide the current step.
    /// </summary>
    private void TutorialRoll()
    {
        var ftue = FTUEManager.instance;
        if (!FTUEManager.FirstMatchRunning || ftue == null) return;
        // Past the script the rig's number stands.
        if (ftue.ftueProgress >= 0 && ftue.ftueProgress < ftue.rolls.Count) expectedOutCome = ftue.rolls[ftue.ftueProgress];
        if (ftue.ftueProgress == 2) { ftue.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_LUDO_STEP_3, ""); ftue.HideCurrentSetp(); }
        else if (ftue.ftueProgress == 0) { AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.FTUE_LUDO_STEP_1); ftue.HideCurrentSetp(); }
    }

    /// <summary>The roll to a given number (paid re-roll); refused only while the match is stopped.</summary>
    public void RollDice(int rollnumber, bool isshow)
    {
        if (uimatch?.IsStop == true) return;
        expectedOutCome = rollnumber;
        CheckDiceRiggingConditionsAndGetRiggedNumber();
        int variant = RandomSource.Range(0, 2);
        IsRollAllowd = false;
        MyConsole.Log = " Is Roll Allowed Re Roll Dice ";
        // With the board's UseRiggedCheats on, a number above 6 gets no animation; it is still
        // announced and counted.
        bool show = isshow && (ludoBoard?.UseRiggedCheats != true || rollnumber <= 6);
        if (show)
        {
            SetAnimation(variant == 1 ? rollnumber + 6 : rollnumber);
            if (variant == 1) BoardSounds.Play("DiceRoll");
            else
            {
                BoardSounds.Play("DiceRollJump");
                if (!EngineHost.Current.Unseen) Invoke(PlayDiceRollLandSound, 1f);
            }
            PlayParticlesAnim(rollnumber);
            BoardSounds.Play("DiceRoll");
        }
        if (!EngineHost.Current.Unseen) StartCoroutine(PlaySoundAnimation());
        EventManager.Raise(new ImmediateDiceOutCome(rollnumber, false));
        // Drops a reveal still waiting from the previous roll, so that two reveals do not announce
        // side by side.
        StopCoroutine(revealRoutine);
        revealRoutine = StartCoroutine(TriggerDiceNumber(true));
        IncreaseDiceRollCount();
        FireDiceClickEvent(rollnumber);
    }

    private IEnumerator PlaySoundAnimation()
    {
        yield return new WaitForSeconds(SixSoundSeconds);
        var fx = UIPanelManager.Instance?.InGameSoundFX ?? new InGameSoundFX();
        fx.PlaySoundFX(expectedOutCome, GameObject);
    }

    /// <summary>
    /// Asks the match screen, then the board, then falls back to this dice's own seat; with neither
    /// of the first two the answer cannot change during a reveal, so both seat checks pass.
    /// </summary>
    private int CurrentSlotSeat() => uimatch?.GetCurrentPlayerUI?.playerIndex ?? ludoBoard?.GetCurrentPlayerUIIndex() ?? playerIndex;

    /// <summary>
    /// Remembers the seat before waiting and raises each event only if that seat still has the
    /// turn. If the turn passes at 1.1 s, DiceReRoll has gone out at 1 s but PlayerDiceRolled is
    /// withheld; the board's highlight call does not depend on the seat.
    /// </summary>
    private IEnumerator TriggerDiceNumber(bool isreroll)
    {
        int seat = CurrentSlotSeat();
        yield return new WaitForSeconds(RevealSeconds);
        if (CurrentSlotSeat() == seat) EventManager.Raise(new DiceReRoll(playerIndex, expectedOutCome, isreroll));
        yield return new WaitForSeconds(HighlightSeconds);
        ludoBoard?.HighlightAfterAnimation();
        if (CurrentSlotSeat() == seat)
        {
            MyConsole.Log = " Raise PlayerDiceRolled >>>>> ";
            EventManager.Raise(new PlayerDiceRolled(playerIndex, expectedOutCome));
        }
        MyConsole.Log = " Animation Complted >>>>> ";
        revealRoutine = null;
    }

    public void PlayDiceRollJumpSound() => BoardSounds.Play("DiceRollJump");

    public void PlayDiceRollLandSound() => BoardSounds.Play("DiceRoll");

    public void PlayParticlesAnim(int outcome) => GetComponent<PlayParticleOnSkeleton>()?.PlayParticleAfter(outcome is 6 or 12);
}
