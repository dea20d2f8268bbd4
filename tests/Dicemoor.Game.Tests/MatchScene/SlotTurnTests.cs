/*
 * Checks timed effects on the seat slots of a started two-seat match by moving the host's clock in
 * steps and reading the state between them. The cases are a restarted move ring, a chat bubble
 * replaced while still up, and a hammer pickup flying to a slot. Each test builds and disposes its
 * own match.
 */
namespace Dicemoor.Game.Tests.MatchScene;

public sealed class SlotTurnTests
{
    [Fact]
    public void Restarting_the_move_ring_completes_the_running_one_without_breaking_the_reveal()
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        m.Human.ReTurnTimer();
        m.Run.Host.Advance(0.5);
        // Completing the running ring ends its window, which resets the slot and empties the list mid-way.
        var error = Record.Exception(m.Human.ReTurnTimer);
        Assert.Null(error);
        // Assert.Single also returns the one entry, so the old ring must have left the list and
        // the new one be running.
        var ring = Assert.Single(m.Human.tweens);
        Assert.True(ring.IsActive);
    }
}

public sealed class ChatBubbleInMatchTests
{
    [Fact]
    public void A_bubble_shown_while_another_is_up_keeps_its_full_time()
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        var bubble = m.Human.chatBubble!;
        V.Core.EventManager.Raise(new EmojiChatEvent(0, EmojiSystem.EmojiEvents.ShowEmojiOnPlayerEvent, 101, 0));
        m.Run.Host.Advance(0.6);
        Assert.True(bubble.IsShowing);
        V.Core.EventManager.Raise(new EmojiChatEvent(0, EmojiSystem.EmojiEvents.ShowEmojiOnPlayerEvent, 102, 0));
        m.Run.Host.Advance(0.6);
        Assert.True(bubble.IsShowing); // the first showing's hide is due here, but it no longer counts
        // The second bubble went up at 0.6 s; it was 0.6 s old at the check above and is 1.1 s old
        // after this step, so its hide falls in between.
        m.Run.Host.Advance(0.5);
        Assert.False(bubble.IsShowing);
    }
}

public sealed class PickupFlyInTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_pickup_flies_to_the_seat_slot_and_only_a_bot_slot_shows_plus_one(int seat, bool badge)
    {
        using var m = new MatchRun();
        m.StartMatch(2);
        var screen = m.Screen;
        // Starts at -1 so that an arrival at seat 0 differs from no callback.
        int arrived = -1;
        screen.PlayHammerCollectedAnimation(0.5f, 0.5f, 0f, seat, s => arrived = s);
        m.Run.Host.Advance(0.3);
        Assert.True(screen.hammerObjects[seat]!.ActiveSelf);
        m.Run.Host.Advance(1.4);
        Assert.Equal(seat, arrived);
        Assert.False(screen.hammerObjects[seat]!.ActiveSelf);
        Assert.Equal(badge, screen.playerPlusOneObj[seat]!.ActiveSelf);
        m.Run.Host.Advance(3);
        Assert.False(screen.playerPlusOneObj[seat]!.ActiveSelf);
    }
}
