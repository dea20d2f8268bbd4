/*
 * Loads the catalogue by its resource path and falls back to an empty one, so callers never
 * receive null.
 */
using Dicemoor.Engine.Assets;

/// <summary>The store catalogue asset (assets/economy/StorePacks.json).</summary>
public sealed class StorePackSO
{
    public const string AssetPath = "economy/StorePacks";

    public ItemPack ItemPack = new();

    public static StorePackSO Load() => Resources.Load<StorePackSO>(AssetPath) ?? new StorePackSO();
}
