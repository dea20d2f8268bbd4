/*
 * Rigs the human's next roll through the developer dice panel, taps the dice and watches its two
 * particle systems frame by frame: a four may start only the first, a six must start both.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.MatchScene;

/// <summary>The dice's particle bursts in the running match: one after every roll, a second after a six.</summary>
public sealed class DiceBurstTests
{
    private static Button DevButton(string name) =>
        EngineObject.FindObjectsOfType<Button>(true).First(b => b.GameObject.Name == name);

    [Theory]
    [InlineData(4, false)]
    [InlineData(6, true)]
    public void A_roll_bursts_on_the_dice_and_a_six_adds_the_big_burst(int number, bool six)
    {
        using var m = new MatchRun(developer: true);
        m.StartMatch(2);
        var bursts = m.Human.DiceAnimationController!.GetComponent<PlayParticleOnSkeleton>()!;
        Assert.NotNull(bursts.particleSystem);
        Assert.NotNull(bursts.particleSystem1);
        m.Run.Host.RunUntil(() => m.Screen.GetCurrentPlayerUI == m.Human && m.Human.IsRollAllowd && !m.Board.inGameMatchData.IsGameBusy, 4000);
        m.Tap(DevButton("Dev").GameObject);
        m.Tap(DevButton("Dice").GameObject);
        m.Tap(DevButton("Dice" + number).GameObject);
        // Latched with |=, because a burst may end before the watch does. The loop covers 30
        // frames of 0.05 s, about 1.5 s, after the three frames TapWorld has already run.
        bool roll = false, big = false;
        m.TapWorld(m.Human.DiceAnimationController.Transform.Position);
        for (int f = 0; f < 30; f++)
        {
            m.Run.Host.RunFrames(1);
            roll |= bursts.particleSystem!.IsPlaying;
            big |= bursts.particleSystem1!.IsPlaying;
        }
        Assert.True(roll);
        Assert.Equal(six, big);
        // The bursts fade out again.
        m.Run.Host.Advance(2);
        // Stopping matters as much as starting: a system left playing would fail here.
        Assert.False(bursts.particleSystem!.IsPlaying);
        Assert.False(bursts.particleSystem1!.IsPlaying);
    }
}
