using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>
/// Holds the example match until the opponent search has found someone, shows the find for a moment, then starts
/// the match and tells the search it has started.
/// </summary>
public class OpponentSearchStart : Component
{
    public V.PVP.RuntimeMatchData? search;
    public RuntimeMatchData? match;
    /// <summary>Seconds the found opponent stays on the search panel before the match starts.</summary>
    public float showFound = 1f;
    private bool starting;

    protected override void OnEnable() => EventManager.AddListener<FoundOpponent_Event>(OnFound);

    protected override void OnDisable() => EventManager.RemoveListener<FoundOpponent_Event>(OnFound);

    protected override void Start()
    {
        if (search?.State == V.PVP.MatchmakingState.FoundOpponent) OnFound(null);
    }

    private void OnFound(FoundOpponent_Event? e)
    {
        if (starting) return;
        starting = true;
        StartCoroutine(StartMatch());
    }

    private IEnumerator StartMatch()
    {
        if (search != null) search.State = V.PVP.MatchmakingState.LoadingMatch;
        // Online, the opponent found is the one the network seat stands for.
        if (match is { IsOnline: true } && search?.Opponents.FirstOrDefault()?.Name is { Length: > 0 } found) match.Opponents[0].Name = found;
        yield return new WaitForSeconds(showFound);
        if (match != null) match.State = MatchmakingState.StartedMatch;
        if (search != null) search.State = V.PVP.MatchmakingState.StartedMatch;
    }
}
