/*
 * Fills the seats of a match and then starts it. StartMatchMakingFlow spreads the seating over
 * timed waits as a coroutine, while StartFTUEMatch does it in one call; both seat the human, then
 * the bots from BotSeats, and finish in EndOfSearch. Each participant passes through ShowSeat,
 * which supplies the seat's holder, and FinishSeat, which sets up pegs and name and enters the
 * holder in the turn list.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>Seating: the simulated opponent search, the tutorial set-up and seat activation.</summary>
public partial class MatchManager
{
    private static UIMatch? Screen => GamePlaySingleton.Instance.UIMatch;

    private static int Seats => InGameMatchData.MaxNumberOfPlayersPerMatch;

    private List<BotProfile> DrawBots() =>
        Orlan.BotProfileManager.BotProfileManager.Instance.GetFinalizedBots(Seats, runtimeMatchData.botProfileDataSO);

    private void SeatHuman()
    {
        ActivateLocalPlayer(localHumanTemplate, 0, "You");
        Screen?.ActivatePlayer(0, null, false, 0, "", -1);
    }

    public IEnumerator StartMatchMakingFlow()
    {
        SeatHuman();
        var bots = DrawBots();
        // The random wait comes once, before the first bot, and each bot then adds its own delay.
        // With 4 seats the search lasts this wait plus three times oppProfileEnableDelay.
        float wait = RandomSource.Range(runtimeMatchData.matchMakeEndDelayMin, runtimeMatchData.matchMakeEndDelayMax);
        yield return new WaitForSeconds(wait);
        foreach (int seat in BotSeats())
        {
            yield return new WaitForSeconds(runtimeMatchData.oppProfileEnableDelay);
            SeatBot(seat, bots);
        }
        EndOfSearch();
    }

    /// <summary>The tutorial match seats everybody at once.</summary>
    public void StartFTUEMatch()
    {
        SeatHuman();
        var bots = DrawBots();
        foreach (int seat in BotSeats()) SeatBot(seat, bots);
        EndOfSearch();
    }

    /// <summary>Seat 2 alone in 2-seat matches, otherwise seats 1 to seats − 1.</summary>
    private static IEnumerable<int> BotSeats()
    {
        if (Seats == 2) { yield return 2; yield break; }
        // The cap of 4 keeps seats inside the four slots of playerObjs. Three seats give 1 and 2.
        for (int s = 1; s < Seats && s < 4; s++) yield return s;
    }

    private void SeatBot(int seat, List<BotProfile> bots)
    {
        // Maps the seat to a position in the drawn list: seat 2 of a 2-seat match takes bots[0],
        // and seats 1 to 3 otherwise take bots[0] to bots[2]. If the list is too short, a profile
        // such as "Bot 3" is made up.
        int k = Seats == 2 ? 0 : seat - 1;
        var profile = k < bots.Count ? bots[k] : new BotProfile { Name = "Bot " + seat };
        Screen?.ActivatePlayer(seat, profile, true, profile.avatarID, profile.diceName, profile.frame);
        ActivateBotPlayer(botTemplate, seat, profile.Name ?? "Bot");
    }

    /// <summary>
    /// Must come after the last seat is filled, because StartMatch starts the players found in
    /// activePlayerObjs at that moment.
    /// </summary>
    private void EndOfSearch()
    {
        StartMatch();
        Screen?.EnableDisableMatchMakingUi(false);
    }

    public void ActivateLocalPlayer(Prefab? player, int seat, string playername)
    {
        var holder = ShowSeat(seat);
        var go = player != null ? Instantiate(player, Transform) : NewChild("LocalHuman");
        var human = go.GetComponent<LocalHuman>() ?? go.AddComponent<LocalHuman>();
        human.ludoBoard = board;
        // SetAI creates the assistant if there is none, so it has to run before the difficulty is
        // applied to it.
        human.SetAI();
        SeatDifficulty.Apply(human.AutoAssistManager, seat);
        FinishSeat(holder, human, seat, playername);
    }

    public void ActivateBotPlayer(Prefab? player, int seat, string playername)
    {
        var holder = ShowSeat(seat);
        var go = player != null ? Instantiate(player, Transform) : NewChild("Bot");
        var bot = go.GetComponent<Bot>() ?? go.AddComponent<Bot>();
        // A template that brings its own match data keeps it.
        bot.inGameMatchData ??= runtimeMatchData;
        bot.SetAI();
        SeatDifficulty.Apply(bot.botBehaviourManager, seat);
        bot.ludoBoard = board;
        PlayerPrefs.SetString(string.Format("Bot{0}_difficulty", seat), bot.botBehaviourManager?.loadedBot?.DifficultyName ?? "");
        PlayerPrefs.Save();
        FinishSeat(holder, bot, seat, playername);
    }

    private GameObject NewChild(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        return go;
    }

    /// <summary>
    /// Seat must be 0 to 3. A missing holder is created and stored, so the next call for that seat
    /// gets the same one.
    /// </summary>
    private PlayerSceneObjects ShowSeat(int seat)
    {
        var holder = playerObjs[seat];
        if (holder == null)
        {
            holder = NewChild("Seat" + seat).AddComponent<PlayerSceneObjects>();
            playerObjs[seat] = holder;
        }
        holder.GameObject.SetActive(true);
        return holder;
    }

    private void FinishSeat(PlayerSceneObjects holder, Player player, int seat, string playername)
    {
        holder.Player = player;
        // Without a board the holder knows its player but never enters activePlayerObjs, so that
        // seat gets no turn.
        if (board == null) return;
        board.SetPegsStatus(seat, true);
        var sprite = gameAsset?.GetPlayerPegSprite(runtimeMatchData.PlayersColorId[seat]);
        if (FTUEManager.instance?.ShouldShowFTUE(1) == true) board.SetPegsUIForFTUE(seat, sprite);
        else board.SetPegsUI(seat, sprite, runtimeMatchData.MaxPegs);
        board.SetPlayerName(seat, playername);
        activePlayerObjs.Add(holder);
    }
}
