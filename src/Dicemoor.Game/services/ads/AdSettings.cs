using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>The ad service's settings from "services/ads": the placements with their rewards and daily caps, and the stand-in's video length.</summary>
public sealed class AdSettings
{
    public const string AssetPath = "services/ads";

    public sealed class Placement
    {
        public string name = "";
        public string rewardName = "";
        public int rewardAmount;
        /// <summary>Videos per UTC day; 0 or less means no cap.</summary>
        public int capPerDay;
        /// <summary>What the player is offered, shown on the video card.</summary>
        public string offer = "";

        /// <summary>The offer's words, or the reward spelt out when the placement gives none.</summary>
        public string OfferText => offer.Length > 0 ? offer : "Watch to win " + rewardAmount + " " + rewardName;
    }

    private sealed class Box { public AdSettings? Value; public bool Loaded; }

    private static readonly HostLocal<Box> box = new(() => new Box());

    public string appKey = "";
    /// <summary>Seconds the stand-in's video card stays up before it pays.</summary>
    public float videoSeconds = 5f;
    /// <summary>Seconds after start-up, and after each video, until a video is ready again.</summary>
    public float loadSeconds = 1f;
    public List<Placement> placements = new();

    /// <summary>The settings asset, or null when it is missing.</summary>
    public static AdSettings? Load()
    {
        var b = box.Value;
        if (!b.Loaded) { b.Value = Resources.Load<AdSettings>(AssetPath); b.Loaded = true; }
        return b.Value;
    }

    /// <summary>Replaces the settings of this host (tests and tools).</summary>
    public static void Use(AdSettings? settings)
    {
        box.Value.Value = settings;
        box.Value.Loaded = true;
    }

    public Placement? Find(string name) => placements.Find(p => p.name == name);
}
