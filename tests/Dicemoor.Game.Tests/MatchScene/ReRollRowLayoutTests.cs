using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.MatchScene;

using static CanvasBoxes;

/// <summary>The human's re-roll row, shown by the real roll, covers no seat card at a phone, the smallest and a desktop size.</summary>
public sealed class ReRollRowLayoutTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_options_stay_clear_of_every_seat_card(int seats)
    {
        using var m = new MatchRun();
        m.StartMatch(seats);
        Assert.True(m.RollUntilReRollRowShows());
        var options = m.ReRoll.Undos.Select(o => o.GetComponent<RectTransform>()!).ToList();
        Assert.NotEmpty(options);
        var cards = m.Screen.activePlayersUI.Select(p => p.PlayerSlotBG!.RectTransform).ToList();
        foreach (var (w, h) in new[] { (540, 960), (320, 568), (1920, 1080) })
        {
            new UiRenderer().Draw(m.Run.Host, new RecordingGraphics(w, h));
            foreach (var o in options)
                Assert.All(cards, c => Assert.False(Overlap(Box(o), Box(c)), $"{o.GameObject.Name} covers a seat card at {w}x{h}"));
        }
    }
}
