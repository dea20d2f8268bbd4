using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

/// <summary>
/// The lobby: "Main" holds its services (the room with the stake tables), "Main-UI" the home screen
/// with the coin count, the seat choice and the play button.
/// </summary>
public static class LobbyScenes
{
    public const string Main = "Main";
    public const string MainUI = "Main-UI";

    private static readonly Color Ink = Color.Hex("#1b2340");
    private static readonly Color Cream = Color.Hex("#f1ede4");
    private static readonly Color Play = Color.Hex("#2a9d8f");

    public static void BuildMain(Scene scene)
    {
        Camera.Main.Background = Ink;
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        data.roomData = new RoomData
        {
            // The very table the match pays from, so the boxes show what the match charges and wins.
            wageringSystem = MatchContent.Stakes(),
            inGameMatchData = BoardContent.MatchData(),
        };
    }

    public static void BuildMainUI(Scene scene) =>
        LobbyLayout.Build(BoardServices.Find<DataManager>()?.roomData.inGameMatchData);
}
