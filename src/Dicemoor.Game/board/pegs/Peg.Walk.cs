using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using V.Core;

/// <summary>The walk along the board and the return to base after a capture.</summary>
public partial class Peg
{
    /// <summary>Seconds per square of the walk back to base.</summary>
    public const float ResetStepSeconds = 0.035f;

    /// <summary>The move tween of the last base exit.</summary>
    public Tween? tween;

    /// <summary>Starts the walk; the callback runs when the peg stands on the last square.</summary>
    public void Move(List<Tile> tilesToMove, float stepTime, Action<Peg> onArrived)
    {
        ReachedHome = onArrived;
        MovePegRoutine = StartCoroutine(MoveRoutine(new List<Tile>(tilesToMove)));
    }

    private IEnumerator MoveRoutine(List<Tile> tiles)
    {
        // Nothing of an unseen host is drawn: the glide between squares and the step ripples are only looks.
        bool unseen = EngineHost.Current.Unseen;
        int walkedBefore = traverseTiles.Count;
        HighlightVisible = false;
        IsStartAnimation = true;
        int k = 0;
        if (unseen && walkedBefore > 0 && tiles.Count > 2)
        {
            // The squares before the last only move the peg on and play its looks: one wait stands for all of
            // them, ending each square in the frame its own wait would have. The last keeps its own frame, as
            // the capture is decided there.
            int middle = tiles.Count - 1;
            float gap = ScenarioCheat.isCheatActive ? 0f : PegSo.PegMoveGapTime;
            var gaps = new float[middle];
            Array.Fill(gaps, gap);
            StartSquare(tiles, 0, walkedBefore, unseen);
            yield return new WaitForSecondsRow(gaps, ended =>
            {
                EndSquare(tiles[ended], unseen);
                StartSquare(tiles, ended + 1, walkedBefore, unseen);
            });
            EndSquare(tiles[middle - 1], unseen);
            k = middle;
        }
        for (; k < tiles.Count; k++)
        {
            var square = tiles[k];
            StartSquare(tiles, k, walkedBefore, unseen);
            float gap = ScenarioCheat.isCheatActive ? 0f : PegSo.PegMoveGapTime;
            if (walkedBefore == 0 && k == 0)
            {
                SendPegOutAnalytics();
                tween = unseen ? null : Glide(square.Transform.Position, PegSo.StartPegOutTime, Ease.OutQuad);
                yield return new WaitForSeconds(PegSo.PegOutGapTime);
            }
            else if (!unseen) Glide(square.Transform.Position, gap, Ease.InOutSine);
            yield return new WaitForSeconds(gap);
            EndSquare(square, unseen);
        }
        traverseTiles.AddRange(tiles);
        // The clearing calls below read no clock (a flag, the step looks): an unseen host need not stop for them.
        if (tiles.Count > 0) pegPotTile = tiles[^1];
        MovePegRoutine = null;
        ReachedHome?.Invoke(this);
        if (traverseTiles.Count == 1) PlayRingOnce("Out");
        else if (traverseTiles.Count > 1) InvokeClockFree(DestroyMovePegList, 2f);
        if (!unseen && traverseTiles.Count > 0 && traverseTiles[^1].IsSafe() && traverseTiles.Count <= 51)
            SpawnEffect(PegEffect.Kind.SafeLoop, traverseTiles[^1].Transform, true);
        EventManager.Raise(new PegSort());
        InvokeClockFree(AnimationOff, 0f);
    }

    /// <summary>The start of the step onto square k: its sound, a capture on the last square, the body clip.</summary>
    private void StartSquare(List<Tile> tiles, int k, int walkedBefore, bool unseen)
    {
        var square = tiles[k];
        bool last = k + 1 == tiles.Count;
        BoardSounds.Play("PegMove");
        bool attacked = false;
        if (last && walkedBefore >= 1 && walkedBefore <= 50 && !square.IsSafe())
        {
            foreach (var other in square.GetPegsOnThisTile())
                if (other.PegStartIndex() != PegStartIndex()) { attacked = true; break; }
            if (attacked) HitPeg();
        }
        if (attacked) return;
        if (square.IsSafe())
        {
            if (last && walkedBefore > 0) SafeReach();
            else PlayPegAnimation("");
            if (walkedBefore == 0) PlayAnimation("Out");
        }
        else
        {
            PlayPegAnimation("");
            DestroySafeLoop();
        }
    }

    /// <summary>The end of a step: the rules see the peg on the square exactly now, whatever the glide did.</summary>
    private void EndSquare(Tile square, bool unseen)
    {
        Transform.DOKill();
        Transform.Position = square.Transform.Position;
        if (!unseen) SpawnEffect(PegEffect.Kind.Step, square.Transform, false);
        AdvanceCell();
    }

    /// <summary>Slides the peg towards a square; a zero length just places it.</summary>
    private Tween? Glide(Vector3 to, float seconds, Ease ease)
    {
        Transform.DOKill();
        if (seconds <= 0f)
        {
            Transform.Position = to;
            return null;
        }
        return Transform.DOMove(to, seconds).SetEase(ease);
    }

    /// <summary>From -1 to the seat's start cell; past 51 back to 0; otherwise one on.</summary>
    private void AdvanceCell()
    {
        if (CellIndex == -1) CellIndex = PegStartIndex();
        else if (CellIndex > 50) CellIndex -= 51;
        else CellIndex++;
    }

    /// <summary>Walks back to base square by square, 0.035 s each, whatever reset time is passed.</summary>
    public void ResetPeg(float resetTime, Action<Peg> onBack)
    {
        ReachedHome = onBack;
        StartCoroutine(ResetRoutine(resetTime));
    }

    private IEnumerator ResetRoutine(float resetTime)
    {
        CounterVisible = false;
        MyConsole.Log = "ResetPeg " + resetTime + " " + (traverseTiles.Count > 0 ? resetTime / traverseTiles.Count : 0);
        // Slides back over the walked squares, one per step; the waits, not the slide, set the pace.
        if (EngineHost.Current.Unseen)
        {
            // Nothing happens between the squares but the slide, which nobody sees: one wait ends where the last would.
            var steps = new float[traverseTiles.Count];
            Array.Fill(steps, ResetStepSeconds);
            yield return new WaitForSecondsRow(steps);
        }
        else
            for (int i = traverseTiles.Count - 1; i >= 0; i--)
            {
                Glide(traverseTiles[i].Transform.Position, ResetStepSeconds, Ease.Linear);
                yield return new WaitForSeconds(ResetStepSeconds);
            }
        Transform.DOKill();
        Transform.Position = new Vector3(staringPos.X, staringPos.Y, 0);
        traverseTiles.Clear();
        pegPotTile = null;
        ReachedHome?.Invoke(this);
        CellIndex = -1;
        // Lands back in the base with a small pop, settling at the base scale.
        Transform.LocalScale = new Vector3(0.25f);
        Transform.DOScale(0.4f, 0.3f).SetEase(Ease.OutBack);
        SpawnEffect(PegEffect.Kind.Stun, Transform, false);
        if (playerIndex != 0)
            EventManager.Raise(new EmojiChatEvent(playerIndex, EmojiSystem.EmojiEvents.BotPegGotKilledEvent, -1, -1));
    }

    private void AnimationOff() => IsStartAnimation = false;
}
