using V.Core;

/// <summary>Compares by time played: the longer played save is the newer.</summary>
public class ExampleSaveFileHeader : SaveFileHeader
{
    public override int CompareTo(SaveFileHeader other) => timePlayed.CompareTo(other.timePlayed);
}
