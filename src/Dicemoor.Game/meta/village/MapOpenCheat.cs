using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// Developer panel that jumps the player to a city: stores it complete (20 stars) and as the current
/// location. Only placed while the developer panels are switched on.
/// </summary>
public class MapOpenCheat : Component
{
    public GameObject? CheatObject;
    public Button? MapUnLock;
    public InputField? MapNumberText;

    protected override void Start()
    {
        CheatObject?.SetActive(false);
        MapUnLock?.OnClick.AddListener(UnlockMap);
    }

    /// <summary>Reads the city number typed in <see cref="MapNumberText"/>; ignores text that is not a city.</summary>
    public void UnlockMap()
    {
        string text = MapNumberText?.Text.Trim() ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int city) || city < 0)
        {
            Log.Warning($"MapOpenCheat: not a city number '{text}'");
            return;
        }
        GameConstants.SetLocationStars(city, 20);
        GameConstants.MyLocation = city;
        Log.Info($"MapOpenCheat: location {GameConstants.MyLocation} stars {GameConstants.GetLocationStars(city)}");
    }

    /// <summary>Adds the panel and its "MAP" toggle (under <paramref name="owner"/> when given); null while developer panels are off.</summary>
    public static MapOpenCheat? Create(GameObject? owner = null)
    {
        if (!DeveloperPanels.Enabled) return null;
        var root = new GameObject("MapOpenCheat");
        if (owner != null) root.Transform.SetParent(owner.Transform, false);
        var card = DevPanelLook.Panel(root, "MapCheatPanel", new Vector2(20, 260), new Vector2(520, 100));
        DevPanelLook.Text(card, "Label", "City", new Vector2(16, 20), new Vector2(100, 60));
        var field = DevPanelLook.Input(card, "MapNumberText", new Vector2(120, 20), new Vector2(160, 60));
        var unlock = DevPanelLook.Button(card, "MapUnLock", "Unlock", new Vector2(300, 20), new Vector2(200, 60), null, DevPanelLook.Green);
        var panel = card.GameObject.Transform.Parent!.GameObject;
        var bar = Ui.CreateCanvas("MapCheatButton", DevPanelLook.SortOrder);
        bar.GameObject.Transform.SetParent(root.Transform, false);
        DevPanelLook.Button(bar, "Dev", "MAP", new Vector2(20, 150), new Vector2(110, 90), () => panel.SetActive(!panel.ActiveSelf), DevPanelLook.Red);
        var cheat = root.AddComponent<MapOpenCheat>();
        cheat.CheatObject = panel;
        cheat.MapUnLock = unlock;
        cheat.MapNumberText = field;
        return cheat;
    }
}
