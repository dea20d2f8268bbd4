/*
 * Builds the ten-slot PEG_OUT event that MoveRoutine sends on the first step out of base; without
 * a board, the seat slots stay empty strings.
 */
using Dicemoor.Engine.Platform;

public partial class Peg
{
    private void SendPegOutAnalytics()
    {
        var board = GamePlaySingleton.Instance.Ludoboard;
        var slots = new string[10];
        Array.Fill(slots, "");
        slots[0] = AnalyticsEvent.EventType.PEG_OUT.ToString();
        slots[1] = BoardAnalytics.MatchHeader();
        if (board != null)
        {
            int seat = board.GetCurrentPlayerUIIndex();
            slots[3] = string.Format("{0} | {1}", board.SeatLabel(seat), AnalyticsEvent.allPlayerTurnCounters[seat]);
            int inBase = 0;
            foreach (var p in board.CurrentPlayerPegs() ?? []) if (p.IsActiveAndEnabled && p.CellIndex == -1) inBase++;
            // The leaving peg still has cell -1, as EndSquare advances it later, so it is
            // subtracted: three counted gives "1|2".
            slots[4] = "1|" + (inBase - 1);
            slots[5] = Name + "|" + AnalyticsEvent.allPlayersDiceRolls[playerIndex];
        }
        AnalyticsEvent.SendEvent(slots, false);
    }
}
