using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

/// <summary>"Match" holds the board of the chosen mode; "Match-UI" a way back to the lobby. "Map" is the village.</summary>
public static class MatchScenes
{
    public const string Match = "Match";
    public const string MatchUI = "Match-UI";
    public const string Map = "Map";

    public static void BuildMatch(Scene scene)
    {
        UiSystem.Ensure(EngineHost.Current);
        Camera.Main.Position = Vector2.Zero;
        Camera.Main.Background = Color.Hex("#1b2340");
        var data = MatchContent.MatchData();
        data.PlayerSelectedColorID = Dicemoor.Engine.Platform.PlayerPrefs.GetInt(PlayerPegColorSelection.ColorKey, 2);
        LudoMatchScene.ColoursFromChoice(data);
        int box = Math.Max(1, Dicemoor.Engine.Platform.PlayerPrefs.GetInt("WageringBoxID", 1));
        LudoMatchScene.Build(data, MatchContent.Stakes(), box);
    }

    public static void BuildMatchUI(Scene scene)
    {
        var canvas = Ui.CreateCanvas("MatchCanvas", 10);
        var back = Ui.Button(canvas, "BackButton", "Lobby", new Vector2(240, 96), () => V.Core.EventManager.Raise(new MainMenu_Event()), Color.Hex("#e63946"));
        back.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 1f), new Vector2(150, -80), new Vector2(240, 96));
        // The match ends on the result screen, whose home button leads back to the lobby.
        var results = Ui.CreateCanvas("ResultCanvas", 30);
        var screen = ResultScreenBuilder.Build(results);
        var over = results.GameObject.AddComponent<UIMatchOver>();
        over.data = GamePlaySingleton.Instance.UIMatch?.inGameMatchData;
        over.matchOverPanel = screen.GameObject;
    }

    public static void BuildMap(Scene scene)
    {
        MapSceneBuilder.Build();
    }
}
