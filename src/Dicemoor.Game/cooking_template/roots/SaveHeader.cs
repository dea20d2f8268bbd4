using V.Core;

namespace V.Example;

/// <summary>The example save's header: the local save is always taken as the newer.</summary>
public class SaveHeader : SaveFileHeader
{
    public override int CompareTo(SaveFileHeader other) => 1;
}
