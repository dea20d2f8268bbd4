using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

/// <summary>Scene builders of the match.</summary>
public static class MatchSceneBuilder
{
    /// <summary>A Classic 4-seat board with a developer driver: seat 0 taps its dice and pegs, the others play themselves.</summary>
    public static void BuildDevBoard(Scene scene) => BuildDevBoard(scene, GameType.Classic, 4);

    /// <summary>The developer board for a game type and a seat count (2 or 4).</summary>
    public static void BuildDevBoard(Scene scene, GameType type, int seats)
    {
        var host = EngineHost.Current;
        UiSystem.Ensure(host);
        Camera.Main.Position = Vector2.Zero;
        Camera.Main.OrthographicSize = 3.6f;
        Camera.Main.MinVisibleWidth = 5.3f;
        InGameMatchData.currentGameType = type;
        InGameMatchData.MaxNumberOfPlayersPerMatch = seats;
        BuildMatch(BoardContent.MatchData(), withLook: true);
    }

    /// <summary>Builds panel manager, look asset, match screen, board, dice and driver for the current game type and seat count.</summary>
    public static DevBoardDriver BuildMatch(InGameMatchData data, bool withLook)
    {
        data.PlayersColorId = [0, 1, 2, 3];
        V.Core.ServiceLocator.Ensure();
        var panels = new GameObject("UIPanelManager").AddComponent<UIPanelManager>();
        panels.PegSO = BoardContent.PegTimes();
        GameAssetManager.Ensure(BoardContent.Look());
        new GameObject("DataManager").AddComponent<DataManager>();
        var ui = new GameObject("UIMatch").AddComponent<UIMatch>();
        ui.inGameMatchData = data;
        var board = BoardBuilder.Build(data, withLook: withLook);
        foreach (var entry in board.pieces) foreach (var peg in entry.Pegs) peg.GameObject.AddComponent<PegTap>();
        var driver = new GameObject("DevBoardDriver").AddComponent<DevBoardDriver>();
        driver.board = board;
        driver.uimatch = ui;
        int seats = InGameMatchData.MaxNumberOfPlayersPerMatch;
        for (int s = 0; s < 4; s++)
        {
            var slot = new GameObject("PlayerUI" + s).AddComponent<PlayerUI>();
            slot.playerIndex = s;
            if (seats == 4 || s % 2 == 0) ui.activePlayersUI.Add(slot);
            var go = new GameObject("Dice" + s);
            float x = s is 0 or 1 ? -1.6f : 1.6f, y = s is 0 or 3 ? -3.0f : 3.0f;
            go.Transform.Position = new Vector3(x, y, 0);
            var dice = go.AddComponent<DiceAnimationController>();
            dice.Initialize(s, s == 0, data.CurrentDiceInformation.DiceSkeletonDataAsset, ui, board);
            go.AddComponent<PlayParticleOnSkeleton>();
            go.AddComponent<CircleCollider2D>().Radius = 0.4f;
            go.AddComponent<DiceTap>();
            if (withLook) go.AddComponent<DiceRenderer>().SortingOrder = 90;
            driver.dice[s] = dice;
        }
        return driver;
    }
}
