/*
 * Arranges the pegs standing on a square and runs its hammer and spin pickups. A peg arriving or
 * leaving queues ResizePegA about two frames ahead, while a highlight change calls ResizePeg
 * directly. ResizePeg sorts the pegs into seat groups, Place gives each group a spot, and
 * SetPegPosition turns the spot into an offset and a scale. The pickup flags switched here are
 * read when a peg lands, which then calls the matching Collect method.
 */
using System.Numerics;
using Dicemoor.Engine;
using V.Core;

/// <summary>Peg layout on a square and the pickups lying on it.</summary>
public partial class Tile
{
    // Placing pegs reads no clock: an unseen host need not stop for it.
    private void ScheduleLayout() => InvokeClockFree(ResizePegA, 2 * Time.DeltaTime);

    public void ResizePegA() => ResizePeg("");

    private static readonly PegPosition[] OneSpot = [PegPosition.CENTER];
    /// <summary>
    /// Indexed by order of arrival, not by seat number. Two groups use just the first two entries,
    /// the spots for which SetPegPosition has a larger two-group scale.
    /// </summary>
    private static readonly PegPosition[] SeatSpots = [PegPosition.DIAGONALRIGHT, PegPosition.DIAGONALLEFT, PegPosition.DIAGONALUP, PegPosition.DIAGONALDOWN];
    private static readonly string[] CounterTexts = Enumerable.Range(0, 17).Select(n => n.ToString(System.Globalization.CultureInfo.CurrentCulture)).ToArray();

    // The seat groups of the latest layout, reused: a square is laid out at every turn and highlight.
    private readonly List<List<Peg>> seatGroups = new(4);

    /// <summary>Groups the pegs by seat (first arrival order) and puts each group on its spot.</summary>
    public void ResizePeg(string unused)
    {
        if (m_PegsOnTile.Count == 0) return;
        int count = 0;
        foreach (var peg in m_PegsOnTile)
        {
            int seat = peg.GetPlayerIndex(), at = -1;
            // Pegs of seats 2, 0, 2 give group 0 with both pegs of seat 2 and group 1 with the peg
            // of seat 0.
            for (int g = 0; g < count && at < 0; g++)
                if (seatGroups[g][0].GetPlayerIndex() == seat) at = g;
            if (at < 0)
            {
                // The local count, not the length of seatGroups, says how many groups are in use;
                // lists from earlier layouts are taken again, and one is added only when they run
                // out.
                if (count == seatGroups.Count) seatGroups.Add(new List<Peg>(4));
                seatGroups[count].Clear();
                at = count++;
            }
            seatGroups[at].Add(peg);
        }
        // A fifth group would index past SeatSpots, so with more than four the pegs stay where
        // they are.
        if (count <= 4) Place(count);
        // Emptied so that the reused lists keep no reference to pegs that later leave the square.
        for (int g = 0; g < count; g++) seatGroups[g].Clear();
    }

    private void Place(int count)
    {
        var spots = count == 1 ? OneSpot : SeatSpots;
        for (int gi = 0; gi < count; gi++)
        {
            var group = seatGroups[gi];
            int groupCount = count == 1 ? group.Count : count;
            for (int i = 0; i < group.Count; i++)
            {
                var peg = group[i];
                peg.GameObject.SetActive(true);
                SetPegPosition(peg, spots[gi], groupCount);
                // Pegs of one group share a position, so the last one carries the counter: three
                // pegs show a single 3.
                bool showCounter = group.Count > 1 && i == group.Count - 1;
                peg.SetCounterVisible(showCounter);
                if (showCounter) peg.SetPegCounter(group.Count < CounterTexts.Length ? CounterTexts[group.Count] : group.Count.ToString(System.Globalization.CultureInfo.CurrentCulture));
            }
        }
    }

    public void SetPegPosition(Peg peg, PegPosition spot, int groupCount)
    {
        float scale;
        Vector2 offset;
        switch (spot)
        {
            case PegPosition.CENTER: scale = 0.4f; offset = Vector2.Zero; break;
            case PegPosition.DIAGONALLEFT:
                scale = groupCount == 2 ? 0.2545001f : 0.1826075f;
                offset = groupCount == 2 ? new(-0.08f, -0.08f) : new(-0.1f, -0.1f);
                break;
            case PegPosition.DIAGONALRIGHT:
                scale = groupCount == 2 ? 0.2545001f : 0.1826075f;
                offset = groupCount == 2 ? new(0.08f, 0.08f) : new(0.1f, 0.1f);
                break;
            case PegPosition.DIAGONALUP: scale = 0.1826075f; offset = new(-0.1f, 0.1f); break;
            case PegPosition.DIAGONALDOWN: scale = 0.1826075f; offset = new(0.1f, -0.1f); break;
            default: return;
        }
        var p = Transform.Position;
        peg.SetLayout(new Vector3(p.X + offset.X, p.Y + offset.Y, peg.Transform.Position.Z), scale);
    }

    public void SpawnCollectableHammer()
    {
        isCollectableHammerActive = true;
        collectableHammerObj?.SetActive(true);
    }

    public void SpawnCollectableSpin()
    {
        isCollectableSpinsActive = true;
        collectableSpins?.SetActive(true);
    }

    public void DisableCollectableHammer()
    {
        isCollectableHammerActive = false;
        collectableHammerObj?.SetActive(false);
    }

    public void DisableCollectableSpins()
    {
        isCollectableSpinsActive = false;
        collectableSpins?.SetActive(false);
    }

    /// <summary>
    /// Both flags are tested so that a square offers one kind of pickup at a time.
    /// </summary>
    public bool CanSpawnCollectableHammer() =>
        m_PegsOnTile.Count == 0 && !IsSafe() && !isCollectableHammerActive && !isCollectableSpinsActive;

    /// <summary>
    /// Takes the screen point of the square, not of the peg, and raises it with the collector's
    /// seat before the pickup is hidden.
    /// </summary>
    public void CollectHammer(Peg collector)
    {
        var point = Dicemoor.Engine.Graphics.Camera.Main.WorldToScreen(Transform.Position);
        AnalyticsEvent.wasHammerCollected = true;
        EventManager.Raise(new CollectableHammerData(new Vector3(point, 0), collector.GetPlayerIndex()));
        DisableCollectableHammer();
        BoardSounds.Play("HammerAnimation");
    }

    public void CollectSpins(Peg collector)
    {
        var point = Dicemoor.Engine.Graphics.Camera.Main.WorldToScreen(Transform.Position);
        AnalyticsEvent.wasHammerCollected = true;
        EventManager.Raise(new CollectableSpinsData(new Vector3(point, 0), collector.GetPlayerIndex()));
        DisableCollectableSpins();
        BoardSounds.Play("HammerAnimation");
    }
}
