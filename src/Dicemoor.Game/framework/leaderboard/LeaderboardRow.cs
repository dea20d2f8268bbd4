/*
 * Lays out leaderboard rows and writes players into them. Build makes an empty template and hands
 * its three labels to a callback, which keeps them; Fill later writes one player into those
 * labels. Nothing is stored here, so the row component has to hold the labels between the two
 * calls.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>What both leaderboard rows show: rank, name and experience as plain decimal text.</summary>
public static class LeaderboardRow
{
    public static void Fill(Label? rank, Label? name, Label? points, CoreProfile player, int position)
    {
        // A label that is not bound is skipped, so a row may show fewer than three values.
        if (rank != null) rank.Text = position.ToString(CultureInfo.InvariantCulture);
        if (name != null) name.Text = player.Name ?? "";
        // Up to ten decimals, with trailing zeros dropped: 12.50 shows as 12.5.
        if (points != null) points.Text = player.XP.ToString("0.##########", CultureInfo.InvariantCulture);
    }

    /// <summary>A plain row template: three labels side by side.</summary>
    public static void Build(GameObject go, Action<Label, Label, Label> bind)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new System.Numerics.Vector2(900, 90);
        go.AddComponent<LayoutElement>().PreferredHeight = 90;
        var rank = Ui.Label(rt, "Rank", "", 40f);
        rank.RectTransform.Anchor(new System.Numerics.Vector2(0, 0.5f), new System.Numerics.Vector2(60, 0), new System.Numerics.Vector2(100, 80));
        var name = Ui.Label(rt, "Name", "", 40f);
        name.RectTransform.Anchor(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(500, 80));
        var points = Ui.Label(rt, "Points", "", 40f);
        points.RectTransform.Anchor(new System.Numerics.Vector2(1, 0.5f), new System.Numerics.Vector2(-100, 0), new System.Numerics.Vector2(180, 80));
        bind(rank, name, points);
    }
}
