using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>
/// A link button's answer: the page is asked of the system's browser, and a card over everything shows its
/// address, so a machine where no browser opens (or one opens behind the window) still tells the player where to read it.
/// OK, a tap beside the card or the back key closes it.
/// </summary>
public class LinkNotice : Component
{
    private sealed class Slot { public LinkNotice? Notice; }
    private static readonly HostLocal<Slot> current = new(() => new Slot());

    /// <summary>The notice on screen in this host, if any.</summary>
    public static LinkNotice? Current
    {
        get => EngineHost.HasCurrent && current.Value.Notice is { IsDestroyed: false } n ? n : null;
        private set => current.Value.Notice = value;
    }

    public Label? Title, Address, Note;
    private bool closed;
    private int shownFrame;

    /// <summary>Asks the browser for <paramref name="url"/> and shows its address under <paramref name="title"/>.</summary>
    public static LinkNotice Open(string title, string url)
    {
        bool opened = Application.OpenUrl(url);
        Current?.Close();
        var notice = Build();
        notice.Title!.Text = title;
        notice.Address!.Text = url;
        notice.Note!.Text = opened ? "It opens in your browser. If nothing opened, the page is at:" : "No browser opened here. The page is at:";
        notice.shownFrame = Time.FrameCount;
        Current = notice;
        return notice;
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        if (Current == this) Current = null;
        Destroy(GameObject);
    }

    protected override void LateUpdate()
    {
        // The panel managers hear the back key in their Update and close this first; otherwise it closes here.
        if (!closed && Time.FrameCount != shownFrame && Input.GetKeyDown(Key.Escape)) Close();
    }

    private static LinkNotice Build()
    {
        var canvas = Ui.CreateCanvas("LinkNotice", 900);
        DontDestroyOnLoad(canvas.GameObject);
        var notice = canvas.GameObject.AddComponent<LinkNotice>();
        var dim = Ui.Image(canvas, "Dim", Color.Black.WithAlpha(0.6f), Vector2.Zero);
        dim.RectTransform.Stretch();
        dim.GameObject.AddComponent<Button>().OnClick.AddListener(notice.Close);
        var card = Ui.Image(dim, "Card", Color.Hex("#f1ede4"), new Vector2(900, 600));
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36f;
        // The card takes its own taps, so only a tap beside it closes the notice.
        card.GameObject.AddComponent<Button>();
        var ink = Color.Hex("#1d3557");
        notice.Title = Ui.Label(card, "Title", "", 56f, ink);
        notice.Title.Bold = true;
        notice.Title.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(800, 80));
        notice.Note = Ui.Label(card, "Note", "", 36f, ink);
        notice.Note.Wrap = true;
        notice.Note.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -185), new Vector2(800, 110));
        notice.Address = Ui.Label(card, "Address", "", 42f, Color.Hex("#1d6fb8"));
        notice.Address.Bold = true;
        notice.Address.AutoSize = true;
        notice.Address.FontSizeMin = 24f;
        notice.Address.FontSizeMax = 42f;
        notice.Address.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(800, 70));
        Ui.Button(card, "OK", "OK", new Vector2(360, 110), notice.Close, Color.Hex("#2a9d8f"))
            .GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 85), new Vector2(360, 110));
        return notice;
    }
}
