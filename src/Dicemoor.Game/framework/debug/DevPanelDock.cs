using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// Where the match's developer panels sit: the shown ones stacked top to bottom in the band between the upper and
/// the lower seats (over the board, never over a player slot or each other), all scaled down together when they
/// would not fit. Any panel made with <see cref="DevPanelLook.Panel"/> under the owner of a dock joins it.
/// </summary>
public sealed class DevPanelDock : Component
{
    /// <summary>The band in canvas units: below the upper seats, above the emoji row and the lower seats.</summary>
    public const float Top = 470f, Bottom = 1460f, Margin = 10f, Gap = 10f;

    private readonly List<RectTransform> cards = new();

    public void Add(RectTransform card)
    {
        cards.Add(card);
        card.GameObject.AddComponent<DockedCard>().Dock = this;
        Relayout();
    }

    /// <summary>Places the shown cards again (a card shown or hidden calls it).</summary>
    public void Relayout()
    {
        float height = 0, width = 0;
        int shown = 0;
        foreach (var c in cards)
        {
            if (c.IsDestroyed || !c.GameObject.ActiveSelf) continue;
            height += c.SizeDelta.Y;
            width = Math.Max(width, c.SizeDelta.X);
            shown++;
        }
        if (shown == 0) return;
        height += Gap * (shown - 1);
        float scale = Math.Min(1f, Math.Min((Bottom - Top) / height, (Canvas.ReferenceWidth - 2 * Margin) / width));
        float y = Top;
        foreach (var c in cards)
        {
            if (c.IsDestroyed || !c.GameObject.ActiveSelf) continue;
            c.Transform.LocalScale = new Vector3(scale, scale, 1f);
            DevPanelLook.Place(c, new Vector2((Canvas.ReferenceWidth - c.SizeDelta.X * scale) / 2f, y));
            y += (c.SizeDelta.Y + Gap) * scale;
        }
    }

    /// <summary>Tells the dock when its card is shown or hidden.</summary>
    private sealed class DockedCard : Component
    {
        public DevPanelDock? Dock;

        protected override void OnEnable() => Dock?.Relayout();

        protected override void OnDisable()
        {
            if (Dock is { IsDestroyed: false }) Dock.Relayout();
        }
    }
}
