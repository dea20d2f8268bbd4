/*
 * Ties one Sound of the database to a row of controls. Template builds the controls and Inject
 * binds them to a sound and a callback. A slider move changes the Sound itself and then tells the
 * callback, while the buttons only raise events, so playing and stopping follow the same rules as
 * in the game.
 */
using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>One row of the sound tuning panel: the sound id, its volume slider and try and stop buttons.</summary>
public class UISoundEventEntry : Component
{
    public Label? eventName;
    public Slider? volumeSlider;
    public Label? volumeValue;
    public Sound? sound;
    public Action<string, float>? valueChangedCallback;

    /// <summary>Binds the row; the slider is set after its handler is attached, so a different volume runs it once.</summary>
    public void Inject(Sound sound, Action<string, float>? callback)
    {
        // Sound and callback are stored first, because setting the slider below can already run
        // OnVolumeChanged, which needs both.
        this.sound = sound;
        valueChangedCallback = callback;
        if (eventName != null) eventName.Text = sound.eventId;
        if (volumeSlider != null)
        {
            volumeSlider.OnValueChanged.AddListener(OnVolumeChanged);
            volumeSlider.Value = sound.volume;
        }
        if (volumeValue != null) volumeValue.Text = Two(sound.volume);
    }

    private void OnVolumeChanged(float value)
    {
        if (sound == null) return;
        // Writes to the Sound object it was given, so a later settings export contains the new
        // volume.
        sound.volume = value;
        if (volumeValue != null) volumeValue.Text = Two(value);
        valueChangedCallback?.Invoke(sound.eventId, value);
    }

    public void OnPlayButton()
    {
        if (sound != null) EventManager.Raise(new PlaySoundEvent(sound.eventId, true, false, 1f, false, -1f, 1f, false));
    }

    public void OnStopButton()
    {
        // Stops the tracked sources of this id at once; with fadeOut false the duration of 1 is
        // not used.
        if (sound != null) EventManager.Raise(new StopSoundEvent(sound.eventId, false, 1f));
    }

    /// <summary>
    /// Two decimals with a point in every culture, as in the settings text: 0.5 gives "0.50".
    /// </summary>
    internal static string Two(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The row template: name, slider, value, play and stop.</summary>
    public static Prefab Template() => new("SoundEntry", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(880, 64);
        go.AddComponent<LayoutElement>().PreferredHeight = 64;
        // Added before the buttons, which take its methods as their handlers.
        var row = go.AddComponent<UISoundEventEntry>();
        row.eventName = DevPanelLook.Text(rt, "Name", "", new Vector2(10, 8), new Vector2(260, 48), 24f);
        row.volumeSlider = DevPanelLook.Slider(rt, "Volume", new Vector2(280, 20), new Vector2(330, 24));
        row.volumeValue = DevPanelLook.Text(rt, "Value", "", new Vector2(625, 8), new Vector2(80, 48), 24f);
        // The columns fill the 880 width from left to right: this button covers 710 to 790 and
        // Stop 795 to 875, so a wider column means moving those after it.
        DevPanelLook.Button(rt, "Play", "Play", new Vector2(710, 6), new Vector2(80, 52), row.OnPlayButton, DevPanelLook.Green);
        DevPanelLook.Button(rt, "Stop", "Stop", new Vector2(795, 6), new Vector2(80, 52), row.OnStopButton, DevPanelLook.Red);
    });
}
