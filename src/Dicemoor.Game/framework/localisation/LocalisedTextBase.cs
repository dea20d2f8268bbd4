using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

namespace V.Core;

/// <summary>A text component showing the translation of an id; untouched by code, it translates its id at start.</summary>
public abstract class LocalisedTextBase : Component
{
    public string id = "";
    protected object?[]? args;
    protected bool initialised;

    public abstract string DisplayedText { get; set; }
    public abstract Color color { get; set; }

    /// <summary>Reading gives the id; writing shows the translation of the new id.</summary>
    public string text
    {
        get => id;
        set => Set(value);
    }

    protected override void Start()
    {
        if (!initialised) UpdateText();
    }

    public void Set(string textId)
    {
        id = textId;
        args = null;
        initialised = true;
        DisplayedText = Localisation.T(textId);
    }

    public void SetFormat(string textId, params object?[] formatArgs)
    {
        initialised = true;
        id = textId;
        args = formatArgs;
        DisplayedText = Localisation.T(textId, formatArgs);
    }

    private void UpdateText() =>
        DisplayedText = args != null ? Localisation.T(id, args) : Localisation.T(id);
}
