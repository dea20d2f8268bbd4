using V.Core;

/// <summary>The purchase controller in use; each showing of the store replaces it.</summary>
public sealed class StoreSingleton : GameSingleton<StoreSingleton>
{
    public StoreMechanism? Store;
}
