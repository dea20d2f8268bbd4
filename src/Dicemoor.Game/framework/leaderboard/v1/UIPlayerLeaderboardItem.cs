/*
 * Holds the three labels of one leaderboard row, which Template binds when its build callback runs
 * and UpdateGUI passes to LeaderboardRow.Fill.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core.Leaderboard;

/// <summary>One leaderboard row: rank, name and points.</summary>
public class UIPlayerLeaderboardItem : Component
{
    public Label? rankText, nameText, pointsText;

    /// <summary>
    /// The rank is shown as given, so callers pass it counted from one.
    /// </summary>
    public virtual void UpdateGUI(CoreProfile player, int rank) => LeaderboardRow.Fill(rankText, nameText, pointsText, player, rank);

    public static Prefab Template() => new("LeaderboardItem", go => LeaderboardRow.Build(go, (r, n, p) =>
    {
        var item = go.AddComponent<UIPlayerLeaderboardItem>();
        item.rankText = r;
        item.nameText = n;
        item.pointsText = p;
    }));
}
