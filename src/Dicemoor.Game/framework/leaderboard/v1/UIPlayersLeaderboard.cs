/*
 * Shows a leaderboard's players as pooled rows. Awake creates the pool and then asks for a
 * download; the download's completion and the data's change event both lead to UpdateGUI. Each
 * refresh hands the shown rows back to the pool and takes out one per player.
 */
using Dicemoor.Engine;

namespace V.Core.Leaderboard;

/// <summary>The leaderboard list; rows are reused through a pool and follow the list order (it is not sorted).</summary>
public class UIPlayersLeaderboard : Component
{
    public PlayersLeaderboard? playersLeaderboard;
    public Prefab? leaderboardItem;
    public Transform? contentParent;
    public ObjectPool<UIPlayerLeaderboardItem>? instantiatedItems;
    private readonly List<UIPlayerLeaderboardItem> shown = new();

    protected override void Awake()
    {
        if (leaderboardItem == null || contentParent == null) return;
        instantiatedItems = new ObjectPool<UIPlayerLeaderboardItem>(leaderboardItem, 1, contentParent);
        // Asked for only once the pool exists, because UpdateGUI returns early without it.
        playersLeaderboard?.DownloadLeaderboardData(UpdateGUI);
    }

    protected override void OnEnable()
    {
        if (playersLeaderboard != null) playersLeaderboard.Data.OnDataChanged += UpdateGUI;
    }

    protected override void OnDisable()
    {
        if (playersLeaderboard != null) playersLeaderboard.Data.OnDataChanged -= UpdateGUI;
    }

    public virtual void UpdateGUI()
    {
        if (instantiatedItems == null || contentParent == null || playersLeaderboard == null) return;
        // Destroyed or inactive rows are not handed back to the pool.
        foreach (var row in shown)
            if (!row.IsDestroyed && row.GameObject.ActiveSelf) instantiatedItems.FreeObject(row);
        shown.Clear();
        var players = playersLeaderboard.Data.Players;
        for (int i = 0; i < players.Count; i++)
        {
            var row = instantiatedItems.GetObject(1)!;
            // A reused row may sit anywhere among its siblings; moving each to the end in turn
            // restores list order.
            row.Transform.SetAsLastSibling();
            row.UpdateGUI(players[i], i + 1);
            shown.Add(row);
        }
    }
}
