using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

/// <summary>The template's online quick game (<c>--template --online</c>): the network seat played over the loopback pair.</summary>
public class TemplateOnlineTests
{
    [Fact]
    public void The_remote_player_plays_its_turns_through_the_event_codes_and_its_score_reaches_the_match()
    {
        using var s = new TemplateSession(TemplateStart.Online, turnTime: 8, rounds: 2);
        var match = s.WaitForMatch();
        var r = match.runtimeMatchData;
        Assert.True(r.IsOnline);
        var seat = Assert.IsType<NetworkHuman>(match.playerObjs[1].Player);
        var remote = EngineObject.FindObjectOfType<RemoteKitchen>()!;
        Assert.Equal(V.PVP.MatchmakingBase.PlaceholderOpponentName, r.Opponents[0].Name); // the opponent the search found
        Assert.Contains("Opponent", TemplateSession.Named<Label>("Scores").Text);

        // On the local turn a remote tap on its own cell changes nothing.
        var theirs = match.grid!.Cells.ToArray().First(c => !c.IsPlayerCell && !c.IsBusy && c.Ingredient != null);
        var kept = theirs.Ingredient;
        remote.end!.Send(NetworkEventCode.OnCellTap, theirs.Pos.x, theirs.Pos.y);
        s.Host.RunFrames(3);
        Assert.Same(kept, theirs.Ingredient);
        Assert.False(theirs.IsBusy);

        s.Host.RunUntil(() => !r.IsMyTurn, 60 * 10);
        s.Host.RunFrames(3);
        Assert.True(seat.IsActive);
        Assert.True(remote.IsPlaying);
        Assert.Equal(1, r.CurrentTurn);
        // Messages naming no such cell, customer, station or plate, or missing their values, are dropped.
        int before = seat.Score;
        remote.end.Send(NetworkEventCode.OnCellTap, 99, -1);
        remote.end.Send(NetworkEventCode.OnConsumerTap, -1);
        remote.end.Send(NetworkEventCode.OnIngredientPreparatorTap, 0, 9);
        remote.end.Send(NetworkEventCode.OnRecipePreparatorTap, 7, 0);
        remote.end.Send(NetworkEventCode.OnAssemblyTap, 5);
        remote.end.Send(NetworkEventCode.ConsumerRecipesChanged, new[] { "NoSuchRecipe" }, 0);
        s.Host.RunFrames(3);
        Assert.Equal(before, seat.Score);
        Assert.True(seat.IsActive);

        // Its taps take side 1's ingredients and fill its stations; then its turn ends and the turn comes back.
        s.Host.RunUntil(() => r.IsMyTurn, 60 * 10);
        Assert.False(remote.IsPlaying);
        Assert.False(seat.IsActive);
        Assert.Equal((2, 1), (r.CurrentTurn, r.CurrentRound));
        var side = match.playerObjs[1];
        bool used = side.assemblyPoints.Any(p => !p.IsAvailable) || side.ingredientPreparators.Any(p => p.preparationPoints.Any(q => q.IsOccupied))
            || remote.Score > 0;
        Assert.True(used, "the remote side made no move");

        s.Host.RunUntil(() => r.State == MatchmakingState.MatchOver, 60 * 40);
        Assert.Equal(MatchmakingState.MatchOver, r.State);
        Assert.Equal(4, r.CurrentTurn);
        Assert.True(remote.Score > 0, "the remote side served nothing in two turns");
        Assert.Equal(remote.Score, r.OpponentScore);
        Assert.Equal(remote.Score, seat.Score);
    }
}
