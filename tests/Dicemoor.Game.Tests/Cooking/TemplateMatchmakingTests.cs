using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Tessarin.Tests;

/// <summary>The quick game's opponent search, as the template's menu starts it.</summary>
public class TemplateMatchmakingTests
{
    [Fact]
    public void The_quick_game_searches_for_an_opponent_shows_the_find_then_starts_the_match()
    {
        using var s = new TemplateSession();
        s.Host.RunUntil(() => EngineObject.FindObjectOfType<V.PVP.MatchmakingBase>() != null, 10);
        var search = EngineObject.FindObjectOfType<V.PVP.MatchmakingBase>()!;
        var record = search.runtimeMatchData!;
        s.Host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>() != null, 120);
        s.Host.RunFrames(2);
        Assert.Equal(V.PVP.MatchmakingState.LookingForOpponent, record.State);
        var panel = TemplateSession.Named<UIPanel>("MatchmakingPanel");
        Assert.True(panel.IsShowing);
        // A new save's player is its guest (the profile the example fills on its first load).
        Assert.Matches("^Guest_[0-9]{4,6}$", TemplateSession.Named<Label>("SearchPlayerName").Text);
        Assert.Equal(("0", V.PVP.MatchmakingBase.PlaceholderOpponentName, "1723"),
            (TemplateSession.Named<Label>("SearchPlayerTrophies").Text,
             TemplateSession.Named<Label>("SearchOpponentName").Text, TemplateSession.Named<Label>("SearchOpponentTrophies").Text));
        Assert.False(s.Match.IsInitialized); // the match waits for the find

        s.Host.Advance(search.searchingTime + 0.1);
        Assert.Equal(V.PVP.MatchmakingBase.PlaceholderOpponentName, record.Opponents[0].Name);
        Assert.Equal(V.PVP.MatchmakingState.LoadingMatch, record.State);
        Assert.False(s.Match.IsInitialized);

        s.WaitForMatch();
        Assert.Equal(V.PVP.MatchmakingState.StartedMatch, record.State);
        Assert.Equal(MatchmakingState.StartedMatch, s.Match.runtimeMatchData.State);
        Assert.Null(EngineObject.FindObjectOfType<V.PVP.UIMatchmakingBase>()); // gone with the match's start
    }
}
