using V.Core;

/// <summary>Declared with the re-roll family; nothing raises it.</summary>
public sealed class ActivateUndos : GameEvent
{
    public List<ReRollData> ReRollDatas;

    public ActivateUndos(List<ReRollData> reRollDatas) => ReRollDatas = reRollDatas;
}
