/*
 * Shows one reusable message popup whose content comes from a GamePopup record. ShowObject stores
 * the record, fills the labels, icon and OK caption, then shows the panel. The button listeners
 * are added once in Start and read the stored record at the click, so they act on the latest
 * message.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>The generic message popup of a lobby scene: title, text, an optional currency icon, OK and close.</summary>
public partial class Popup : UIPanel
{
    public Image? CenterImage;
    public Button? OkButton, CrossButton;
    public Label? TitleText, DescriptionText;
    /// <summary>Icon looks copied onto the centre image by mode.</summary>
    public Image? CoinSprite, GemsSprite, HammerSprite;
    public GamePopup? popup;

    protected override void Start()
    {
        OkButton?.OnClick.AddListener(() =>
        {
            // Hiding comes before the action, so an action that shows this popup again is not
            // undone by the hide.
            Hide();
            popup?.Ok();
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.POPUP_ACTION, "NotEnoughPopup", "Menu", "Ok");
        });
        CrossButton?.OnClick.AddListener(() =>
        {
            Hide();
            popup?.Close();
            AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.POPUP_ACTION, "NotEnoughPopup", "Menu", "close");
        });
    }

    /// <summary>Fills and shows the popup; the OK caption reads "Buy" when the record has none.</summary>
    public void ShowObject(GamePopup data, string mode)
    {
        popup = data;
        if (TitleText != null) TitleText.Text = data.TitleText;
        if (DescriptionText != null) DescriptionText.Text = data.DescriptionText;
        var card = Transform.Children.Count > 0 && Transform.GetChild(0).Children.Count > 0 ? Transform.GetChild(0).GetChild(0) : null;
        var appear = card?.GameObject.GetComponent<PopupAppear>();
        // Switching the component off and on reruns its OnEnable, so the card animates again even
        // if the popup is already showing.
        if (appear != null) { appear.Enabled = false; appear.Enabled = true; }
        var holder = CenterImage?.Transform.Parent?.GameObject;
        // The holder is hidden first so that no icon stays from an earlier message; a mode other
        // than the three below leaves it hidden.
        holder?.SetActive(false);
        var icon = mode switch { "coin" => CoinSprite, "gem" => GemsSprite, "hammer" => HammerSprite, _ => null };
        if (icon != null && CenterImage != null)
        {
            // Only the Kind of the "Art" child is copied; if either child is missing, the holder
            // still appears with its present art.
            var art = CenterImage.GameObject.Find("Art")?.GetComponent<GameIcon>();
            var shown = icon.GameObject.Find("Art")?.GetComponent<GameIcon>();
            if (art != null && shown != null) art.Kind = shown.Kind;
            holder?.SetActive(true);
        }
        var caption = OkButton != null && OkButton.Transform.Children.Count > 0
            ? OkButton.Transform.GetChild(0).GameObject.GetComponent<Label>() : null;
        if (caption != null) caption.Text = string.IsNullOrEmpty(data.OkText) ? "Buy" : data.OkText;
        Show();
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.POPUP_OPEN, "NotEnoughPopup", "Menu");
    }
}
