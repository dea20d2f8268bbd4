using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>Quick builders for UI objects made by code. Every object gets a RectTransform.</summary>
public static class Ui
{
    /// <summary>A root canvas object filling the 1080x1920 reference rect.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object under a parent (centred, 100x100).</summary>
    public static RectTransform Create(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    public static RectTransform Create(GameObject parent, string name) => Create(parent.Transform, name);
    public static RectTransform Create(Component parent, string name) => Create(parent.Transform, name);

    public static Image Image(Component parent, string name, Color color, Vector2 size)
    {
        var rt = Create(parent, name);
        rt.SizeDelta = size;
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Label(Component parent, string name, string text, float fontSize = 40f, Color? color = null)
    {
        var rt = Create(parent, name);
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>A rounded button with a centred caption (child "Text") and an optional click listener.</summary>
    public static Button Button(Component parent, string name, string caption, Vector2 size, Action? onClick = null, Color? color = null)
    {
        var image = Image(parent, name, color ?? Color.Blue, size);
        image.Shape = ImageShape.RoundedRect;
        var button = image.GameObject.AddComponent<Button>();
        if (caption.Length > 0)
        {
            var label = Label(image, "Text", caption, MathF.Min(44f, size.Y * 0.45f));
            label.RectTransform.Stretch();
        }
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
