/*
 * Keeps two images in step with the player's current frame and avatar while the component is
 * enabled. OnEnable subscribes to both change events and then draws from ProfileInventoryData, so
 * a change made while the widget was disabled still shows. Later events bring the new sprite as
 * their first argument, and OnDisable ends both subscriptions. A tap prepares the home screen, if
 * one is found, and raises the open-panel event either way.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace Assets.Temp.Orlan;

/// <summary>
/// The lobby's profile widget: the avatar in use inside the frame in use, following every change;
/// a tap opens the inventory on the avatar tab.
/// </summary>
public class ProfileOrlan : SingletonComponent<ProfileOrlan>
{
    public Image? frameImage, avatarImage;
    public HomeScreen? homeScreenRef;
    public int playerID;

    private CustomEventManager.Listener? onFrame, onAvatar;

    // The widget belongs to the lobby canvas: it registers without leaving its scene.
    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        // The delegates are made once and kept, so OnDisable removes the very ones added here.
        onFrame ??= UpdateFrame;
        onAvatar ??= UpdateAvatar;
        CustomEventManager.Instance.AddListener(CustomEventManager.CustomEvents.OnUpdateFrame, onFrame);
        CustomEventManager.Instance.AddListener(CustomEventManager.CustomEvents.OnUpdateAvatar, onAvatar);
        var profile = ProfileInventoryData.Instance;
        Show(frameImage, profile.currentFrame);
        Show(avatarImage, profile.profilePic);
    }

    protected override void OnDisable()
    {
        if (onFrame != null) CustomEventManager.Instance.RemoveListener(CustomEventManager.CustomEvents.OnUpdateFrame, onFrame);
        if (onAvatar != null) CustomEventManager.Instance.RemoveListener(CustomEventManager.CustomEvents.OnUpdateAvatar, onAvatar);
    }

    public void OnClickAvatar()
    {
        homeScreenRef ??= FindObjectOfType<HomeScreen>();
        if (homeScreenRef != null)
        {
            homeScreenRef.inventoryPage?.ShowSpecificTab(InventoryTabType.AVATAR);
            homeScreenRef.matchSelectionScreen?.Hide();
        }
        EventManager.Raise(new OpenPanelEvent("Inventory", "avatar"));
    }

    /// <summary>
    /// An event with no argument, or with one that is not a CosmeticSprite, blanks the image
    /// instead of keeping the old picture.
    /// </summary>
    public void UpdateFrame(params object[] args) => Show(frameImage, args.Length > 0 ? args[0] as CosmeticSprite : null);

    public void UpdateAvatar(params object[] args) => Show(avatarImage, args.Length > 0 ? args[0] as CosmeticSprite : null);

    private static void Show(Image? image, CosmeticSprite? picture)
    {
        if (image == null) return;
        image.Texture = picture?.Texture;
        image.Enabled = picture != null;
    }
}
