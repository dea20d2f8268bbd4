namespace V.Core;

/// <summary>Named currency ids of the framework wallet.</summary>
public static class Currencies
{
    public const int Money = 1;
    public const int Premium = 1;
}
