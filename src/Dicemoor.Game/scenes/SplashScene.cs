/*
 * Builds the start-up scene in one pass, in an order that later steps rely on. Build first ensures
 * the UI system and creates the tutorial controller, the service locator and the managers, then
 * wires the sound service to its player and database. BuildLoading and BuildConsent each assemble
 * a canvas under the GameManager object and return the component that drives it. Only then is the
 * GameManager component added and handed both screens, the sounds and the scene links, after which
 * the popup system is attached to it and to the back key.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;
using V.Core;
using V.Dicemoor;

/// <summary>The start-up scene: tutorial controller, service locator, sound service, the app root with its loading screen and consent panel.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    /// <summary>
    /// Does double duty: the loading screen's full background and the text colour of the consent
    /// card, so a change here alters both.
    /// </summary>
    private static readonly Color Cover = Color.Hex("#1b2340");
    private static readonly Color Accent = Color.Hex("#f4a261");

    public static void Build(Scene scene)
    {
        var host = EngineHost.Current;
        UiSystem.Ensure(host);

        // The tutorial controller comes first: launch analytics read it while the root is made.
        var ftue = new GameObject("FTUEManager");
        ftue.AddComponent<FTUEManager>();
        EngineObject.DontDestroyOnLoad(ftue);

        // Scene services (stakes, board look) are reached through the locator, which lives for the run.
        ServiceLocator.Ensure();
        ScenesManager.Create();
        // The device's quality tier, once per run, before any scene that reads it.
        new GameObject("QualitySetting").AddComponent<QualityControl.QualitySetting>();
        DebugRuntimeConsole.CreateForDevelopers();
        new GameObject("NotificationManager").AddComponent<NotificationManager>();

        var soundsGo = new GameObject("SoundsMaster");
        var player = new GameObject("AudioPlayer").AddComponent<AudioPlayer>();
        var sounds = soundsGo.AddComponent<SoundsMaster>();
        sounds.player = player;
        var audio = AudioSystem.For(host);
        // The warm-up is asked for only when the host has a real audio device; with a
        // NullAudioDevice, warmUp is false and the database is still loaded.
        sounds.soundDatabase = SoundDatabaseLoader.Load(audio.Mixer, warmUp: audio.Device is not NullAudioDevice);
        sounds.soundsEnabled = sounds.musicEnabled = true;

        // The bare object exists before its GameManager component because both builders need its
        // transform as the parent of their canvases.
        var rootGo = new GameObject("GameManager");
        var loading = BuildLoading(rootGo);
        var consent = BuildConsent(rootGo);
        // Added last so its creation step finds the tutorial controller, loading screen and consent panel.
        var root = rootGo.AddComponent<GameManager>();
        root.Bind(consent, loading, sounds, ScenesLink.Load());
        // The popup system is made with new rather than added as a component, so OnEnable is
        // called by hand here, before the back key listener receives it.
        root.popups = new PopupSystem();
        root.popups.OnEnable();
        // The lobby's panel manager answers Escape in its Update; the framework popups hear it after.
        BackKeyListener.Create(root.popups);
    }

    private static LoadingCanvas BuildLoading(GameObject parent)
    {
        var canvas = Ui.CreateCanvas("LoadingCanvas", 100);
        canvas.Transform.SetParent(parent.Transform, false);
        var fade = Ui.Image(canvas, "Fade", Cover, Vector2.Zero);
        fade.RectTransform.Stretch();
        // Title, dice, bar and version are all children of the fade image, so this one group's
        // alpha covers the whole screen. It starts at 0, fully transparent, and is the target of
        // the tween below.
        var group = fade.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var title = Ui.Label(fade, "Title", "<b>Dicemoor</b>", 120f);
        title.RichTextEnabled = true;
        title.RectTransform.Anchor(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 200));
        var dice = Ui.Create(fade, "Dice").Anchor(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(300, 300));
        dice.Transform.LocalRotationZ = -12f;
        dice.GameObject.AddComponent<GameIcon>().Kind = GameIconKind.Logo;

        // Frame, fill and hint hang from this one object, which is handed to Bind apart from the
        // fade, so the bar and its hint can be switched together without touching the title.
        var load = Ui.Create(fade, "Load");
        load.Anchor(new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(720, 56));
        var frame = load.GameObject.AddComponent<Image>();
        frame.Shape = ImageShape.RoundedRect;
        frame.CornerRadius = 28f;
        frame.Color = Color.White.WithAlpha(0.15f);
        var fillImage = Ui.Image(load, "Fill", Accent, Vector2.Zero);
        // The inset of 6 on each side leaves the fill 56 - 12 = 44 high. Its radius of 22 is half
        // of that, just as the frame's 28 is half of 56, so both have fully round ends; change
        // height, inset and radii together.
        fillImage.RectTransform.Stretch(6, 6, 6, 6);
        fillImage.Shape = ImageShape.RoundedRect;
        fillImage.CornerRadius = 22f;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        var bar = load.GameObject.AddComponent<LoadingBar>();
        bar.fill = fillImage;
        bar.speed = 1f;
        var hint = Ui.Label(load, "Hint", "Loading...", 34f, Color.White.WithAlpha(0.7f));
        hint.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, -50), new Vector2(600, 50));
        var version = Ui.Label(fade, "Version", "v0.1", 28f, Color.White.WithAlpha(0.4f));
        version.RectTransform.Anchor(new Vector2(0.5f, 0.04f), Vector2.Zero, new Vector2(300, 40));

        var tween = fade.GameObject.AddComponent<TweenAnimation>();
        tween.fadeTarget = group;
        tween.duration = 0.4f;
        var canvasLoading = canvas.GameObject.AddComponent<LoadingCanvas>();
        canvasLoading.Bind(fade.GameObject, load.GameObject, tween, bar, version);
        return canvasLoading;
    }

    private static GdprPanel BuildConsent(GameObject parent)
    {
        var canvas = Ui.CreateCanvas("GdprPanel", 200);
        canvas.Transform.SetParent(parent.Transform, false);
        var dim = Ui.Image(canvas, "Dim", Color.Black.WithAlpha(0.6f), Vector2.Zero);
        dim.RectTransform.Stretch();
        // As on the loading screen, the group starts transparent and covers the dimmer with
        // everything on it, because the card is a child of the dimmer.
        var group = dim.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Title, text, links and Accept fill the card from its top edge down; no empty band above the words.
        var card = Ui.Image(dim, "Card", Color.Hex("#f1ede4"), new Vector2(880, 660));
        card.Shape = ImageShape.RoundedRect;
        var heading = Ui.Label(card, "Title", "Before you play", 56f, Cover);
        heading.Bold = true;
        // Heading and text are placed by offset from the card's centre. The card is 660 high, so
        // its top edge is at +330: the heading spans 295 to 215 and the text 205 to 15, leaving
        // the lower half to the buttons.
        heading.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 255), new Vector2(800, 80));
        var text = Ui.Label(card, "Text", "We keep your game on this device and count anonymous play statistics to improve it.", 40f, Cover);
        text.Wrap = true;
        text.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(760, 190));
        // Created before the buttons, since their click handlers are methods of this instance; it
        // is bound to its tween and settings only at the end, once the tween exists.
        var panel = canvas.GameObject.AddComponent<GdprPanel>();
        // This button and Terms sit at -190 and +190, 380 apart, and are 360 wide, which leaves a
        // gap of 20 between them; widening either means moving both.
        Ui.Button(card, "Privacy", "Privacy policy", new Vector2(360, 90), panel.OpenPrivacyPolicy, Color.Hex("#457b9d"))
            .GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-190, -60);
        Ui.Button(card, "Terms", "Terms", new Vector2(360, 90), panel.OpenTermsOfServices, Color.Hex("#457b9d"))
            .GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(190, -60);
        Ui.Button(card, "Accept", "Accept", new Vector2(560, 120), panel.Accept, Color.Hex("#2a9d8f"))
            .GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -220);
        var tween = dim.GameObject.AddComponent<TweenAnimation>();
        tween.fadeTarget = group;
        panel.Bind(tween, ConsentSettings.Load());
        return panel;
    }
}
