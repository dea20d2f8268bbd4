/*
 * Lets a developer change volumes while the game runs and mail the result. Create builds the
 * controls in code and ends with Inject, which shows the database's values and adds one row per
 * sound. A move of the master slider goes to the SoundDatabase first and then through SoundsMaster
 * to the sources already playing. The database is the shared state, so the mail holds whatever
 * volumes it has when the button is pressed.
 */
using System.Net;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>
/// Developer panel for tuning the sound database while sounds play: master and per-sound volumes,
/// try and stop each sound, and mail the resulting settings text. Changes last for the run only.
/// </summary>
public class SoundsInGameEditorPanel : Component
{
    public Prefab? entryTarget;
    public Transform? entriesParent;
    public Slider? masterVolumeSlider;
    public Label? masterVolumeValue;
    public SoundDatabase? soundsHolder;
    public SoundsMaster? soundsMaster;

    public void Inject(SoundDatabase database, SoundsMaster? master)
    {
        soundsHolder = database;
        soundsMaster = master;
        if (masterVolumeSlider != null)
        {
            // The value is set before the listener is attached, so showing the stored volume does
            // not run OnMasterVolumeChanged.
            masterVolumeSlider.Value = database.MasterVolume;
            masterVolumeSlider.OnValueChanged.AddListener(OnMasterVolumeChanged);
        }
        if (masterVolumeValue != null) masterVolumeValue.Text = UISoundEventEntry.Two(database.MasterVolume);
        if (entryTarget == null || entriesParent == null) return;
        foreach (var sound in database.Sounds)
        {
            var row = Instantiate(entryTarget, entriesParent);
            row.GetComponent<UISoundEventEntry>()?.Inject(sound, OnSoundVolumeChanged);
            row.SetActive(true);
        }
    }

    /// <summary>
    /// The row has already stored the volume in its Sound, so only the playing sources are left to
    /// update.
    /// </summary>
    private void OnSoundVolumeChanged(string id, float volume) => soundsMaster?.SetVolume(id, volume);

    public void OnMasterVolumeChanged(float value)
    {
        // The database takes the value first, because MasterVolumeChanged gets no argument and
        // reads the master volume from its database.
        soundsHolder?.SetMasterVolume(value);
        soundsMaster?.MasterVolumeChanged();
        if (masterVolumeValue != null) masterVolumeValue.Text = UISoundEventEntry.Two(masterVolumeSlider?.Value ?? value);
    }

    public void OnSaveButton()
    {
        string link = MailLink();
        if (!Application.OpenUrl(link)) Log.Info("[SoundsInGameEditorPanel] No mail handler for the settings link.");
    }

    /// <summary>
    /// Subject and body are escaped so that the export's commas and line breaks survive in the
    /// link: "masterVolume,0.50" becomes "masterVolume%2C0.50". MyEscapeURL may turn each "+" into
    /// "%20" because UrlEncode has already written a real plus as "%2B". Without a database the
    /// body is empty.
    /// </summary>
    public string MailLink() =>
        "mailto:" + DeveloperSettings.Load().soundSettingsMail + "?subject=" + MyEscapeURL("Sound settings")
        + "&body=" + MyEscapeURL(soundsHolder?.ExportSettings() ?? "");

    /// <summary>Form encoding with blanks as "%20": mail programs show a "+" literally.</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    /// <summary>Builds the panel on its own developer canvas and fills it from the database.</summary>
    public static SoundsInGameEditorPanel Create(GameObject owner, SoundDatabase database, SoundsMaster? master)
    {
        var card = DevPanelLook.Panel(owner, "SoundsInGameEditor", new Vector2(20, 120), new Vector2(920, 1300));
        var panel = card.GameObject.AddComponent<SoundsInGameEditorPanel>();
        DevPanelLook.Text(card, "Title", "Sounds", new Vector2(20, 10), new Vector2(300, 60), 36f).Bold = true;
        DevPanelLook.Text(card, "MasterLabel", "Master", new Vector2(20, 80), new Vector2(160, 50));
        panel.masterVolumeSlider = DevPanelLook.Slider(card, "Master", new Vector2(190, 92), new Vector2(420, 28));
        panel.masterVolumeValue = DevPanelLook.Text(card, "MasterValue", "", new Vector2(630, 80), new Vector2(90, 50));
        DevPanelLook.Button(card, "Save", "Mail", new Vector2(760, 74), new Vector2(140, 60), panel.OnSaveButton, DevPanelLook.Green);
        var area = Ui.Image(card, "Entries", DevPanelLook.Card, new Vector2(900, 1140));
        DevPanelLook.Place(area.RectTransform, new Vector2(10, 150));
        area.GameObject.AddComponent<RectMask>();
        var content = Ui.Create(area, "Content");
        // The anchors span the full width and meet at y = 1, where the pivot also lies, so the
        // list keeps that edge fixed as rows make it longer.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>().ControlChildWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>();
        area.GameObject.AddComponent<ScrollRect>().Content = content;
        panel.entryTarget = UISoundEventEntry.Template();
        panel.entriesParent = content.Transform;
        // Comes last: Inject skips controls that are still null, so an earlier call would leave
        // them unbound and add no rows.
        panel.Inject(database, master);
        return panel;
    }
}
