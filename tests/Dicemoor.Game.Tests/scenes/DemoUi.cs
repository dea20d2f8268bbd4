/*
 * Builds the demo's canvas in code and reacts to its button. Build attaches a DemoUi to the
 * canvas, fills in its fields and passes OnRoll as the click handler; each click then raises Taps,
 * rewrites the counter, restarts the bounce and plays the click sound. OnRoll finds the button
 * again by ButtonName, so it must be created under that name.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>The demo's screen: a rich-text title, a tap counter and a button that bounces when clicked.</summary>
public sealed class DemoUi : Component
{
    public const string ButtonName = "RollButton";

    private Label? counter;
    private AudioSource? sfx;
    private AudioClip? click;

    public int Taps { get; private set; }

    public static DemoUi Build()
    {
        var canvas = Ui.CreateCanvas("DemoCanvas");
        var ui = canvas.GameObject.AddComponent<DemoUi>();

        var title = Ui.Label(canvas, "Title", "<b>Dicemoor</b>", 116f);
        title.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1000, 140));
        var tagline = Ui.Label(canvas, "Tagline", "Roll, race and bring your tokens <color=#f4a261><b>home</b></color>", 40f,
            Color.White.WithAlpha(0.8f));
        tagline.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -290), new Vector2(1000, 60));

        ui.counter = Ui.Label(canvas, "Counter", "", 44f);
        ui.counter.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(900, 60));
        // The counter has to be assigned first, as ShowTaps dereferences it without a null check.
        ui.ShowTaps();

        var button = Ui.Button(canvas, ButtonName, "Roll", new Vector2(440, 136), ui.OnRoll, Color.Hex("#2a9d8f"));
        button.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(440, 136));
        // Half of the 136 height, which rounds the ends fully.
        button.GetComponent<Image>()!.CornerRadius = 68f;
        button.GameObject.Find("Text")!.GetComponent<Label>()!.Bold = true;

        ui.sfx = canvas.GameObject.AddComponent<AudioSource>();
        ui.sfx.OutputAudioMixerGroup = AudioSystem.For(EngineHost.Current).Mixer.Sfx;
        ui.click = AudioSynth.Click("ui-click");
        return ui;
    }

    private void OnRoll()
    {
        Taps++;
        ShowTaps();
        var button = GameObject.Find(ButtonName);
        if (button != null)
        {
            // Completes a bounce still in progress so that the scale is back at rest; without it,
            // quick taps would start the next punch from a half-bounced size.
            button.Transform.DOKill(true);
            button.Transform.DOPunchScale(new Vector3(0.18f), 0.35f, 8f);
        }
        if (click != null) sfx?.PlayOneShot(click, 0.8f);
    }

    private void ShowTaps() =>
        counter!.Text = Taps == 0 ? "Tap <b>Roll</b> to try the button" : $"Rolled <color=#f4a261><b>{Taps}</b></color> {(Taps == 1 ? "time" : "times")}";
}
