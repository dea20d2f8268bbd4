/*
 * Shows the shared leaderboard data as freshly instantiated rows. Awake raises a download event
 * carrying UpdateGUI as its completion, and while enabled the component also redraws on each data
 * change. Every redraw clears the content parent first.
 */
using Dicemoor.Engine;

namespace V.Core.LeaderboardV2;

/// <summary>The leaderboard list; rows are rebuilt from scratch on every change and follow the list order.</summary>
public class UIPlayersLeaderboard : Component
{
    public LeaderboardData? leaderboardData;
    public Prefab? leaderboardItem;
    public Transform? contentParent;

    protected override void Awake() => EventManager.Raise(new DownloadLeaderboard_Event(UpdateGUI));

    protected override void OnEnable()
    {
        if (leaderboardData != null) leaderboardData.OnDataChanged += UpdateGUI;
    }

    protected override void OnDisable()
    {
        if (leaderboardData != null) leaderboardData.OnDataChanged -= UpdateGUI;
    }

    public virtual void UpdateGUI()
    {
        if (contentParent == null || leaderboardItem == null || leaderboardData == null) return;
        // Removes all children of the parent, whoever added them. Counting down keeps the
        // remaining indices valid as children go.
        for (int i = contentParent.Children.Count - 1; i >= 0; i--) DestroyImmediate(contentParent.Children[i].GameObject);
        var players = leaderboardData.Players;
        for (int i = 0; i < players.Count; i++)
        {
            var row = Instantiate(leaderboardItem, contentParent).GetComponent<UIPlayerLeaderboardItem>();
            // A prefab without the row component still adds an object, but it is left unfilled.
            row?.UpdateGUI(players[i], i + 1);
        }
    }
}
