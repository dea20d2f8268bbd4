using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>
/// Every screen, reached as `--screen` reaches it and drawn at a phone size, the smallest supported size
/// and a desktop size: no two buttons a player can reach overlap, and every label fits its rect or ends in "…".
/// </summary>
public sealed class ScreenLayoutTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    public static TheoryData<string> Screens() => new(ScreenJump.Names);

    private static readonly (int W, int H)[] Sizes = [(540, 960), (320, 568), (1920, 1080)];

    /// <summary>Labels whose text is a name from the game's data, which may be longer than the place for it.</summary>
    private static readonly string[] NameLabels = ["Name", "PlayerName", "NameText", "Details", "Title", "Message"];

    /// <summary>Developer overlays (shown only with the developer panels): their lines may be cut.</summary>
    private static readonly string[] DeveloperText = ["DiceRigDebug"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Buttons_do_not_overlap_and_labels_fit_at_every_size(string screen) => Check(screen);

    [Fact]
    public void A_four_seat_rapid_match_with_the_developer_buttons_keeps_them_apart()
    {
        device.Settings.SetInt(HomeScreen.GameModeKey, 2);
        device.Settings.SetInt(HomeScreen.GameTypeKey, 2);
        Check("match", developer: true);
    }

    [Fact]
    public void The_match_set_up_screen_keeps_its_cards_and_labels_apart()
    {
        Check("lobby", then: () =>
        {
            var play = EngineObject.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "PlayButton");
            play.OnClick.Invoke();
            Assert.True(EngineObject.FindObjectOfType<MatchSelectionScreenHandler>()?.GameObject.ActiveInHierarchy);
        });
    }

    private void Check(string screen, bool developer = false, Action? then = null)
    {
        // The consent card shows only to a player who has not answered it.
        if (screen == "consent") device.Settings.SetInt(V.Core.GdprPanel.ConsentKey, 0);
        using var run = device.Launch(screen);
        if (developer) DeveloperPanels.Enabled = true;
        run.Host.FrameSeconds = 0.05f;
        var jump = EngineObject.FindObjectOfType<ScreenJump>()!;
        run.Host.RunUntil(() => jump.Waiting == null, 20 * 120);
        if (then != null) { then(); run.Host.RunFrames(3); }
        run.Host.Advance(2.5); // opening animations done
        var faults = new List<string>();
        foreach (var (w, h) in Sizes)
        {
            var g = new WideText(new RecordingGraphics(w, h));
            new UiRenderer().Draw(run.Host, g);
            Overlaps(run, faults, $"{w}x{h}");
            Labels(g, UiSystem.Ensure(run.Host).Scaling.Scale, faults, $"{w}x{h}", cutAllowed: false);
        }
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>Buttons a tap can reach (the ray at their centre finds them) and the dice in play.</summary>
    private static void Overlaps(StartupRun run, List<string> faults, string size)
    {
        var ui = UiSystem.Ensure(run.Host);
        var reachable = new List<(Transform T, RectF R)>();
        foreach (var s in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (!s.GameObject.ActiveInHierarchy || !s.IsInteractable()) continue;
            var rt = s.GetComponent<RectTransform>();
            if (rt == null) continue;
            var hit = ui.RaycastUi(rt.ScreenCenter);
            if (hit == null || !IsWithin(hit.Transform, s.Transform)) continue;
            reachable.Add((s.Transform, CanvasBounds(rt)));
        }
        foreach (var slot in EngineObject.FindObjectsOfType<PlayerUI>())
            // A seat's dice shows on its turn, in the match screen; an overlay (the result panel, a popup) may cover it.
            if (slot.DiceAnchor != null && slot.GameObject.ActiveInHierarchy && !UnderOverlay(ui.RaycastUi(slot.DiceAnchor.ScreenCenter)))
                reachable.Add((slot.DiceAnchor.Transform, CanvasBounds(slot.DiceAnchor)));
        for (int i = 0; i < reachable.Count; i++)
            for (int j = i + 1; j < reachable.Count; j++)
            {
                var (a, ra) = reachable[i];
                var (b, rb) = reachable[j];
                if (IsWithin(a, b) || IsWithin(b, a)) continue;
                var both = RectF.Intersect(ra, rb);
                if (both.Width > 2f && both.Height > 2f)
                    faults.Add($"{size}: {Path(a)} overlaps {Path(b)}");
            }
        var strip = EngineObject.FindObjectsOfType<RectTransform>().FirstOrDefault(r => r.GameObject.Name == "Strip" && r.Transform.Parent?.GameObject.Name == "TopBar");
        foreach (var dev in EngineObject.FindObjectsOfType<Button>().Where(b => b.GameObject.Name is "Dev" or "Click" && b.GameObject.ActiveInHierarchy))
            if (strip != null && RectF.Intersect(CanvasBounds(dev.GetComponent<RectTransform>()!), CanvasBounds(strip)) is { Width: > 0, Height: > 0 })
                faults.Add($"{size}: developer button {dev.GameObject.Name} covers the top bar");
    }

    private static void Labels(IGraphics g, float ppu, List<string> faults, string size, bool cutAllowed)
    {
        foreach (var label in EngineObject.FindObjectsOfType<Label>())
        {
            if (!label.GameObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(label.Text) || label.Color.A == 0) continue;
            var rt = label.RectTransform;
            var box = rt.Size;
            if (box.X <= 0 || box.Y <= 0) continue;
            // Laid out at the scale it is drawn at: a label in a scaled-down card (a popup opening, a small
            // card) reaches the smallest text size sooner than the canvas alone says.
            var drawn = CanvasBounds(rt);
            float scale = box.Y > 0 ? drawn.Height / box.Y : 1f;
            label.LayoutFor(g, ppu * scale);
            var laid = label.LaidOutSize;
            bool fits = laid.X <= box.X + 1f && laid.Y <= box.Y + 1f;
            bool onScreen = drawn.X >= 0 && drawn.Right <= 1080f && drawn.Y >= 0 && drawn.Bottom <= 1920f;
            if (onScreen && Card(label.Transform, drawn) is { } card && !Inside(TextBounds(label, drawn, scale), CanvasBounds(card), CardMargin))
                faults.Add($"{size}: \"{label.Text}\" runs into the edge of {Path(card.Transform)}");
            if (!fits && !label.Ellipsized)
                faults.Add($"{size}: \"{label.Text}\" ({laid.X:F0}x{laid.Y:F0}) leaves {Path(label.Transform)} ({box.X:F0}x{box.Y:F0})");
            else if (label.Ellipsized && !cutAllowed && Array.IndexOf(NameLabels, label.GameObject.Name) < 0
                && Array.IndexOf(DeveloperText, label.Transform.Parent?.GameObject.Name) < 0)
                faults.Add($"{size}: \"{label.Text}\" is cut in {Path(label.Transform)} ({box.X:F0}x{box.Y:F0})");
        }
    }

    /// <summary>Canvas units a text keeps from the edge of the card it is written on.</summary>
    private const float CardMargin = 6f;

    /// <summary>The nearest shape the label is written on (a card, a pill): a visible image above it.</summary>
    private static RectTransform? Card(Transform t, RectF box)
    {
        var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        for (var x = t.Parent; x != null; x = x.Parent)
        {
            if (x.GameObject.GetComponent<Image>() is not { } image || image.Color.A == 0 || x.GameObject.GetComponent<RectTransform>() is not { } rt) continue;
            var bounds = CanvasBounds(rt);
            if (!bounds.Contains(centre)) continue;
            // The nearest shape under the text is what it is written on; only boxes have edges to keep from.
            bool boxed = image.Texture == null && image.Shape is ImageShape.RoundedRect or ImageShape.Rect && bounds.Width < 1079f;
            return boxed ? rt : null;
        }
        return null;
    }

    /// <summary>The drawn text's rectangle, from the laid-out size and the label's alignment in its box.</summary>
    private static RectF TextBounds(Label label, RectF box, float scale)
    {
        var laid = label.LaidOutSize * scale;
        int a = (int)label.Alignment;
        float fx = (a % 3) / 2f, fy = (a / 3) / 2f;
        float w = MathF.Min(laid.X, box.Width), h = MathF.Min(laid.Y, box.Height);
        return new RectF(box.X + (box.Width - w) * fx, box.Y + (box.Height - h) * (1f - fy), w, h);
    }

    private static bool Inside(RectF inner, RectF outer, float margin) =>
        inner.X >= outer.X + margin - 0.5f && inner.Right <= outer.Right - margin + 0.5f;

    /// <summary>Whether a hit graphic lies in a panel that covers the whole canvas (below its canvas root).</summary>
    private static bool UnderOverlay(Graphic? hit)
    {
        for (var t = hit?.Transform; t?.Parent != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectTransform>() is { } rt && CanvasBounds(rt) is { Width: >= 1079f, Height: >= 1919f }) return true;
        return false;
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (var x = t; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    private static RectF CanvasBounds(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetCanvasCorners(c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static string Path(Transform t)
    {
        var names = new List<string>();
        for (var x = t; x != null && names.Count < 4; x = x.Parent) names.Insert(0, x.GameObject.Name);
        return string.Join("/", names);
    }

    /// <summary>
    /// The recording graphics with text measured about as wide as the window's font draws it (its own
    /// estimate is narrower, so a name that runs into a card's edge on screen would pass).
    /// </summary>
    private sealed class WideText(RecordingGraphics inner) : IGraphics
    {
        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;
        public void Clear(Color color) => inner.Clear(color);
        public void FillRect(RectF rect, Color color) => inner.FillRect(rect, color);
        public void FillRectGradientV(RectF rect, Color top, Color bottom) => inner.FillRectGradientV(rect, top, bottom);
        public void StrokeRect(RectF rect, float thickness, Color color) => inner.StrokeRect(rect, thickness, color);
        public void FillRoundedRect(RectF rect, float radius, Color color) => inner.FillRoundedRect(rect, radius, color);
        public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => inner.StrokeRoundedRect(rect, radius, thickness, color);
        public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(center, radius, color);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => inner.StrokeCircle(center, radius, thickness, color);
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => inner.FillRing(center, innerRadius, outerRadius, startAngle, endAngle, color);
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) => inner.Line(a, b, thickness, color);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.FillTriangle(a, b, c, color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => inner.FillPolygon(points, color);
        public void DrawTexture(Texture texture, RectF src, RectF dst, float rotation, Color tint) => inner.DrawTexture(texture, src, dst, rotation, tint);
        public void DrawText(string text, Vector2 position, float size, Color color, bool bold = false) => inner.DrawText(text, position, size, color, bold);
        public Vector2 MeasureText(string text, float size, bool bold = false)
        {
            float em = 0;
            foreach (char ch in text)
                em += ch switch
                {
                    ' ' => 0.32f,
                    'i' or 'l' or 'I' or '.' or ',' or ':' or '\'' or '!' or '|' or '/' => 0.3f,
                    't' or 'r' or 'f' or 'j' => 0.42f,
                    'm' or 'w' or 'M' or 'W' => 0.9f,
                    >= 'A' and <= 'Z' => 0.7f,
                    _ => 0.58f,
                };
            return new Vector2(em * size * (bold ? 1.08f : 1f), size);
        }
        public void PushClip(RectF rect) => inner.PushClip(rect);
        public void PopClip() => inner.PopClip();
        public void BeginRenderTarget(RenderTarget target) => inner.BeginRenderTarget(target);
        public void EndRenderTarget() => inner.EndRenderTarget();
        public void DrawRenderTarget(RenderTarget target, Vector2 position, Color tint) => inner.DrawRenderTarget(target, position, tint);
    }
}
