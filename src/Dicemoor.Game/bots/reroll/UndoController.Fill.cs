using Dicemoor.Engine.Tweening;

public partial class UndoController
{
    /// <summary>Fills the re-roll bar from empty over the move time less the re-roll time.</summary>
    public void FillTween()
    {
        if (UndoFiller == null) return;
        float seconds = inGameMatchData == null ? 0f : inGameMatchData.PegMoveTime - inGameMatchData.RollUndoTime;
        SetValue(0f);
        tween = Tween.To(() => UndoFiller.FillAmount, SetValue, 1f, Math.Max(0f, seconds)).SetTarget(UndoFiller);
        tweens.Add(tween);
    }

    public void SetValue(float b)
    {
        if (UndoFiller != null) UndoFiller.FillAmount = b;
    }

    /// <summary>Stops every fill animation and empties the bar.</summary>
    public void KillTween()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
        tween = null;
        SetValue(0f);
    }
}
