using Dicemoor.Engine;

public partial class UIPanelManager
{
    private sealed class Flags
    {
        public bool GoDirectlyToLudo, GoDirectlyToSpin;
        public float CloseTime = float.NegativeInfinity;
        public readonly List<GameObject> Cloned = new();
    }

    private static readonly HostLocal<Flags> flags = new(() => new Flags());

    /// <summary>The next lobby home screen opens the match set-up screen at once, then clears this.</summary>
    public static bool goDirectlyToLudo { get => flags.Value.GoDirectlyToLudo; set => flags.Value.GoDirectlyToLudo = value; }

    /// <summary>The next lobby home screen opens the spin screen at once, then clears this.</summary>
    public static bool goDirectlyToSpin { get => flags.Value.GoDirectlyToSpin; set => flags.Value.GoDirectlyToSpin = value; }

    /// <summary>Unscaled seconds since start of the last popup close.</summary>
    public static float CloseTime { get => flags.Value.CloseTime; set => flags.Value.CloseTime = value; }

    /// <summary>Remembers a spawned popup copy so <see cref="DestroyAllClonedPopups"/> can remove it.</summary>
    public static void RegisterClonedPopup(GameObject popup) => flags.Value.Cloned.Add(popup);

    /// <summary>True while a spawned popup copy whose object is named so is alive.</summary>
    public static bool HasClonedPopup(string name)
    {
        foreach (var go in flags.Value.Cloned)
            if (!go.IsDestroyed && go.Name == name) return true;
        return false;
    }

    public static void DestroyAllClonedPopups()
    {
        var list = flags.Value.Cloned;
        bool any = false;
        foreach (var go in list)
            if (!go.IsDestroyed) { EngineObject.Destroy(go); any = true; }
        list.Clear();
        if (any) CloseTime = Time.RealtimeSinceStartup;
    }
}
