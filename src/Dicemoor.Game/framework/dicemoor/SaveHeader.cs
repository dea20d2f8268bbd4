using V.Core;

namespace V.Dicemoor;

/// <summary>The game's save header; its save always wins a comparison.</summary>
public class SaveHeader : SaveFileHeader
{
    public override int CompareTo(SaveFileHeader other) => 1;
}
