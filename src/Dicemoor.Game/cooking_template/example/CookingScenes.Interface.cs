using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

namespace V.Tessarin.Example;

public static partial class CookingScenes
{
    public static void BuildInterface(Scene scene)
    {
        var canvas = Ui.CreateCanvas("CookingCanvas", 20);
        var hud = canvas.GameObject.AddComponent<CookingHud>();
        hud.scores = Place(Ui.Label(canvas, "Scores", "You 0  ·  Bot 0", 34f), new Vector2(0.5f, 1f), new Vector2(0, -40));
        hud.round = Place(Ui.Label(canvas, "Round", "", 26f), new Vector2(0.5f, 1f), new Vector2(0, -80));
        hud.timer = Place(Ui.Label(canvas, "Timer", "", 26f), new Vector2(0.5f, 1f), new Vector2(0, -112));
        hud.result = Place(Ui.Label(canvas, "Result", "", 64f, Color.Yellow), new Vector2(0.5f, 0.5f), Vector2.Zero);
        hud.result.GameObject.SetActive(false);
        var screen = canvas.GameObject.AddComponent<UIExample>();
        var play = Ui.Button(canvas, "PlayButton", "Quick game", new Vector2(200, 64), screen.ThrowEvent, Color.Hex("#2a9d8f"));
        play.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 0f), new Vector2(120, 50), new Vector2(200, 64));
        var settings = Ui.Button(canvas, "SettingsButton", "Settings", new Vector2(160, 64), screen.ShowSettings, Color.Hex("#457b9d"));
        settings.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 0f), new Vector2(-100, 50), new Vector2(160, 64));
    }

    private static Label Place(Label label, Vector2 anchor, Vector2 offset)
    {
        label.RectTransform.Anchor(anchor, offset, new Vector2(520, 48));
        return label;
    }
}
