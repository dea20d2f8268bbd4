/*
 * Builds the settings popup's object tree in code. Template wraps Build in a prefab, and Build
 * lays the controls on a card, hands them to the SettingsPopup component through its public fields
 * and only then activates the object. Title and Switch make the captioned parts, and Localise ties
 * each caption to its translation id.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Core;

public partial class SettingsPopup
{
    /// <summary>The name the example interface opens it by.</summary>
    public const string PopupName = "Settings";

    /// <summary>
    /// The popup's template for the framework popup stack, offering the given languages; its close
    /// button calls <paramref name="close"/> (the stack's own close), as the back key does.
    /// </summary>
    public static PopupData Template(LocalisationFiles languages, Action? close = null) =>
        new(PopupName, new Prefab(PopupName, go => Build(go, languages, close)));

    /// <summary>
    /// The language files and the close action are captured by the prefab's callback, so each popup
    /// built from one template uses the same ones.
    /// </summary>
    private static void Build(GameObject go, LocalisationFiles languages, Action? close)
    {
        var card = PopupFrame.Build(go, new Vector2(820, 1040));
        // Kept inactive until the fields below are filled: OnEnable skips null controls, so
        // running it earlier would leave the switches without listeners and the language list
        // empty.
        go.SetActive(false);
        var popup = go.AddComponent<SettingsPopup>();
        popup.localisationFiles = languages;
        Title(card, "settings", 400);
        popup.musicToggle = Switch(card, "music", 250);
        popup.sfxToggle = Switch(card, "sound", 110);
        Title(card, "language", -20);
        // Caption and click action are left empty because the Dropdown added to this same object
        // brings its own label and behaviour.
        var list = Ui.Button(card, "Language", "", new Vector2(520, 100), null, new Color(60, 76, 110));
        list.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -120);
        popup.dropDown = list.GameObject.AddComponent<Dropdown>();
        popup.dropDown.CaptionText = Ui.Label(list, "Caption", "", 40f);
        popup.dropDown.CaptionText.RectTransform.Stretch();
        var privacy = Ui.Button(card, "Privacy", Localisation.T("privacy_policy"), new Vector2(520, 90), popup.OnPrivacyPolicyClick, new Color(176, 122, 67));
        privacy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -270);
        // Passing true includes inactive objects in the search, which matters because the popup is
        // still inactive here.
        Localise(privacy.GetComponentInChildren<Label>(true)!, "privacy_policy");
        // With no close action there is no button at all, rather than one that does nothing.
        if (close != null)
        {
            var done = Ui.Button(card, "CloseButton", Localisation.T("close"), new Vector2(320, 90), close, new Color(42, 157, 143));
            done.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -400);
            Localise(done.GetComponentInChildren<Label>(true)!, "close");
        }
        // Must stay last, since enabling the popup reads the controls and languages set above.
        go.SetActive(true);
    }

    /// <summary>Shows the translation of the id, and again whenever the popup is built anew.</summary>
    private static void Localise(Label label, string id) => label.GameObject.AddComponent<LocalisedRichText>().Set(id);

    /// <summary>
    /// The id gives both the first text and the key for later translation; y is the offset from the
    /// card's centre.
    /// </summary>
    private static void Title(RectTransform card, string id, float y)
    {
        var label = Ui.Label(card, "Title", Localisation.T(id), 48f);
        label.Bold = true;
        label.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(700, 80));
        Localise(label, id);
    }

    /// <summary>A captioned switch whose knob colour follows its state.</summary>
    private static Toggle Switch(RectTransform card, string id, float y)
    {
        string caption = Localisation.T(id);
        var label = Ui.Label(card, id, caption, 44f);
        Localise(label, id);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-120, y), new Vector2(400, 90));
        var back = Ui.Image(card, id + "Switch", new Color(120, 126, 140), new Vector2(200, 90));
        back.Shape = ImageShape.RoundedRect;
        // Half the height of 90, which makes the ends fully round; the "On" image uses the same
        // size and radius to cover this one exactly.
        back.CornerRadius = 45;
        back.RectTransform.AnchoredPosition = new Vector2(230, y);
        var on = Ui.Image(back, "On", new Color(63, 185, 90), new Vector2(200, 90));
        on.Shape = ImageShape.RoundedRect;
        on.CornerRadius = 45;
        // Lets taps through to the background image, whose object carries the Toggle.
        on.RaycastTarget = false;
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        return toggle;
    }
}
