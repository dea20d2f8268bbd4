using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.UI;

/// <summary>The speech bubble over a seat slot: an emoji or a chat line, shown for <see cref="delay"/> seconds.</summary>
public class ChatBubble : Component
{
    public RectTransform? ChatImage;
    public Label? chatText;
    public SkeletonAnimation? skeletonGraphic;
    /// <summary>Seconds (unscaled) the bubble stays up.</summary>
    public float delay = 1f;

    public bool IsShowing => ChatImage != null && ChatImage.GameObject.ActiveSelf;

    public void SetData(bool isEmoji)
    {
        delay = 1f;
        skeletonGraphic?.GameObject.SetActive(isEmoji);
        chatText?.GameObject.SetActive(!isEmoji);
        if (ChatImage == null) return;
        ChatImage.SizeDelta = isEmoji ? new Vector2(275, 275) : new Vector2(275, 170);
        ChatImage.GameObject.SetActive(true);
        // Only the latest showing's hide counts, so a bubble shown while another is up keeps its full time.
        int showing = ++showings;
        EngineHost.Current.Invokes.Schedule(this, () => { if (showing == showings) Hide(); }, delay, -1, true);
    }

    private int showings;

    private void Hide() => ChatImage?.GameObject.SetActive(false);

    protected override void OnDisable()
    {
        chatText?.GameObject.SetActive(false);
        skeletonGraphic?.GameObject.SetActive(false);
    }
}
