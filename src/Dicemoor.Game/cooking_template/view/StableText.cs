namespace V.Tessarin;

/// <summary>FNV-1a over the characters: a hash that does not change between runs.</summary>
public static class StableText
{
    public static int Hash(string? text)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in text ?? "") { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }
}
