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
        var ring = Assert.Single(m.Human.tweens);
        Assert.True(ring.IsActive);
    }
}
