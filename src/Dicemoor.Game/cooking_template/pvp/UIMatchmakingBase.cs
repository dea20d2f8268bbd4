using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.PVP;

/// <summary>The search panel: shown while an opponent is looked for, gone once the match has started.</summary>
public class UIMatchmakingBase : Component
{
    public const string OpponentTrophies = "1723";
    public ProfileData? profileHolder;
    public RuntimeMatchData? runtimeMatchData;
    public UIPanel? matchmakingPanel;
    public Label? playerName, playerTrophies, opponentName, opponentTrophies;
    public Image? playerAvatar, opponentAvatar;

    protected override void OnEnable()
    {
        if (runtimeMatchData != null) runtimeMatchData.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        if (runtimeMatchData != null) runtimeMatchData.OnGameStateChanged -= OnGameStateChanged;
    }

    /// <summary>The panel may come with a scene that loads after the search began, so it reads the state once as it starts.</summary>
    protected override void Start() => OnGameStateChanged();

    private void OnGameStateChanged()
    {
        if (runtimeMatchData == null) return;
        if (runtimeMatchData.State == MatchmakingState.StartedMatch)
        {
            Destroy(GameObject);
            return;
        }
        if (runtimeMatchData.State == MatchmakingState.LookingForOpponent) matchmakingPanel?.Show();
        UpdatePanel();
    }

    public virtual void UpdatePanel()
    {
        var me = profileHolder?.Profile?.CoreProfile;
        if (playerName != null) playerName.Text = me?.Name ?? "";
        if (playerTrophies != null) playerTrophies.Text = (me?.XP ?? 0).ToString("0");
        if (opponentName != null) opponentName.Text = MatchmakingBase.PlaceholderOpponentName;
        if (opponentTrophies != null) opponentTrophies.Text = OpponentTrophies;
    }
}
