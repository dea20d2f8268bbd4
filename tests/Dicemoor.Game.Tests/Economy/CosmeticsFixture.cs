using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Economy;

/// <summary>A headless host with in-memory settings and a small cosmetics catalogue built in code.</summary>
public sealed class CosmeticsFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public CosmeticsFixture() => PlatformServices.InstallHeadless(Host);

    /// <summary>Entries as (name, owned, in use, locked).</summary>
    public static CosmeticsCatalogue Catalogue(
        (string, int, int, int)[]? avatars = null, (string, int, int, int)[]? frames = null,
        (string, int, int, int)[]? dice = null, (string, int, int, int)[]? emojis = null)
    {
        static List<CosmeticsCatalogue.Entry> Rows((string, int, int, int)[] rows) =>
            rows.Select(r => new CosmeticsCatalogue.Entry { Name = r.Item1, Owned = r.Item2, InUse = r.Item3, Locked = r.Item4 }).ToList();
        return new CosmeticsCatalogue
        {
            Avatars = Rows(avatars ?? [("Avatar_0", 1, 1, 0), ("Avatar_1", 1, 0, 0), ("Avatar_2", 0, 0, 1)]),
            Frames = Rows(frames ?? [("Frame_0", 1, 1, 0), ("Frame_1", 1, 0, 0), ("Frame_2", 0, 0, 1)]),
            Dice = Rows(dice ?? [("white-dice", 1, 1, 0), ("heart-dice", 1, 0, 0), ("gold-dice", 0, 0, 1)]),
            Emojis = Rows(emojis ?? [("Happy", 1, 1, 0), ("Cry", 1, 0, 0), ("Devil", 0, 0, 1)]),
        };
    }

    /// <summary>A fresh asset over the catalogue, loaded from the stored texts (as at app start).</summary>
    public static InventoryAsset Start(CosmeticsCatalogue? catalogue = null)
    {
        var asset = (catalogue ?? Catalogue()).CreateAsset();
        asset.LoadFromAssets();
        return asset;
    }

    public void Dispose() => Host.Dispose();
}
