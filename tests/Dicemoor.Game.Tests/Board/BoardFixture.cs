using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using V.Core;

namespace Dicemoor.Game.Tests.Board;

/// <summary>A built board on a headless host, with helpers to place pegs and walk them to the end.</summary>
public abstract class BoardFixture : HostFixture
{
    protected LudoBoard Board = null!;
    protected readonly List<bool> TurnEnds = new();

    public static InGameMatchData ShippedData() => BoardContent.MatchData();

    protected void BuildBoard(GameType type, int seats = 4, int seed = 1)
    {
        InstallPlatform(new SystemRandomSource(seed));
        InGameMatchData.currentGameType = type;
        InGameMatchData.MaxNumberOfPlayersPerMatch = seats;
        var data = ShippedData();
        data.PlayersColorId = [0, 1, 2, 3];
        LoadScene("Board", _ => Board = BoardBuilder.Build(data, withLook: false));
        Host.RunFrames(1);
        for (int s = 0; s < 4; s++)
        {
            bool active = seats == 4 || s % 2 == 0;
            Board.SetPegsStatus(s, active);
            if (active) Board.SetPegsUI(s, null, data.MaxPegs);
        }
        Board.OnTurnEnded += TurnEnds.Add;
    }

    protected Peg PegOf(int seat, int index) => Board.pieces[seat].Pegs[index];

    /// <summary>Stands the peg on a path position as if it had walked there.</summary>
    protected void Place(Peg peg, int position)
    {
        var path = Board.playerPaths[peg.GetPlayerIndex()];
        peg.InitPegForFTUE(path.GetRange(0, position + 1), null, position == path.Count - 1);
        peg.IsReachedHome = position == path.Count - 1;
    }

    /// <summary>Plays a roll for the turn index: recorded, listed, settled, then the peg moves and every walk ends.</summary>
    protected void Play(int turn, int number, Peg? peg = null)
    {
        Board.SetPlayer(turn);
        EventManager.Raise(new ImmediateDiceOutCome(number, false));
        EventManager.Raise(new CheckPlayerDiceOutCome(turn, number));
        int seat = Board.GetCurrentPlayerUIIndex();
        EventManager.Raise(new PlayerDiceOutCome(seat, number));
        if (peg == null) return;
        Board.HighlightAfterAnimation();
        EventManager.Raise(new PegClickedEvent(peg));
        Host.RunUntil(() => !Board.inGameMatchData.IsGameBusy, 2000);
        Host.RunFrames(3);
    }
}
