using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>Restores the mini-booster windows of the difficulty in force when a match starts.</summary>
public class MiniBoosterManager : Component
{
    public RuntimeMatchData? runtimeMatchData;
    public GameDifficultyManger? gameDifficultyManger;

    protected override void OnEnable()
    {
        if (runtimeMatchData != null) runtimeMatchData.OnGameStateChanged += OnStateChanged;
    }

    protected override void OnDisable()
    {
        if (runtimeMatchData != null) runtimeMatchData.OnGameStateChanged -= OnStateChanged;
    }

    // A match already started when the scene opens (as the example's is) gets its windows too.
    protected override void Start() => OnStateChanged();

    private void OnStateChanged()
    {
        if (runtimeMatchData?.State == MatchmakingState.StartedMatch) gameDifficultyManger?.MiniBoosterSettings?.Set();
    }
}
