using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>The walk along the board and the return to base after a capture.</summary>
public partial class Peg
{
    /// <summary>Seconds per square of the walk back to base.</summary>
    public const float ResetStepSeconds = 0.035f;

    /// <summary>Glide of the current step, for smooth drawing: from, to, start and length in game seconds.</summary>
    public Vector3 GlideFrom { get; private set; }
    public Vector3 GlideTo { get; private set; }
    public float GlideStart { get; private set; }
    public float GlideSeconds { get; private set; }

    /// <summary>Starts the walk; the callback runs when the peg stands on the last square.</summary>
    public void Move(List<Tile> tilesToMove, float stepTime, Action<Peg> onArrived)
    {
        ReachedHome = onArrived;
        MovePegRoutine = StartCoroutine(MoveRoutine(new List<Tile>(tilesToMove)));
    }

    private IEnumerator MoveRoutine(List<Tile> tiles)
    {
        int walkedBefore = traverseTiles.Count;
        HighlightVisible = false;
        IsStartAnimation = true;
        for (int k = 0; k < tiles.Count; k++)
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
            if (!attacked)
            {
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
            float gap = ScenarioCheat.isCheatActive ? 0f : PegSo.PegMoveGapTime;
            if (walkedBefore == 0 && k == 0)
            {
                SendPegOutAnalytics();
                BeginGlide(square.Transform.Position, PegSo.StartPegOutTime);
                yield return new WaitForSeconds(PegSo.PegOutGapTime);
            }
            else BeginGlide(square.Transform.Position, gap);
            yield return new WaitForSeconds(gap);
            Transform.Position = square.Transform.Position;
            SpawnEffect(PegEffect.Kind.Step, square.Transform, false);
            AdvanceCell();
        }
        traverseTiles.AddRange(tiles);
        if (tiles.Count > 0) pegPotTile = tiles[^1];
        MovePegRoutine = null;
        ReachedHome?.Invoke(this);
        if (traverseTiles.Count == 1) PlayRingOnce("Out");
        else if (traverseTiles.Count > 1) Invoke(DestroyMovePegList, 2f);
        if (traverseTiles.Count > 0 && traverseTiles[^1].IsSafe() && traverseTiles.Count <= 51)
            SpawnEffect(PegEffect.Kind.SafeLoop, traverseTiles[^1].Transform, true);
        EventManager.Raise(new PegSort());
        Invoke(AnimationOff, 0f);
    }

    private void BeginGlide(Vector3 to, float seconds)
    {
        GlideFrom = Transform.Position;
        GlideTo = to;
        GlideStart = Time.TimeSinceStart;
        GlideSeconds = seconds;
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
        for (int i = traverseTiles.Count - 1; i >= 0; i--)
        {
            Transform.Position = traverseTiles[i].Transform.Position;
            BeginGlide(Transform.Position, 0);
            yield return new WaitForSeconds(ResetStepSeconds);
        }
        Transform.Position = new Vector3(staringPos.X, staringPos.Y, 0);
        BeginGlide(Transform.Position, 0);
        traverseTiles.Clear();
        pegPotTile = null;
        ReachedHome?.Invoke(this);
        CellIndex = -1;
        Transform.LocalScale = new Vector3(0.4f);
        SpawnEffect(PegEffect.Kind.Stun, Transform, false);
        if (playerIndex != 0)
            EventManager.Raise(new EmojiChatEvent(playerIndex, EmojiSystem.EmojiEvents.BotPegGotKilledEvent, -1, -1));
    }

    private void AnimationOff() => IsStartAnimation = false;
}
