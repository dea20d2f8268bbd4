/*
 * Chooses dice numbers from the state of the board. A normal roll goes through GetRiggedDiceValue,
 * which lists the numbers that help the current seat and lets the favourable rig pick; a re-roll
 * goes through CheckDiceRiggingConditionsAndGetRiggedNumber, which draws from the case table. Both
 * read the board and the match data. The normal roll leaves its type and reasons in
 * AnalyticsEvent, where FireDiceClickEvent reads them, so the event has to be sent after the roll
 * and before the next one clears them.
 */
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;

/// <summary>The favourable/unfavourable rig of a normal roll and the case-table step of a re-roll.</summary>
public partial class DiceAnimationController
{
    private const string Green = "<color=#00ff00> {0} </color>";

    private readonly List<int> favorableNumsList = new();
    private readonly List<int> unfavorableNumsList = new();
    private List<int> killNumbers = new();
    private List<int> safeTileNumbers = new();
    private List<int> numbersToReachHome = new();
    private List<int> numbersToReachHomeLane = new();
    private int pegsInBase;
    private readonly FavourableRig rig = new();
    private DiceRigProbabilityData? rigData;
    // The rig's reasons for the developer text, built in one reused builder: a roll makes no string until shown.
    private readonly StringBuilder onScreenDebugText = new(256);

    /// <summary>Pity bonus in percentage points; lives as long as the dice (one match).</summary>
    public int favourableNumProbIncreaseBy { get => rig.Bonus; set => rig.Bonus = value; }

    /// <summary>The lists built at the latest normal roll, for inspection.</summary>
    public IReadOnlyList<int> FavourableNumbers => favorableNumsList;
    public IReadOnlyList<int> UnfavourableNumbers => unfavorableNumsList;

    /// <summary>
    /// The board's match data wins; the match screen's is used when there is no board or the board
    /// has none.
    /// </summary>
    private InGameMatchData? MatchData => ludoBoard?.inGameMatchData ?? uimatch?.inGameMatchData;

    private void ShowDebug() => uimatch?.SetDebugString(onScreenDebugText.ToString());

    /// <summary>
    /// Falls back to a uniform 1 to 6 when the board, the match data or a rig row for the current
    /// count of pegs in base is missing.
    /// </summary>
    private int GetRiggedDiceValue()
    {
        onScreenDebugText.Clear();
        // Cleared first, so a roll that takes a fallback does not report the type and reasons of
        // the previous one.
        AnalyticsEvent.diceRigType = "";
        AnalyticsEvent.diceRigCondition = "";
        ShowDebug();
        favorableNumsList.Clear();
        unfavorableNumsList.Clear();
        killNumbers.Clear(); safeTileNumbers.Clear(); numbersToReachHome.Clear(); numbersToReachHomeLane.Clear();
        if (ludoBoard == null || MatchData == null) return RandomSource.Range(1, 7);
        int seat = ludoBoard.GetCurrentPlayerUIIndex();
        pegsInBase = BoardOperationsHelper.GetPegsInBaseCount(seat, ludoBoard);
        // Seat index 0 uses the human table and any other index the bot table.
        rigData = MatchData.diceRigData.GetDiceRigData(pegsInBase, playerIndex != 0);
        if (rigData == null) return RandomSource.Range(1, 7);
        // Computed for the debug text only, before Pick runs: a base of 40 with a bonus of 15
        // shows 55. Pick receives the row itself, not this sum.
        int chance = rigData.favourableRollProb + rig.Bonus;
        onScreenDebugText.Clear().Append("Favourable Probability : ").Append(rigData.favourableRollProb).Append(" :: FINAL Probability : ").Append(chance);
        GetAllFavourableNumbers();
        // Must follow the favourable step, because the unfavourable list is derived from the
        // finished favourable one.
        GetAllUnfavourableNumbers();
        var pick = rig.Pick(rigData, favorableNumsList, RandomSource.Range);
        AnalyticsEvent.diceRigType = pick.Favourable ? "Favorable" : "Unfavorable";
        // A number that came from neither list is reported as Random, without looking for the
        // reasons it satisfies.
        if (!pick.FromList)
        {
            AnalyticsEvent.diceRigCondition = "Random";
            return pick.Number;
        }
        onScreenDebugText.Append(pick.Favourable ? "\nSelect Favourable Number : " : "\nSelect Unfavourable Number : ").Append(pick.Number);
        ShowDebug();
        if (pick.Favourable) GetSatisfiedFavCondition(pick.Number);
        return pick.Number;
    }

