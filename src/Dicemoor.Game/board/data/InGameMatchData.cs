/*
 * Joins the designer's settings with the live values of the running match. Settings that depend on
 * the mode are stored as Classic and Rapid pairs, and the properties at the end choose from
 * currentGameType at every read. Changing the mode therefore switches board size, peg counts and
 * rig tables at once, so it has to be set before those properties are used. The mode and the seat
 * count are static and shared, not kept per instance.
 */
using Dicemoor.Engine;
using V.PVP;

/// <summary>
/// The match settings asset and the live state of the current match. Everyone holds the same instance;
/// live members keep their values until the match flow resets them at the next match start.
/// </summary>
[Serializable]
public partial class InGameMatchData : RuntimeMatchData
{
    /// <summary>
    /// The enum values are the quantities themselves, because BoardSize, MaxPegs and
    /// WinnerPegsAmount cast them straight to int.
    /// </summary>
    public enum AllowedBoardSizes { Four = 4, Six = 6 }
    public enum AllowedPegs { One = 1, Two = 2, Three = 3, Four = 4 }
    public enum AllowedWinnerPegsAmount { One = 1, Two = 2, Three = 3, Four = 4 }

    private sealed class Statics
    {
        public GameType CurrentGameType = GameType.Classic;
        public int MaxPlayers = 4;
    }

    private static readonly HostLocal<Statics> statics = new(() => new Statics());

    /// <summary>Mode of the match being chosen or played (one value for the program).</summary>
    public static GameType currentGameType { get => statics.Value.CurrentGameType; set => statics.Value.CurrentGameType = value; }

    /// <summary>Seats in the match, 2 or 4 (separate from the base record's own member).</summary>
    public static new int MaxNumberOfPlayersPerMatch { get => statics.Value.MaxPlayers; set => statics.Value.MaxPlayers = value; }

    public float DiceRollTime;
    public float PegMoveTime;
    public float botDiceRollDelay;
    public float botPegMoveDelay;
    public float matchMakeEndDelayMin;
    public float matchMakeEndDelayMax;
    public float oppProfileEnableDelay;
    public List<int> PocketOpenerNumbers = new();
    public List<int> ReTurnNumbers = new();
    public int MaxSixAllowed;
    public bool IsSixStackingAllowed;
    public int MaxCumulativePegMoveSkip;
    public int MaxHammersToSpawnClassic;
    public int StartingHammersToSpawnClassic;
    public int MaxHammersToSpawnRapid;
    public int StartingHammersToSpawnRapid;
    public List<HammerSpinGroup> SpinHammers = new();
    public int CurrentPlayerIndex;
    /// <summary>
    /// Callbacks are runtime links between objects, so they are kept out of the serialized
    /// settings.
    /// </summary>
    [NonSerialized] public Action? AutoPegMove;
    [NonSerialized] public Action<int>? AutoPegMoveHealthConsumed;
    public int[] PlayersColorId = new int[4];
    /// <summary>
    /// This member hides the GameMode enum inside the class, which is why the provision look-ups
    /// write global::GameMode.
    /// </summary>
    public int GameMode;
    public bool IsGameBusy;
    public int RollUndoTime;
    public int UnduUsedCountPerTurn;
    public DiceInformation CurrentDiceInformation = new();
    [NonSerialized] public Action? BotClickDiceToRoll;
    [NonSerialized] public Action? DiceRollCompletedAction;
    public List<ReRollData> UndoCosts = new();
    public int MultiPlier = 1;
    public int MaximumUndo = 5;
    public bool OpponentReDoShow = true;
    public int PlayerSelectedColorID;
    public BotProfileData botProfileDataSO = new();
    public AllowedBoardSizes _boardSizeClassic = AllowedBoardSizes.Six;
    public AllowedBoardSizes _boardSizeRapid = AllowedBoardSizes.Four;
    public AllowedPegs _maxPegsClassic = AllowedPegs.Four;
    public AllowedPegs _maxPegsRapid = AllowedPegs.Four;
    /// <summary>
    /// By default a Classic win takes all four pegs home, while a Rapid win takes two of four.
    /// </summary>
    public AllowedWinnerPegsAmount _winnerPegsAmountClassic = AllowedWinnerPegsAmount.Four;
    public AllowedWinnerPegsAmount _winnerPegsAmountRapid = AllowedWinnerPegsAmount.Two;
    public DiceRigging _diceRiggingObj_Classic = new();
    public DiceRigging _diceRiggingObj_Rapid = new();
    public DiceRiggingData diceRigData_Classic = new();
    public DiceRiggingData diceRigData_Rapid = new();
    public int MAXMATCHUNDOHIDE = 5;
    public int AIUNDOSTARTAFTERTURN = 3;
    public int AIUNDO4PEGSINSIDE = 2;
    public int AIUNDONOT4PEGSINSIDE = 4;
    public int AIUNDOKILLPOSSIBILITY = 2;

    /// <summary>
    /// Tests for Classic alone, so GameType.None falls to the Rapid side of every pair.
    /// </summary>
    private static bool IsClassic => currentGameType == GameType.Classic;

    /// <summary>
    /// With the default fields this gives 6 in Classic and 4 in Rapid; the home-lane test of the
    /// dice depends on it.
    /// </summary>
    public int BoardSize => (int)(IsClassic ? _boardSizeClassic : _boardSizeRapid);
    public int MaxPegs => (int)(IsClassic ? _maxPegsClassic : _maxPegsRapid);
    public int WinnerPegsAmount => (int)(IsClassic ? _winnerPegsAmountClassic : _winnerPegsAmountRapid);
    public int MaxHammersToSpawn => IsClassic ? MaxHammersToSpawnClassic : MaxHammersToSpawnRapid;
    public int StartingHammersToSpawn => IsClassic ? StartingHammersToSpawnClassic : StartingHammersToSpawnRapid;
    /// <summary>
    /// Its case table sits in its own diceRiggingDataSO, a separate object by default from
    /// diceRigData below. Re-rolls draw from this one, while normal rolls take their favourable
    /// chances from diceRigData.
    /// </summary>
    public DiceRigging diceRiggingObj => IsClassic ? _diceRiggingObj_Classic : _diceRiggingObj_Rapid;
    public DiceRiggingData diceRigData => IsClassic ? diceRigData_Classic : diceRigData_Rapid;
}
