using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>One city card of the world map: grey and locked ahead of the player, open at the reached city.</summary>
public class WordMapUICard : Component
{
    public GameObject? root;
    public Image? displayImage;
    public Label? displayName;
    public Button? mapBtn;
    public WorldMapInfo? worldMapInfo;

    /// <summary>True while the picture is drawn grey (the card's grey material).</summary>
    public bool IsGrey => displayImage?.Grey ?? false;

    public void setUI(WorldMapInfo info)
    {
        worldMapInfo = info;
        if (displayImage != null) displayImage.Color = Dicemoor.Engine.Graphics.Color.Hex(info.displayImage.skyTop);
        if (displayName != null) displayName.Text = info.displayName;
        int c = (int)info.mapLocation, m = GameConstants.MyLocation;
        bool open = c < m || (c == m && GameConstants.LastCityUnlocked >= c);
        if (displayImage != null) displayImage.Grey = !open;
        if (mapBtn != null) mapBtn.Interactable = c == m && open;
    }

    /// <summary>After 1 s presses the card, as a reveal's last step.</summary>
    public void autoLoadCity() => Invoke(onMapBtnClick, 1f);

    /// <summary>The reached city is the village behind the map: its tap closes the map onto it.</summary>
    public void onMapBtnClick()
    {
        if (worldMapInfo == null || (int)worldMapInfo.mapLocation != GameConstants.MyLocation) return;
        var screen = WorldMapScreen.instance;
        if (screen is { IsDestroyed: false }) screen.GameObject.SetActive(false);
    }
}