    private void GetAllFavourableNumbers()
    {
        if (ludoBoard == null) return;
        int seat = ludoBoard.GetCurrentPlayerUIIndex();
        // A 6 counts as helpful while a peg waits in base; GetSatisfiedFavCondition reports it as
        // Peg Out.
        if (pegsInBase > 0)
        {
            favorableNumsList.Add(6);
            onScreenDebugText.Append("\nPegs In Pocket : 6");
        }
        killNumbers = BoardOperationsHelper.GetNumbersToKill(seat, ludoBoard);
        AddReason(killNumbers, " :: Kill Numbers ");
        safeTileNumbers = BoardOperationsHelper.GetNumbersToReachSafeTile(seat, ludoBoard);
        AddReason(safeTileNumbers, " :: Safe Tile ");
        numbersToReachHome = BoardOperationsHelper.GetNumbersToReachHome(seat, ludoBoard);
        AddReason(numbersToReachHome, " :: Reach Home ");
        numbersToReachHomeLane = BoardOperationsHelper.GetNumbersToReachHomeLane(seat, ludoBoard);
        AddReason(numbersToReachHomeLane, " :: Home Lane ");
    }

    private void AddReason(List<int> numbers, string label)
    {
        // Duplicates are dropped from the list but not from the text: kill numbers 3 and 5 with
        // safe number 5 add 5 once, yet it appears under both labels.
        AddToFavaourableList(numbers);
        onScreenDebugText.Append(label).Append(':');
        foreach (int n in numbers) onScreenDebugText.Append(" - ").Append(n);
    }

    public void AddToFavaourableList(List<int> listToAdd) => FavourableRig.AddDistinct(favorableNumsList, listToAdd);

    private void GetAllUnfavourableNumbers()
    {
        unfavorableNumsList.Clear();
        unfavorableNumsList.AddRange(FavourableRig.Unfavourable(favorableNumsList));
    }

    /// <summary>
    /// The tests are independent because one number can serve several ends: a 4 that kills and also
    /// reaches a safe tile gives "Kill Peg-Reach Safe Tile-". Appending relies on the condition
    /// having been cleared at the start of the roll.
    /// </summary>
    private void GetSatisfiedFavCondition(int n)
    {
        if (n == 6) AnalyticsEvent.diceRigCondition += "Peg Out-";
        if (killNumbers.Contains(n)) AnalyticsEvent.diceRigCondition += "Kill Peg-";
        if (safeTileNumbers.Contains(n)) AnalyticsEvent.diceRigCondition += "Reach Safe Tile-";
        if (numbersToReachHome.Contains(n)) AnalyticsEvent.diceRigCondition += "Reach Home-";
        if (numbersToReachHomeLane.Contains(n)) AnalyticsEvent.diceRigCondition += "Reach Home Lane-";
    }

