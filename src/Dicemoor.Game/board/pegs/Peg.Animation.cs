/*
 * Turns requests from the walk, turn and rank code into what a peg shows. PlayAnimation maps a
 * request name to a clip and hands it to Body, which records it and drives the skeleton; some
 * requests add a sound, an effect or an emoji event. SpawnEffect creates the effect objects, and
 * the destroy methods clear them later, mostly through delayed Invoke calls. The highlight ring is
 * separate state, recorded by PegFXAnimation without touching the body clip.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Body clips, the highlight ring and the peg's effects.</summary>
public partial class Peg
{
    public List<GameObject> MovePegFXList = new();
    public List<GameObject> SafeLoopFXList = new();
    public GameObject? pegsafeobject;
    public GameObject? pegstunvfx;
    public GameObject? pegwinfx;
    public bool HomeArrowVisible { get; private set; }

    /// <summary>The body clip playing: name, looping, speed and start (game seconds).</summary>
    public string BodyClip { get; private set; } = "Idle";
    public bool BodyLoop { get; private set; } = true;
    /// <summary>
    /// Zero until the first request, which with "Idle" is the same state that "None" records: the
    /// idle clip held still.
    /// </summary>
    public float BodySpeed { get; private set; }
    public float BodyClipStart { get; private set; }
    /// <summary>The highlight ring's clip ("Highlight", "Out", "Move") and its start.</summary>
    public string RingClip { get; private set; } = "";
    public float RingClipStart { get; private set; }

    /// <summary>The body's skeleton (a child of the peg); requests only record their clip without one.</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>
    /// Resets the start time even when the same clip is asked for again, so each walked square
    /// restarts "Move" from its beginning.
    /// </summary>
    private void Body(string clip, bool loop, float speed)
    {
        BodyClip = clip;
        BodyLoop = loop;
        BodySpeed = speed;
        BodyClipStart = Time.TimeSinceStart;
        var entry = skeletonAnimation?.AnimationState.SetAnimation(1, clip, loop);
        if (entry != null) entry.TimeScale = speed;
    }

    /// <summary>Body animation by request name; unknown names do nothing.</summary>
    public void PlayAnimation(string request)
    {
        switch (request)
        {
            case "Out":
                Body("Out", false, PegSo.PegOutTimeScale);
                if (playerIndex != 0) Emoji(EmojiSystem.EmojiEvents.BotPegOutOfPocketEvent);
                break;
            case "None": Body("Idle", true, 0f); break;
            case "Idle": Body("Idle", true, 1f); break;
            case "Home": Body("Home", false, PegSo.PegReachHomeTimeScale); HomeEffect(); break;
            case "Win":
                Body("Win", true, PegSo.PegWinTimeScale);
                var board = GamePlaySingleton.Instance.Ludoboard;
                // Every peg of the winning seat gets this request through OnPlayerRank, so the
                // burst is tied to peg 0 to show once, centred on the board.
                if (PegIndexR == 0 && board != null)
                {
                    pegwinfx = SpawnEffect(PegEffect.Kind.Win, board.Transform, false);
                    Invoke(DestroyPegStunFX, 2.5f);
                }
                break;
            case "SafeMove": Body("SafeMove", false, PegSo.PegSafeMoveTimeScale); break;
            case "Move":
                Body("Move", false, PegSo.PegMoveTimeScale);
                // Undoes the smaller scale and the counter that a shared square's layout may have
                // given the peg, since it now walks alone.
                Transform.LocalScale = new Vector3(0.4f);
                CounterVisible = false;
                break;
            case "Attack":
                Body("Attack", false, PegSo.PegAttackTimeScale);
                BoardSounds.Play("PegKill");
                if (playerIndex != 0) Emoji(EmojiSystem.EmojiEvents.BotPegKilledAnyOpponentPegEvent);
                break;
            case "Highlight": Body("Highlight", false, PegSo.PegHiLightTimeScale); break;
        }
    }

    public void PegFXAnimation(string clip, bool loop, float speed)
    {
        RingClip = clip;
        RingClipStart = Time.TimeSinceStart;
    }

    private void PlayRingOnce(string clip) => PegFXAnimation(clip, false, 1f);

    public void ReachedHomePlayAnimation()
    {
        PlayAnimation("Home");
        BoardSounds.Play("PegReachedDestination");
    }

    public void HitPeg() => PlayAnimation("Attack");
    public void SafeReach() => PlayAnimation("SafeMove");
    public void PlayWin() => PlayAnimation("Win");
    public void NotTurnPlayNoneAnimation() => PlayAnimation("None");
    /// <summary>
    /// traverseTiles grows only after a walk ends, so the count stays 0 during the whole walk out
    /// of base and each of its squares asks for "Out"; later walks ask for "Move".
    /// </summary>
    public void PlayPegAnimation(string unused) => PlayAnimation(traverseTiles.Count > 0 ? "Move" : "Out");

    /// <summary>The move permission and its highlight are one switch; a bot's movable pegs are not shown.</summary>
    public void PegHeighlightStatus(bool status, bool isBot)
    {
        canPegMove = status;
        HighlightVisible = status && !isBot;
        if (HighlightVisible) PegFXAnimation("Highlight", true, 1f);
    }

    /// <summary>
    /// Runs on a timeline after the "Home" clip starts: at 1 s the looping "Win" clip takes over,
    /// and at 2.5 s the burst is destroyed, the arrow hides and "Win" is held at speed 0.
    /// </summary>
    private void HomeEffect()
    {
        pegwinfx = SpawnEffect(PegEffect.Kind.Home, Transform, false);
        Invoke(DestroyPegStunFX, 2.5f);
        Invoke(DeactivateHomeArrow, 2.5f);
        Invoke(PlayHomeAnimation, 1f);
        HomeArrowVisible = true;
        Transform.LocalScale = new Vector3(0.4f);
        if (playerIndex != 0) Emoji(EmojiSystem.EmojiEvents.BotPegReachedHomeEvent);
        var ui = GamePlaySingleton.Instance.UIMatch;
        // The draw below starts at index 1, so fewer than two entries leave nothing to pick. If
        // the drawn slot is this peg's own seat, no opponent reaction is raised.
        if (ui == null || ui.activePlayersUI.Count < 2) return;
        var slot = ui.activePlayersUI[RandomSource.Range(1, ui.activePlayersUI.Count)];
        if (slot.playerIndex != playerIndex)
            EventManager.Raise(new EmojiChatEvent(slot.playerIndex, EmojiSystem.EmojiEvents.OpponentPegReachHomeEvent, -1, -1));
    }

    private void Emoji(EmojiSystem.EmojiEvents what) => EventManager.Raise(new EmojiChatEvent(playerIndex, what, -1, -1));

    public void PlayHomeAnimation() => Body("Win", true, 1.5f);

    public void DeactivateHomeArrow()
    {
        HomeArrowVisible = false;
        Body("Win", true, 0f);
    }

    public void DestroyPegStunFX()
    {
        if (pegstunvfx != null) Destroy(pegstunvfx);
        if (pegwinfx != null) Destroy(pegwinfx);
        // Cleared so that a second pending timer finds nothing left to destroy.
        pegstunvfx = pegwinfx = null;
    }

    /// <summary>
    /// Runs 2 s after a walk ends; a step ripple stops drawing after 0.5 s, so removing the objects
    /// then changes nothing on screen.
    /// </summary>
    public void DestroyMovePegList()
    {
        foreach (var fx in MovePegFXList) Destroy(fx);
        MovePegFXList.Clear();
    }

    /// <summary>
    /// Called when the peg steps onto an unsafe square and when another seat's pegs become
    /// clickable; with no glow it does nothing.
    /// </summary>
    private void DestroySafeLoop()
    {
        if (pegsafeobject == null) return;
        SafeLoopFXList.Remove(pegsafeobject);
        Destroy(pegsafeobject);
        pegsafeobject = null;
    }

    /// <summary>
    /// Files Step, SafeLoop and Stun effects itself, but callers must store Home and Win in
    /// pegwinfx and start their own removal timer. The colour comes from matIndex, as a seat's
    /// colour can differ from its number.
    /// </summary>
    private GameObject SpawnEffect(PegEffect.Kind kind, Transform parent, bool loop)
    {
        var go = new GameObject(kind + "FX");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        var fx = go.AddComponent<PegEffect>();
        fx.Setup(kind, BoardLook.SeatColor(matIndex), loop);
        switch (kind)
        {
            case PegEffect.Kind.Step: MovePegFXList.Add(go); break;
            case PegEffect.Kind.SafeLoop: SafeLoopFXList.Add(go); pegsafeobject = go; break;
            case PegEffect.Kind.Stun:
                pegstunvfx = go;
                Invoke(DestroyPegStunFX, 2.5f);
                break;
        }
        return go;
    }
}
