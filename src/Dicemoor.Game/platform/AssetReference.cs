/// <summary>The key of an asset loaded on demand by the asset system; keys compare by their text.</summary>
[Serializable]
public sealed record AssetReference(string Key)
{
    public override string ToString() => Key;
}
