using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>The shared look of popups and screens: a dimmed backdrop and a rounded card that scales in.</summary>
public static class PopupLook
{
    public const float DimAlpha = 0.65f, InSeconds = 0.25f, StartScale = 0.6f;
    public static readonly Color Card = Color.Hex("#24345c");
    public static readonly Color Gold = Color.Hex("#ffc93c");
    public static readonly Color Green = Color.Hex("#2bb673");
    public static readonly Color Red = Color.Hex("#e5484d");

    /// <summary>A full-screen dim image under the parent; fades in unless told otherwise.</summary>
    public static Image Dim(Component parent, bool fade = true)
    {
        var dim = Ui.Image(parent, "Dim", Color.Black.WithAlpha(DimAlpha), Vector2.Zero);
        dim.RectTransform.Stretch();
        if (fade)
        {
            dim.Color = Color.Black.WithAlpha(0f);
            Tween.To(() => dim.Color.A / 255f, a => dim.Color = Color.Black.WithAlpha(a), DimAlpha, InSeconds).SetTarget(dim);
        }
        return dim;
    }

    /// <summary>A rounded card centred on the parent, scaling in with a small overshoot.</summary>
    public static Image CardPanel(Component parent, string name, Vector2 size)
    {
        var card = Ui.Image(parent, name, Card, size);
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36f;
        card.OutlineColor = Gold;
        card.OutlineWidth = 4f;
        ScaleIn(card.Transform);
        return card;
    }

    public static void ScaleIn(Transform t)
    {
        t.LocalScale = new Vector3(StartScale);
        t.DOScale(1f, InSeconds).SetEase(Ease.OutBack);
    }

    public static Button Button(Component parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action? onClick = null)
    {
        var button = Ui.Button(parent, name, caption, size, onClick, color);
        button.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), position, size);
        button.GetComponent<Image>()!.CornerRadius = size.Y / 2f;
        button.GameObject.Find("Text")!.GetComponent<Label>()!.Bold = true;
        return button;
    }
}
