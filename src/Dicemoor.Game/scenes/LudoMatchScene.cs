using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Orlan.WalletSystem;

/// <summary>
/// Builds a whole match in the scene being built: board, match flow, turn timer, pause arbiter, stake
/// data, wallet and the portrait match screen. Game type and seat count come from the statics of
/// <see cref="InGameMatchData"/>.
/// </summary>
public static class LudoMatchScene
{
    /// <summary>World half-height shown, so a board and its corner slots fit a portrait screen.</summary>
    public const float CameraSize = 4.8f;

    public static MatchManager Build(InGameMatchData data, WageringSystem stakes, int stakeBox = 1)
    {
        UiSystem.Ensure(EngineHost.Current);
        V.Core.ServiceLocator.Ensure();
        Camera.Main.Position = Vector2.Zero;
        Camera.Main.OrthographicSize = CameraSize;
        Camera.Main.Background = new Color(28, 36, 64);
        int seats = InGameMatchData.MaxNumberOfPlayersPerMatch;
        data.GameMode = seats == 2 ? 0 : Math.Max(1, data.GameMode);
        var panels = UIPanelManager.Instance ?? new GameObject("UIPanelManager").AddComponent<UIPanelManager>();
        panels.PegSO = BoardContent.PegTimes();
        ReRollShell.Install(text => UIPanelManager.GetInstance().SpawnToastMessage(text, null, -1),
            name => UIPanelManager.GetInstance().SpawnPopupAndAction(name), () => UIPanelManager.GetInstance().DestroyAllClonedPopups());
        GameAssetManager.Ensure(BoardContent.Look());
        var dm = new GameObject("DataManager").AddComponent<DataManager>();
        dm.curSelectedWageringBoxID = stakeBox;
        dm.roomData = new RoomData { wageringSystem = stakes, inGameMatchData = data };
        new GameObject("Wallet").AddComponent<Wallet>();
        var ui = MatchScreenBuilder.Build(data);
        DeveloperPanels.AttachToMatch(data);
        var board = BoardBuilder.Build(data, withLook: true);
        // A smaller board (Rapid) is shown as wide as the Classic one: the camera closes in on it.
        var geo = new BoardGeometry(data.BoardSize, board.offset, board.staringPoint);
        float classic = new BoardGeometry(BoardGeometry.ClassicBoardSize, geo.Offset, geo.StaringPoint).Extent;
        if (geo.Extent > 0 && geo.Extent < classic) Camera.Main.OrthographicSize = CameraSize * geo.Extent / classic;
        SortPegsByDistance(board);
        var clock = new GameObject("TurnCounter");
        var counter = clock.AddComponent<TurnCounterController>();
        counter.runtimeMatchData = data;
        clock.AddComponent<TimeManager>();
        var flow = new GameObject("MatchManager");
        flow.SetActive(false);
        var manager = flow.AddComponent<MatchManager>();
        manager.board = board;
        manager.turnCounter = counter;
        manager.runtimeMatchData = data;
        manager.localHumanTemplate = new Prefab("LocalHuman", go => go.AddComponent<LocalHuman>());
        manager.botTemplate = new Prefab("Bot", go => go.AddComponent<Bot>().inGameMatchData = data);
        flow.SetActive(true);
        _ = ui;
        return manager;
    }

    /// <summary>Point the peg order is measured from: below the board, so the lower of two overlapping pegs draws on top.</summary>
    public static readonly Vector3 PegSortPoint = new(0, -20, 0);

    private static void SortPegsByDistance(LudoBoard board)
    {
        var go = new GameObject("PegSortByDistance");
        go.Transform.Position = PegSortPoint;
        var sorter = go.AddComponent<PegSortByDistance>();
        var pegs = new List<Transform?>();
        foreach (var entry in board.pieces) foreach (var peg in entry.Pegs) pegs.Add(peg.Transform);
        sorter.PegTransforms = pegs.ToArray();
    }
}
