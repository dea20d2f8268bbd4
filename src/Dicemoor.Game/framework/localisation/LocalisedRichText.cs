using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>A localised text shown by the rich-text label on the same object.</summary>
public class LocalisedRichText : LocalisedTextBase
{
    private Label? textCmp;

    public Label? TextCmp => textCmp ??= GetComponent<Label>();

    public override string DisplayedText
    {
        get => TextCmp?.Text ?? "";
        set { if (TextCmp is { } label) label.Text = value; }
    }

    public override Color color
    {
        get => TextCmp?.Color ?? Color.White;
        set { if (TextCmp is { } label) label.Color = value; }
    }
}
