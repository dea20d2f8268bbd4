namespace V.Core;

/// <summary>Number naming styles; the name picks the resource "HighNumbers_" + name.</summary>
public enum HighNumberType
{
    Standard = 0,
    Scientific = 1,
    AA = 2,
}
