using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Core;

public partial class SettingsPopup
{
    public const string PopupName = "SettingsPopup";

    /// <summary>The popup's template for the framework popup stack, offering the given languages.</summary>
    public static PopupData Template(LocalisationFiles languages) => new(PopupName, new Prefab(PopupName, go => Build(go, languages)));

    private static void Build(GameObject go, LocalisationFiles languages)
    {
        var card = PopupFrame.Build(go, new Vector2(820, 900));
        go.SetActive(false);
        var popup = go.AddComponent<SettingsPopup>();
        popup.localisationFiles = languages;
        Title(card, Localisation.T("settings"), 330);
        popup.musicToggle = Switch(card, Localisation.T("music"), 180);
        popup.sfxToggle = Switch(card, Localisation.T("sound"), 40);
        Title(card, Localisation.T("language"), -90);
        var list = Ui.Button(card, "Language", "", new Vector2(520, 100), null, new Color(60, 76, 110));
        list.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -190);
        popup.dropDown = list.GameObject.AddComponent<Dropdown>();
        popup.dropDown.CaptionText = Ui.Label(list, "Caption", "", 40f);
        popup.dropDown.CaptionText.RectTransform.Stretch();
        var privacy = Ui.Button(card, "Privacy", Localisation.T("privacy_policy"), new Vector2(520, 90), popup.OnPrivacyPolicyClick, new Color(176, 122, 67));
        privacy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -340);
        go.SetActive(true);
    }

    private static void Title(RectTransform card, string text, float y)
    {
        var label = Ui.Label(card, "Title", text, 48f);
        label.Bold = true;
        label.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(700, 80));
    }

    /// <summary>A captioned switch whose knob colour follows its state.</summary>
    private static Toggle Switch(RectTransform card, string caption, float y)
    {
        var label = Ui.Label(card, caption, caption, 44f);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-120, y), new Vector2(400, 90));
        var back = Ui.Image(card, caption + "Switch", new Color(120, 126, 140), new Vector2(200, 90));
        back.Shape = ImageShape.RoundedRect;
        back.CornerRadius = 45;
        back.RectTransform.AnchoredPosition = new Vector2(230, y);
        var on = Ui.Image(back, "On", new Color(63, 185, 90), new Vector2(200, 90));
        on.Shape = ImageShape.RoundedRect;
        on.CornerRadius = 45;
        on.RaycastTarget = false;
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        return toggle;
    }
}
