/*
 * Answers a search request by marking the shared match record as searching, waiting searchingTime
 * seconds in a coroutine, then naming the first opponent and raising FoundOpponent_Event. Without
 * a runtimeMatchData it does nothing.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;

namespace V.PVP;

/// <summary>A simulated opponent search: heard on <see cref="SearchForOpponent_Event"/>, it "finds" a placeholder opponent after a wait.</summary>
public class MatchmakingBase : Component
{
    public const string PlaceholderOpponentName = "Opponent";
    public RuntimeMatchData? runtimeMatchData;
    public float searchingTime = 2f;

    protected override void OnEnable() => EventManager.AddListener<SearchForOpponent_Event>(OnSearchForOpponent);

    protected override void OnDisable() => EventManager.RemoveListener<SearchForOpponent_Event>(OnSearchForOpponent);

    private void OnSearchForOpponent(SearchForOpponent_Event e)
    {
        if (runtimeMatchData == null) return;
        runtimeMatchData.State = MatchmakingState.LookingForOpponent;
        StartCoroutine(SearchforOpponent());
    }

    public virtual IEnumerator SearchforOpponent()
    {
        yield return new WaitForSeconds(searchingTime);
        FoundOpponent();
    }

    public virtual void FoundOpponent()
    {
        if (runtimeMatchData == null) return;
        // Opponents fills itself on first read, so index 0 exists if the match has at least two
        // seats. The name is set before State changes, so state listeners already find it.
        runtimeMatchData.Opponents[0].Name = PlaceholderOpponentName;
        runtimeMatchData.State = MatchmakingState.FoundOpponent;
        EventManager.Raise(new FoundOpponent_Event());
        Log.Info("[MatchmakingBase] Found opponent");
    }
}
