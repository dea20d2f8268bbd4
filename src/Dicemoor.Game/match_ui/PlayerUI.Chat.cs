/*
 * Plays emoji chat for one seat. Every enabled slot hears each event, and TriggerEmojiChatNew
 * drops those for other seats, then shows the rest at once or after a delay. ShowEmoji picks a
 * catalogue row, fills the bubble with text or an animation, raises the sound and lights the
 * frame.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

// The slot's side of the emoji chat: shows what the event names for this seat in its bubble.
public partial class PlayerUI
{
    public ChatBubble? chatBubble;
    public EmojiSystem? emojiSystem;
    /// <summary>The animated frame lit while the slot chats.</summary>
    public SkeletonAnimation? frameAnimation;

    public void TriggerEmojiChatNew(EmojiChatEvent e)
    {
        if (e.forPlayerIndex != playerIndex) return;
        MyConsole.Log = " Emoji Chat Event " + playerIndex + "  " + e.sentEmojiIndex + "  " + e.emojiEvent;
        // A negative delay means a random wait of 1 to 3 seconds, as ConsumePegAutoMove asks for
        // with -1; zero shows the emoji immediately.
        float wait = e.delay < 0 ? RandomSource.Range(1f, 3f) : e.delay;
        if (wait <= 0f) ShowEmoji(e);
        else EngineHost.Current.Invokes.Schedule(this, () => ShowEmoji(e), wait, -1, true);
    }

    private void ShowEmoji(EmojiChatEvent e)
    {
        var catalogue = emojiSystem;
        if (catalogue == null || chatBubble == null) return;
        var row = e.emojiEvent == EmojiSystem.EmojiEvents.ShowEmojiOnPlayerEvent
            ? catalogue.GetEmojiAsset(e.sentEmojiIndex)
            : catalogue.GetEmojiWithProbability(e.emojiEvent, e.sentEmojiIndex);
        if (row == null || row.type == EmojiSystem.ChatEmoji.None) return;
        int value = (int)row.type;
        // The row's number decides its kind: from FirstChatLine up it is a line of text, below
        // that an animated emoji.
        bool isEmoji = value < EmojiSystem.FirstChatLine;
        if (!isEmoji)
        {
            if (chatBubble.chatText != null) chatBubble.chatText.Text = catalogue.GetChatTexts(value);
        }
        else if (chatBubble.skeletonGraphic is { } graphic)
        {
            if (graphic.GetComponent<Image>() is { } picture) picture.Texture = row.Picture();
            // The old track is cleared before the clips are swapped, so it does not go on playing
            // against the new set.
            graphic.AnimationState.ClearTrack(0);
            graphic.Skeleton.SetClips(EmojiArt.Clips());
            graphic.AnimationState.SetAnimation(0, row.SkeletonAnim, false);
        }
        chatBubble.SetData(isEmoji);
        if (value < 100) EventManager.Raise(new PlaySoundEvent(row.type.ToString()));
        LightFrame();
    }

    private void LightFrame()
    {
        if (frameAnimation == null) return;
        frameAnimation.GameObject.SetActive(true);
        var entry = frameAnimation.AnimationState.GetCurrent(0) ?? frameAnimation.AnimationState.SetAnimation(0, "Glow", true);
        float length = entry?.Clip.Duration ?? 0.75f;
        // The frame stays lit for two loops of its clip, or 1.5 seconds when no clip length is
        // known.
        EngineHost.Current.Invokes.Schedule(this, () => frameAnimation.GameObject.SetActive(false), 2f * length, -1, true);
    }
}
