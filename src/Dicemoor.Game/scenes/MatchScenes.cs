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
        SeatColours.Apply(data);
        int box = Math.Max(1, Dicemoor.Engine.Platform.PlayerPrefs.GetInt("WageringBoxID", 1));
        LudoMatchScene.Build(data, MatchContent.Stakes(), box);
    }

    /// <summary>
    /// The interface over the match: the top bar the hammers and rewards fly into, the settings button
    /// (sound, rules, quit) between the upper seats, and the match-over watcher with the result panel.
    /// </summary>
    public static void BuildMatchUI(Scene scene)
    {
        UiSystem.Ensure(EngineHost.Current);
        TopBarBuilder.Build();
        var canvas = Ui.CreateCanvas("MatchCanvas", 20);
        var settings = Ui.Button(canvas, "SettingsButton", "", new Vector2(110, 110), () => V.Core.EventManager.Raise(new SettingEvent()), Color.Hex("#3f8fe0"));
        settings.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(110, 110));
        settings.GameObject.GetComponent<Image>()!.Shape = ImageShape.Circle;
        var gear = Ui.Image(settings, "Gear", Color.White, new Vector2(56, 56));
        gear.Shape = ImageShape.Ring;
        gear.RingThickness = 14f;
        gear.RaycastTarget = false;

        var screen = ResultScreenBuilder.Build(canvas);
        var over = new GameObject("UIMatchOver").AddComponent<UIMatchOver>();
        over.data = GamePlaySingleton.Instance.UIMatch?.inGameMatchData;
        over.matchOverPanel = screen.GameObject;
        ButtonPlaySound.AttachAll(canvas.GameObject);
    }

    public static void BuildMap(Scene scene)
    {
        MapSceneBuilder.Build();
    }
}
