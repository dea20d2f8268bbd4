namespace V.Core;

/// <summary>The saved state of one milestone or bracket.</summary>
[Serializable]
public class MilestoneSaveData
{
    public bool Achieved;
}
