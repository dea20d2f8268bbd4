using Dicemoor.Engine;

/// <summary>The plain square template: a square with four lane arrows, a block glow and two pickup markers.</summary>
public static class TileTemplate
{
    public static Prefab Create() => new("Tile", go =>
    {
        var t = go.AddComponent<Tile>();
        for (int i = 0; i < 4; i++)
        {
            var arrow = new GameObject("Arrow" + i);
            arrow.Transform.SetParent(go.Transform, false);
            arrow.SetActive(false);
            t.Arrows.Add(arrow);
        }
        t.safeZoneEffect = Child(go, "SafeZone");
        t.collectableHammerObj = Child(go, "Hammer");
        t.collectableSpins = Child(go, "Spins");
    });

    private static GameObject Child(GameObject parent, string name)
    {
        var c = new GameObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.SetActive(false);
        return c;
    }
}
