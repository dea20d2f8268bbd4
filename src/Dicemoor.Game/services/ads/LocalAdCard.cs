/*
 * Puts a card on its own canvas in place of a video and counts down in unscaled time, so the
 * game's time scale does not stretch the wait. Show builds the canvas, attaches this component to
 * it and stores the callback; Update then runs the countdown, destroys the canvas object and calls
 * back once.
 */
using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>The stand-in's "video": a card over everything with a countdown in real seconds, then its callback.</summary>
public sealed class LocalAdCard : Component
{
    public const int SortOrder = 900;

    private float remaining;
    private Label? countdown;
    private Action? done;

    public float Remaining => remaining;

    /// <summary>Shows the card with the offer's words (not the placement's id) for the given seconds.</summary>
    public static LocalAdCard Show(string offer, float seconds, Action onDone)
    {
        UiSystem.Ensure(EngineHost.Current);
        var canvas = Ui.CreateCanvas("LocalAdCard", SortOrder);
        // The card must outlive a scene change: if it went with the scene, the callback would not
        // run and LocalAdService would keep its showing flag set.
        DontDestroyOnLoad(canvas.GameObject);
        var shade = Ui.Image(canvas, "Shade", Color.Black.WithAlpha(0.8f), Vector2.Zero);
        shade.RectTransform.Stretch();
        var card = Ui.Image(canvas, "Card", Color.Hex("#23304a"), new Vector2(760, 460));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36f;
        var title = Ui.Label(card, "Title", "Sponsored video", 56f, Color.White);
        title.Bold = true;
        title.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(700, 90));
        var where = Ui.Label(card, "Offer", offer, 36f, Color.White.WithAlpha(0.85f));
        where.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(700, 90));
        var c = canvas.GameObject.AddComponent<LocalAdCard>();
        c.countdown = Ui.Label(card, "Countdown", "", 64f, Color.Hex("#f6c343"));
        c.countdown.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(700, 100));
        c.remaining = Math.Max(0f, seconds);
        c.done = onDone;
        c.ShowCount();
        return c;
    }

    protected override void Update()
    {
        if (done == null) return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining > 0f) { ShowCount(); return; }
        var callback = done;
        // Cleared before the callback, so a further Update on this object returns early and the
        // reward is not paid twice.
        done = null;
        Destroy(GameObject);
        callback();
    }

    private void ShowCount()
    {
        // Rounds up, so 4.2 seconds left reads 5 and the last part of a second still reads 1.
        if (countdown != null) countdown.Text = "Reward in " + ((int)Math.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
    }
}
