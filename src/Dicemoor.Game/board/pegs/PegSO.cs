/// <summary>Peg timings (seconds) and animation speeds (factors).</summary>
[Serializable]
public class PegSO
{
    public float StartPegOutTime = 0.3f;
    /// <summary>
    /// Waited in addition to PegMoveGapTime, 0.25 s together by default, after which EndSquare ends
    /// the 0.3 s glide and places the peg on the square.
    /// </summary>
    public float PegOutGapTime = 0.1f;
    public float PegMoveGapTime = 0.15f;
    public float PegHiLightTimeScale = 1.5f;
    public float PegAttackTimeScale = 1.5f;
    public float PegReachHomeTimeScale = 1.5f;
    public float PegMoveTimeScale = 1.5f;
    public float PegOutTimeScale = 2f;
    public float PegSafeMoveTimeScale = 2.1f;
    public float PegWinTimeScale = 2f;
}