    /// <summary>The case-table step: stored turn statistics, the exact-number notice and the developer override.</summary>
    public int CheckDiceRiggingConditionsAndGetRiggedNumber()
    {
        int p = GetPegsInPocketCount();
        int result;
        // -1 means there was no board or no peg list. Any count outside 0 to 4 skips the table and
        // gives 1, though the developer override can still replace it.
        if (p < 0 || p > 4)
        {
            if (p == -1) Log.Error("Some issue in GetPegsInPocketCount()");
            else Log.Info(string.Format(Green, string.Format("pegsInPocketCount is {0}. Its not normal, some issue.", p)));
            result = 1;
        }
        else
        {
            // Four pegs in the pocket have their own case. Otherwise each count has two
            // neighbouring cases, the lower one for a peg in the home lane: with 2 in the pocket,
            // 4 with such a peg and 5 without; with 0, 8 and 9.
            var rigCase = p == 4
                ? GlobalConstants.DiceRiggingCase.Pegs4_FirstRoll
                : (GlobalConstants.DiceRiggingCase)(CheckIfPegsAreInHomeLane(out _, false) ? 8 - 2 * p : 9 - 2 * p);
            result = MatchData!.diceRiggingObj.GetRiggedNumber(rigCase);
            // Only seat 0 is counted. The total is kept in PlayerPrefs under a key holding the
            // pocket count, such as turns_with_2_peg_open_count.
            if (ludoBoard!.GetPegIndex() == 0)
            {
                string key = $"turns_with_{p}_peg_open_count";
                PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 0) + 1);
            }
            // 7 is a marker, not a face: it becomes the distance home of a peg in the home lane,
            // or a random 1 to 6 when there is none.
            if (result == 7)
            {
                if (CheckIfPegsAreInHomeLane(out int exact, false))
                {
                    Log.Info(string.Format(Green, string.Format("Number generated from rig is {0}, which is used for exact numbers. So assigning the numberToReachHome: {1}", 7, exact)));
                    V.Core.EventManager.Raise(new ExactNumToReachHomeGenerated(exact));
                    result = exact;
                }
                else
                {
                    Log.Info(string.Format(Green, "No peg at home lane and still designer has entered the percentage value for 7th number which is exact number to reach home.So generating a random number here."));
                    result = RandomSource.Create(0).Next(1, 7);
                }
            }
        }
        // Runs last so that the developer's number beats the table, but the turn count and the
        // exact-number event have already gone out by then.
        if (ludoBoard != null && ludoBoard.UseRiggedCheats)
        {
            // Keys 7, 8 and 9 stand for 10, 20 and 30. The converted value is written back to the
            // board, and a repeat call leaves it unchanged because 10, 20 and 30 match no case.
            ludoBoard.cheatNumEnteredFromKeyboard = ludoBoard.cheatNumEnteredFromKeyboard switch { 7 => 10, 8 => 20, 9 => 30, var v => v };
            int cheat = ludoBoard.cheatNumEnteredFromKeyboard;
            // 0 and -1 keep the table's result. The number is not cleared here, so it applies
            // again at the next call unless something else changes it.
            if (cheat is not (0 or -1))
            {
                result = cheat;
                Log.Info(string.Format(Green, "Assigning cheatNumEnteredFromKeyboard to riggedNum : " + cheat));
            }
        }
        Log.Info(string.Format(Green, "---------------------------------------Rigged num : " + result));
        return result;
    }

    private int GetPegsInPocketCount()
    {
        if (ludoBoard == null) return -1;
        var pegs = ludoBoard.CurrentPlayerPegs();
        if (pegs == null) return -1;
        int n = 0;
        // A peg without a pot tile counts as being in the pocket.
        foreach (var peg in pegs) if (peg.pegPotTile == null) n++;
        return n;
    }

    /// <summary>True when a peg of the seat to move stands in its home lane; numberToReach is its distance home.</summary>
    public bool CheckIfPegsAreInHomeLane(out int numberToReach, bool riggedNum)
    {
        numberToReach = -1;
        if (ludoBoard == null || MatchData == null) return false;
        int seat = ludoBoard.GetPegIndex();
        int b = MatchData.BoardSize;
        var pegs = ludoBoard.GetAllPegsForPlayer(seat, 0);
        if (pegs.Count == 0) return false;
        // The path length of the first peg is used for all pegs of the seat.
        int length = ludoBoard.GetAllPathTiles(pegs[0]).Count;
        foreach (var peg in pegs)
        {
            int t = peg.TraversedTiles();
            // With a path of 50 and a board size of 6, a peg must have passed more than 44 tiles;
            // at 47 the distance is 3. The first match in list order wins, even if a later peg is
            // nearer home.
            if (t > length - b)
            {
                numberToReach = length - t;
                return true;
            }
        }
        return false;
    }

    /// <summary>Counts this roll for the rolling seat (in a 2-seat match the second seat counts at index 2).</summary>
    public void IncreaseDiceRollCount()
    {
        int i = ludoBoard?.GetCurrentPlayerUIIndex() ?? playerIndex;
        AnalyticsEvent.allPlayersDiceRolls[i]++;
    }

    public void FireDiceClickEvent(int diceOutCome)
    {
        int i = ludoBoard?.GetCurrentPlayerUIIndex() ?? playerIndex;
        var s = new string[AnalyticsEvent.Slots];
        // Fills the slots with empty text, so those not set below are sent as "" and not null.
        Array.Fill(s, "");
        s[0] = AnalyticsEvent.EventType.DICE_CLICK_ACTION.ToString();
        s[1] = string.Format("{0} | {1} | {2} | {3}", AnalyticsEvent.match_Id, PlayerPrefs.GetInt("TotalMatchesStarted", 0),
            (uimatch != null ? InGameMatchData.MaxNumberOfPlayersPerMatch.ToString() : "") + "_Player", InGameMatchData.currentGameType);
        s[3] = string.Format("{0} | {1}", i == 0 ? "Player" : ludoBoard?.GetBotAIDifficuilty(i) ?? "", AnalyticsEvent.allPlayerTurnCounters[i]);
        // Joins roll count, rig type and reasons, for example "7|Favorable|Kill Peg-", so the roll
        // must be counted before this call to be included.
        s[4] = AnalyticsEvent.allPlayersDiceRolls[i] + "|" + AnalyticsEvent.diceRigType + "|" + AnalyticsEvent.diceRigCondition;
        s[5] = diceOutCome.ToString();
        // A missing match screen or missing current player also gives "Yes", since null differs
        // from 0.
        s[11] = uimatch == null || uimatch.GetCurrentPlayerUI?.playerIndex != 0 ? "Yes" : "No";
        s[14] = FTUEManager.Incomplete ? "True" : "False";
        AnalyticsEvent.SendEvent(s, false);
    }

    /// <summary>Developer number keys: one digit per press, shared by every dice through the board.</summary>
    private void CheatKeys()
    {
        if (ludoBoard == null || !ludoBoard.UseRiggedCheats) return;
        bool anyHeld = false;
        for (int d = 0; d <= 9; d++)
        {
            // Relies on the digit keys having consecutive enum values.
            var key = Key.Alpha0 + d;
            if (Input.GetKey(key)) anyHeld = true;
            // The flag lives on the board, so once one dice has taken a press the others ignore
            // it.
            if (!ludoBoard.isKeyPressed && Input.GetKeyDown(key))
            {
                ludoBoard.isKeyPressed = true;
                ludoBoard.cheatNumEnteredFromKeyboard = d;
                Log.Info(string.Format(Green, string.Format("-------------Cheat key pressed : {0}", d)));
            }
        }
        // Releasing the digits reopens the latch but leaves the entered number in place for the
        // next re-roll.
        if (!anyHeld) ludoBoard.isKeyPressed = false;
    }
}
