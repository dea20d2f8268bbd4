using V.Core;

/// <summary>Asks every live leaderboard back end to upload the local player's record.</summary>
public class SyncLeaderboard_Event : GameEvent { }
